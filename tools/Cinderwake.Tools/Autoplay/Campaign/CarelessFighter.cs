namespace Cinderwake.Tools.Autoplay.Campaign;

/// <summary>
/// Fights as a new player does who has not read the keys: walks on with the strike key hammered, turns to what hits him from behind
/// only when it hurts, jumps at groups, never dodges, and never touches the charged strike or the hero swap. A skill he presses only
/// when asked to, as one who has seen its button light up: now and then, with a foe close before him. With no foe in sight he lets
/// go of the strike key, unless he has come to a stop against something that might give way to a blow.
/// </summary>
public sealed class CarelessFighter(Keyboard keys, Random dice, bool pressesSkills = false) : IFighter
{
    const float QuickestPress = 0.12f, SlowestPress = 0.2f, TurnDelay = 0.7f, SkillChance = 0.3f;
    const float Reach = 2.4f, Sight = 16, GroupReach = 4, JumpChance = 0.08f, StoppedSeconds = 1;

    float nextPress, turnAt = float.MaxValue, lastHealth = float.MaxValue, movedAt, lastX = float.NaN;
    int facing = 1;

    public void Play(BaseHero hero)
    {
        var foes = UnitManager.Instance.GetEnemies().OfType<DynamicUnit>().Where(foe => foe.IsValidTarget).ToList();
        NoticeBlowsFromBehind(hero, foes);
        if (MathF.Abs(hero.Position.X - lastX) > 0.05f || float.IsNaN(lastX))
            (movedAt, lastX) = (Time.Now, hero.Position.X);
        if (Time.Now < nextPress)
            return;
        nextPress = Time.Now + float.Lerp(QuickestPress, SlowestPress, dice.NextSingle());

        // Between zones the way on is to the right, whatever he was facing.
        var isWalledIn = MapController.Instance.SpawnEnemies.Exists(zone => zone is { IsTriger: true, IsCleared: false });
        if (!isWalledIn)
            facing = 1;
        var ahead = foes.Where(foe => Math.Sign(foe.Position.X - hero.Position.X) == facing && Gap(hero, foe) < Sight)
            .MinBy(foe => Gap(hero, foe));
        // With nothing ahead he turns back, late, to whatever is left in the zone.
        if (ahead is null && isWalledIn && foes.Count > 0 && turnAt == float.MaxValue)
            turnAt = Time.Now + TurnDelay;
        // Standing close, he lets go of the stick, but only once he has turned: the hero turns by steering alone.
        var isNear = ahead is not null && Gap(hero, ahead) < Reach && hero.IsLeft == (facing < 0);
        var isAnyAhead = foes.Exists(foe => Math.Sign(foe.Position.X - hero.Position.X) == facing);
        keys.Steer(isNear ? 0 : isAnyAhead || !isWalledIn || foes.Count == 0 ? facing : 0);
        if (foes.Count(foe => Gap(hero, foe) < GroupReach) > 1 && hero.IsGrounded && dice.NextSingle() < JumpChance)
            keys.Tap(Key.Up);
        else if (pressesSkills && isNear && Fighter.ReadySkill(hero, Gap(hero, ahead!)) is { } skill && dice.NextSingle() < SkillChance)
            keys.Tap(skill);
        else if (foes.Exists(foe => Gap(hero, foe) < Sight) || Time.Now - movedAt > StoppedSeconds)
            keys.Tap(Key.Space);
    }

    void NoticeBlowsFromBehind(BaseHero hero, List<DynamicUnit> foes)
    {
        if (hero.Health < lastHealth && foes.Exists(foe => Math.Sign(foe.Position.X - hero.Position.X) == -facing && Gap(hero, foe) < Reach * 2)
            && turnAt == float.MaxValue)
            turnAt = Time.Now + TurnDelay;
        lastHealth = hero.Health;
        if (Time.Now < turnAt)
            return;
        turnAt = float.MaxValue;
        facing = -facing;
    }

    static float Gap(BaseHero hero, IUnit foe) =>
        MathF.Abs(foe.Position.X - hero.Position.X) - (foe.Node.Get<BoxCollider>()?.Size.X ?? 0) / 2;
}
