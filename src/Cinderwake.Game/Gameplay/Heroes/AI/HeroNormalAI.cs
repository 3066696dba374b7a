namespace Cinderwake.Game.Gameplay.Heroes.AI;

/// <summary>Drives a hero that nobody steers (auto play, an arena opponent, a helper), as well as its arena rank lets it.</summary>
public sealed partial class HeroNormalAI : IUnitAI
{
    private const float SearchRange = 100;

    private BaseHero heroAI = null!;
    private bool isInit;

    public ArenaServerRankType Rank { get; set; }

    /// <summary>The rates and pauses in force.</summary>
    public RankDifficultyData Difficulty { get; private set; } = new(NonAtkActionRate: 20, AtkFirstRate: 10);

    /// <summary>Set by the arena: tries to swap the opponent's benched hero in, and says whether it did.</summary>
    public Func<bool>? AIChangeHero { get; set; }

    /// <summary>Seconds from each combo step to the next; the last entry serves any further steps.</summary>
    public float[] delayTimeComboAtk { get; init; } = [0.3f, 0.31f, 0.35f];

    public float[] delayTimeComboAirAtk { get; init; } = [0.3f, 0.3f, 0.32f];

    /// <summary>How much farther than a dash the dash-then-charge move reaches.</summary>
    public float chargeAtkRange { get; private set; } = 2;

    public float jumpChargeAtkRange { get; private set; } = 4;

    /// <summary>By how much it misjudges a skill's range.</summary>
    public float skillRangeOffset { get; private set; }

    private bool IsBusy =>
        heroAI.IsAnimTag(AnimationTagType.appear) || heroAI.IsAnimTag(AnimationTagType.knock) || heroAI.IsAnimTag(AnimationTagType.die)
        || heroAI.AnimationType == AnimationType.sleep || heroAI.IsLive(AnimationTagType.skill)
        || heroAI.AnimationType.IsAnimationParalyze() || heroAI.IsHardControlStatus;

    /// <summary>Also takes the finisher from the hero, for good.</summary>
    public override void Init()
    {
        heroAI = Node.Require<BaseHero>();
        if (heroAI.TeamType == TeamType.Enemy) heroAI.customRender = true;
        Listeners.Hook(ref heroAI.OnEndSkill, HandleOnEndSkill);
        Listeners.Hook(ref heroAI.OnDead, HandleOnDead);
        Listeners.Hook(ref heroAI.OnCancelAttack, HandleOnCancelAttack);
        heroAI.SkillsActive.RemoveAll(skill => skill.Id == SkillData.FinisherId);
        CanAI = true;
    }

    /// <summary>Only the first call counts.</summary>
    public void DefineRank(ArenaServerRankType rank)
    {
        if (isInit) return;
        isInit = true;
        DefineRankCheat(rank);
    }

    /// <summary>Takes a rank and its row of the arena table, on every call.</summary>
    public void DefineRankCheat(ArenaServerRankType rank)
    {
        Rank = rank;
        SetDifficultyDatas(BaseData.Instance.ArenalData.DifficultyDatas[(int)rank]);
    }

    /// <summary>Each call moves the two charge ranges again, from where they are.</summary>
    public void SetDifficultyDatas(RankDifficultyData row)
    {
        Difficulty = row;
        chargeAtkRange += EitherWay(row.ChargeAtkRangeOffset);
        jumpChargeAtkRange += EitherWay(row.JumpChargeAtkRangeOffset);
        skillRangeOffset = EitherWay(row.SkillRangeOffset);

        static float EitherWay(float offset) => MathUtility.GetBool() ? offset : -offset;
    }

    public void StopAll() => StopAllRoutines();

    public override void UpdateState()
    {
        if (IsBusy) return;
        if (!heroAI.TargetIsValid) heroAI.Target = heroAI.FindNearestEnemy(SearchRange);
        if (heroAI.TargetIsValid && !CheckNeedToChangeHero()) AgressiveAI();
    }

    // Or a hero taken off auto play would finish its combo against the player's will.
    protected override void OnDisabled() => StopAll();

    private static bool Percent(int rate) => Rng.Range(0, 100) < rate;

    private bool CheckNeedToChangeHero() =>
        Percent(Difficulty.CanChangeHeroRate) && heroAI.TeamType == TeamType.Enemy && heroAI.GetSkillActiveReady() is null
        && AIChangeHero?.Invoke() == true;

    private void HandleOnEndSkill(DynamicUnit hero, ISkillActive skill) => hero.AttackType = hero.GetDefaultAttackType;

    private void HandleOnDead(float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim) => StopAll();

    private void HandleOnCancelAttack(DynamicUnit hero)
    {
        StopAll();
        CanAI = true;
    }
}
