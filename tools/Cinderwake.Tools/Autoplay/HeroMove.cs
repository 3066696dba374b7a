namespace Cinderwake.Tools.Autoplay;

/// <summary>One thing that a hero can do, as the button presses that do it.</summary>
/// <param name="Deals">It is meant to do damage.</param>
public sealed record HeroMove(string Name, bool InAir, bool Deals, Func<BaseHero, IEnumerator> Presses)
{
    const float RiseSeconds = 0.2f;
    const float TapSeconds = 0.2f;

    /// <summary>The heroes that have a unit template.</summary>
    public static IEnumerable<UnitType> Heroes => Enum.GetValues<UnitType>().Where(type => type >= 0 && type.IsHero() && UnitTemplates.Exists(type));

    /// <summary>The normal attacks and every skill of a hero, each from the ground and from a jump.</summary>
    public static IEnumerable<HeroMove> Of(UnitType hero)
    {
        foreach (var inAir in (bool[])[false, true])
        {
            yield return new("combo", inAir, true, Combo);
            yield return new("charge", inAir, true, Charge);
            yield return new("dash", inAir, true, DashAttack);
            foreach (var skill in BaseData.Instance.GetUnitData(hero).SkillsData.Skills)
            {
                // A buff's damage is what it adds to later hits, not a hit of its own.
                var deals = skill.GetValue(CustomStatKeyType.damage_percent, 0) > 0 && !skill.SkillTypes.Contains(UISkillType.buff);
                yield return new($"skill{skill.Id}", inAir, deals, caster => Cast(caster, skill.Id));
            }
        }
    }

    public static HeroMove Finisher { get; } = new("finisher", false, true, Finish);

    public string Title => InAir ? Name + "-air" : Name;

    /// <summary>What the input layer does when the attack button goes down.</summary>
    public static void PressAttack(BaseHero hero)
    {
        hero.DoHoldAttack();
        hero.OnControlAttackDown();
    }

    public static void TapAttack(BaseHero hero)
    {
        PressAttack(hero);
        hero.OnControlAttackUp();
    }

    public static bool IsAtRest(BaseHero hero) => hero is { IsGrounded: true, CanMove: true } && hero.IsAnimTag(AnimationTagType.idle);

    public IEnumerator Perform(BaseHero hero)
    {
        if (InAir)
        {
            hero.DoJump();
            yield return Wait.Seconds(RiseSeconds);
        }
        yield return Presses(hero);
    }

    static IEnumerator Combo(BaseHero hero)
    {
        for (var step = 0; step < hero.NumberAtk; step++)
        {
            TapAttack(hero);
            yield return Wait.Seconds(TapSeconds);
        }
    }

    static IEnumerator Charge(BaseHero hero)
    {
        PressAttack(hero);
        yield return Wait.Seconds(hero.timeDelayResetComboAtk);
        hero.OnControlAttackUp();
    }

    static IEnumerator DashAttack(BaseHero hero)
    {
        hero.DoDash();
        yield return null;
        TapAttack(hero);
    }

    static IEnumerator Cast(BaseHero hero, int id)
    {
        var skill = hero.GetSkillActiveID(id) ?? throw new InvalidOperationException($"{hero.UnitType} has no skill {id}");
        skill.IsReady = true;
        if (!hero.DoSkill(skill, hero.Position))
            throw new InvalidOperationException($"{hero.UnitType} refused skill {id}");
        yield break;
    }

    // As the paralysed boss's button does: the finisher strikes only the boss that offered it.
    static IEnumerator Finish(BaseHero hero)
    {
        if (hero.GetSkillActiveID(SkillData.FinisherId) is HeroSkillSpecial finisher)
            finisher.Offered = UnitManager.Instance.GetEnemies().OfType<BaseEnemy>().FirstOrDefault(foe => foe.AnimationType.IsAnimationParalyze());
        hero.PlaySkillSpecial(SkillData.FinisherId, default);
        yield break;
    }
}
