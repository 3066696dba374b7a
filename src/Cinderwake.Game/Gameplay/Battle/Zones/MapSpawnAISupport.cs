namespace Cinderwake.Game.Gameplay.Battle.Zones;

/// <summary>Brings an allied hero, run by the AI and beyond harm, when the player reaches it. Normal difficulty only.</summary>
public sealed class MapSpawnAISupport : Component
{
    private bool isAISpawn;

    public UnitType UnitType { get; init; }

    /// <summary>Replaces the hero's own damage.</summary>
    public float Damage { get; init; }

    /// <summary>The rank whose choices the AI makes.</summary>
    public ArenaServerRankType Rank { get; init; }

    /// <summary>The AI's tuning values, its own and not the arena's row of its rank.</summary>
    public required RankDifficultyData Data { get; init; }

    public required Node PosData { get; init; }
    public float DelayTime { get; init; }

    /// <summary>Indexes of the active skills that it may use at once.</summary>
    public int[] ListSkillID { get; init; } = [];

    public void SpawnAI()
    {
        var hero = (BaseHero)UnitManager.Instance.SpawnHeroAI(UnitType, PosData.Position, null, TeamType.Ally);
        hero.IsSupportAI = true;
        foreach (int index in ListSkillID)
            if (hero.GetSkillActive(index) is { } skill) (skill.CurrentCanSkill, skill.IsReady) = (true, true);
        hero.Damage = Damage;
        hero.IsImmortal = true;
        var ai = hero.Node.Require<HeroNormalAI>();
        ai.Rank = Rank;
        ai.SetDifficultyDatas(Data);
    }

    protected override void OnStarted()
    {
        if (!Node.KeepOnlyIn(ChapterMode.Normal)) return;
        this.Delay(() => UnitManager.InstanceOrNull?.PreloadUnit(UnitType), 0);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (isAISpawn || other.AsAlly() is not BaseHero) return;
        isAISpawn = true;
        this.Delay(SpawnAI, DelayTime);
    }
}
