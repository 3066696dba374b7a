namespace Cinderwake.Tools.Autoplay.Campaign;

/// <summary>A scripted player's way of fighting.</summary>
public interface IFighter
{
    /// <summary>Call before each tick in which the controls are up.</summary>
    void Play(BaseHero hero);
}

/// <summary>
/// Fights as a fair, middling player does: one key at a time, a few times a second, seeing a blow late and dodging about half.
/// It has dice of its own, so that its choices leave the game's alone.
/// </summary>
/// <param name="reads">
/// Plays as a player who reads the tells: answers a blow from its last tell, not from the first stir of the foe, dodges the share of
/// blows given, and remembers which answer, a dash through or a jump, failed against which foe's blow, to try the other next time.
/// </param>
public sealed class Fighter(Keyboard keys, Random dice, float? reads = null) : IFighter
{
    const float MiddlingDodgeChance = 0.5f, StruckAfterDodge = 1.6f;

    const float QuickestPress = 0.13f, SlowestPress = 0.24f;
    const float QuickestReaction = 0.22f, SlowestReaction = 0.38f;
    const float SkillChance = 0.3f, ChargeChance = 0.04f, IdleSwapChance = 0.03f;
    const float Sight = 16, SwordReach = 2.2f, ShotReach = 6.5f, BlowDanger = 4.5f, SkillDanger = 9;
    const float OutOfReachHeight = 2.2f, BlockedStep = 0.2f, LowHealth = 0.35f, WallStep = 0.5f;

    static readonly Key[] SkillKeys = [Key.Q, Key.W, Key.E, Key.R];

    readonly Dictionary<DynamicUnit, AnimationType> lastSeen = [];
    readonly HashSet<(UnitType, AnimationType)> jumpedOver = [];
    float nextPress, lastX;
    (DynamicUnit From, float At)? dodge;
    (DynamicUnit From, AnimationType Blow, bool Jumped, float At, float Health)? answered;
    float? finisherAt;

    /// <summary>Call before each tick in which the controls are up.</summary>
    public void Play(BaseHero hero)
    {
        var foes = Foes();
        Learn(hero);
        WatchForBlows(hero, foes);
        if (TryFinisher(foes) || TryDodge(hero) || Time.Now < nextPress)
            return;

        nextPress = Time.Now + Between(QuickestPress, SlowestPress);
        if (ChooseTarget(hero, foes) is { } target)
            Engage(hero, target);
        else
            WalkOn(hero);
        lastX = hero.Position.X;
    }

    /// <summary>The foes that may be struck: the enemies, and the heroes of the other side, such as an arena rival.</summary>
    public static List<DynamicUnit> Foes() =>
        UnitManager.Instance.GetEnemies().Concat(UnitManager.Instance.GetHeroAI()).OfType<DynamicUnit>().Where(foe => foe.IsValidTarget).ToList();

    static float Gap(BaseHero hero, IUnit foe) =>
        MathF.Abs(foe.Position.X - hero.Position.X) - (foe.Node.Get<BoxCollider>()?.Size.X ?? 0) / 2;

    static int SideOf(BaseHero hero, IUnit foe) => foe.Position.X < hero.Position.X ? -1 : 1;

    // What lies behind is only gone back for while a zone's walls are up, as survival's are for ever, or in a fight with no zones to
    // walk on into, such as the arena's, whose foes are all there is; and a foe on the far side of a zone's walls, such as an ambush
    // run past on the way in, is left there, as a player leaves what he cannot reach.
    public static DynamicUnit? ChooseTarget(BaseHero hero, List<DynamicUnit> foes)
    {
        var shut = MapController.Instance.SpawnEnemies.Find(zone => zone is { IsTriger: true, IsCleared: false });
        var isWalledIn = shut is not null || MapController.Instance.SpawnEnemies.Count == 0
            || MapController.Instance.Zones.Exists(zone => zone is Game.Gameplay.Modes.Survival.ListSpawnEnemySurvival { IsTriger: true });
        var walls = shut?.Bounds.Where(bound => bound.boundType == MapBoundType.BlockPort).Select(bound => bound.Position.X).ToList() ?? [];
        return foes.Where(foe => isWalledIn ? (!foe.SpawnData.IsNeutral || Gap(hero, foe) < Sight) && !IsBeyond(walls, hero, foe) : Gap(hero, foe) < BlowDanger)
            .MinBy(foe => Gap(hero, foe) + (SideOf(hero, foe) == hero.Direction.X ? 0 : 1));
    }

    // A wall stands between the hero and the foe: they are on its two sides, the foe more than a step past it.
    static bool IsBeyond(List<float> walls, BaseHero hero, IUnit foe) =>
        walls.Exists(wall => MathF.Sign(hero.Position.X - wall) is var side && side != 0 && (foe.Position.X - wall) * side < -WallStep);

    void WatchForBlows(BaseHero hero, List<DynamicUnit> foes)
    {
        foreach (var foe in foes)
        {
            if (lastSeen.GetValueOrDefault(foe) == foe.AnimationType)
                continue;
            lastSeen[foe] = foe.AnimationType;
            var danger = foe.IsAnimTag(AnimationTagType.skill) ? SkillDanger : foe.IsAnimTag(AnimationTagType.attack) ? BlowDanger : 0;
            if (danger > 0 && Gap(hero, foe) < danger && dodge is null && Chance(reads ?? MiddlingDodgeChance))
                dodge = (foe, Time.Now + (reads is null ? 0 : LastTell(foe)) + Between(QuickestReaction, SlowestReaction));
        }
    }

    // The foe's last warning in the clip he has begun, in seconds from its start: the glint on his weapon, or none.
    static float LastTell(DynamicUnit foe) =>
        foe.Node.GetInChildren<PlayEffectByFrame>(includeInactive: true)?.TotalAnim.GetValueOrDefault(foe.AnimationType.ToString()) is { } cues
            ? cues.Where(cue => cue.EffectName == "foe_tell").Select(cue => cue.StartFrame / FrameData.FramesPerSecond).DefaultIfEmpty(0).Max()
            : 0;

    // Struck soon after answering a foe's blow, by that foe: the other answer is tried against that blow from then on.
    void Learn(BaseHero hero)
    {
        if (answered is not var (from, blow, jumped, at, health))
            return;
        if (Time.Now - at > StruckAfterDodge)
            answered = null;
        else if (hero.Health < health && from.AnimationType == blow)
        {
            answered = null;
            if (jumped)
                jumpedOver.Remove((from.UnitType, blow));
            else
                jumpedOver.Add((from.UnitType, blow));
        }
    }

    bool TryDodge(BaseHero hero)
    {
        if (dodge is not var (from, at) || Time.Now < at)
            return false;
        dodge = null;
        if (!from.IsAttacking && !from.IsSkilling)
            return false;

        var canDash = hero.GetCurrentDashStack() > 0 && !(reads is not null && jumpedOver.Contains((from.UnitType, from.AnimationType)));
        keys.Steer(canDash ? SideOf(hero, from) : -SideOf(hero, from));
        keys.Tap(canDash ? Key.S : Key.Up);
        if (reads is not null)
            answered = (from, from.AnimationType, !canDash, Time.Now, hero.Health);
        nextPress = Time.Now + SlowestReaction;
        return true;
    }

    bool TryFinisher(List<DynamicUnit> foes)
    {
        var prompt = foes.Select(foe => foe.Node.Get<ParalyzeBoss>()?.buttonSpecial).FirstOrDefault(button => button is { IsActive: true });
        finisherAt = prompt is null ? null : finisherAt ?? Time.Now + 3 * SlowestReaction;
        if (prompt is null || Time.Now < finisherAt || !Camera.Main!.View.Contains(prompt.Position))
            return false;

        finisherAt = null;
        Input.SendPointerMove(Camera.Main.WorldToScreen(prompt.Position));
        keys.Tap(Key.Pointer);
        return true;
    }

    void WalkOn(BaseHero hero)
    {
        if (keys.Steering > 0 && hero.Position.X - lastX < BlockedStep && !IsAwaitingFoes())
            keys.Tap(Key.Space);
        keys.Steer(IsAwaitingFoes() ? 0 : 1);
    }

    // A boss may wait for the hero to come nearer, so only its own zone is walked on into.
    static bool IsAwaitingFoes() => UnitManager.Instance.GetEnemies().Count == 0
        && MapController.Instance.SpawnEnemies.Exists(zone => zone is { IsTriger: true, IsCleared: false });

    void Engage(BaseHero hero, DynamicUnit target)
    {
        var (gap, side, height) = (Gap(hero, target), SideOf(hero, target), target.Position.Y - hero.Position.Y);
        if (height < -OutOfReachHeight && hero.IsGrounded)
        {
            keys.Steer(keys.Steering == 0 ? side : keys.Steering);
            return;
        }

        var isInReach = gap < (hero.IsHeroMelee() ? SwordReach : ShotReach);
        var isFacing = side == hero.Direction.X;
        keys.Steer(isInReach && isFacing ? 0 : side);
        if (WantsSwap(hero))
            keys.Tap(Key.G);
        else if (isFacing && ReadySkill(hero, gap) is { } skill && Chance(SkillChance))
            keys.Tap(skill);
        else if (isInReach && height > OutOfReachHeight && hero.IsGrounded)
            keys.Tap(Key.Up);
        // A flyer that hovers above a ledge floats higher than one jump: jump again at the top of the first.
        else if (isInReach && height > OutOfReachHeight && hero.JumpCount < BaseHero.MaxJumps && hero.GetVelocity().Y <= 0)
            keys.Tap(Key.Up);
        else if (isInReach && isFacing)
            keys.Tap(Chance(ChargeChance) ? Key.F : Key.Space);
    }

    bool WantsSwap(BaseHero hero)
    {
        if (BattleManager.Instance.SubUnitData is not { IsAlive: true } reserve)
            return false;
        var reserveHealth = BattleReport.HealthOf(reserve);
        return hero.HealthPercent < LowHealth
            ? reserveHealth > hero.HealthPercent && Chance(SkillChance)
            : reserveHealth > LowHealth && ReadySkill(hero, 0) is null && Chance(IdleSwapChance);
    }

    internal static Key? ReadySkill(BaseHero hero, float gap)
    {
        if (BattleManager.Instance is { IsPlayingTutorial: true, IsMiniBossTut: false })
            return null;
        var slot = BaseRoamingData.Instance.UnitRoamingData.GetUnit(hero.UnitType).SkillSelects
            .FindIndex(id => hero.GetSkillActive(id) is { } skill && skill.IsActiveSkillReady() && gap < skill.Range - 1);
        return slot < 0 ? null : SkillKeys[slot];
    }

    bool Chance(float chance) => dice.NextSingle() < chance;

    float Between(float least, float most) => float.Lerp(least, most, dice.NextSingle());
}
