using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Modes.BossRaid;

/// <summary>
/// A raid boss at one difficulty: what it is, the team's power against its own, and what beating it pays, the first clear or a
/// repeat with its reforging stones.
/// </summary>
public sealed class UIBossRaidStage : Component, IView
{
    private const int RewardSlots = 5;
    private const float RewardSize = 70;
    private const string Weaker = "F55F5C", Stronger = "72CF3D";

    private readonly List<Node> goChapterModes = [];
    private Node markers = null!;
    private Label textDesc = null!, textPowerPlayer = null!, textPowerEnemy = null!, textReward = null!;
    private List<UIBaseItem> baseItems = null!;
    private UIBaseItemRate itemReforge = null!;

    public IEnumerable<BaseItem> Rewards => baseItems.Where(item => item.Node.ActiveSelf).Select(item => item.Data!);
    public bool ShowsReforge => itemReforge.Node.ActiveSelf && itemReforge.Item?.ItemType == ItemType.ReforgingStone;

    /// <summary>The item that the drawn reward is, and the range of its quantity.</summary>
    public (BaseItem? Item, string Range) Drawn => itemReforge.Node.ActiveSelf ? (itemReforge.Item, itemReforge.Range) : (null, "");
    public string RewardTitle => textReward.Text;
    public string EnemyPower => textPowerEnemy.Text;

    /// <summary>Whether the block names its difficulty; a screen that names it already, as the summon's chooser does, says no.</summary>
    public bool ShowsDifficulty { get; init; } = true;

    public Node View() => Column(Space.S,
        (markers = Row(Space.S, [.. UIBossRaidTitle.Difficulties.Select(Marker)])),
        Label(out textDesc, Styles.Body with { Wrap = true }),
        Stat("boss_raid/your_power", out textPowerPlayer),
        Stat("boss_raid/boss_power", out textPowerEnemy),
        Row(Label(out textReward, Styles.Heading).OneLine(), Divider().Grow()),
        // The drawn reward carries its range under it: the row lines the stones up by their tops.
        Row(Space.S, [.. Make(out baseItems, RewardSlots).Select(item => item.Size(RewardSize)), Spacer(), Make(out itemReforge)])
            .AlignChildren(Align.Start));

    private Node Marker(ChapterMode mode)
    {
        var mark = Tag(out _, UIBossRaidTitle.MarkerColor(mode), $"campaign/{DataUtility.ToStringLower(mode)}");
        goChapterModes.Add(mark);
        return mark;
    }

    public void SetData(ChapterMode mode, UnitType unitType)
    {
        markers.SetActive(ShowsDifficulty);
        foreach (var (index, mark) in goChapterModes.Index())
            mark.SetActive(index == (int)mode);
        textDesc.Text = GameLocalize.GetEnemyDesc(unitType);

        var player = GameData.Instance.GetPower();
        var (level, cut) = FirstBoss(unitType, mode);
        var enemy = GetCPEnemy(unitType, level, cut);
        textPowerPlayer.Text = $"<color=#{(player < enemy ? Weaker : Stronger)}>{player}</color>";
        textPowerEnemy.Text = $"{enemy}";

        var raid = BaseData.Instance.BossRaidData;
        var cleared = BaseRoamingData.Instance.BossRaidRoamingData.IsCompleteChapterMode(mode);
        textReward.Text = GameLocalize.GetText(cleared ? "campaign/repeat_rewards" : "campaign/first_clear_reward").ToUpperInvariant();
        // The fixed rewards, then the drawn one as the range it is drawn from: a single draw shown here would promise a quantity
        // that the victory, drawing again, need not give.
        var row = raid.GetRewardData(mode, cleared ? ClearType.Repeat : ClearType.First);
        foreach (var (index, item) in baseItems.Index())
        {
            item.Node.SetActive(index < row.ItemRewards.Count);
            if (index < row.ItemRewards.Count)
                item.SetData(row.ItemRewards[index]);
        }

        var drawn = row.ItemRewardRate;
        var kind = cleared ? new BaseItem(1, ItemType.ReforgingStone) : drawn.ItemRates.FirstOrDefault()?.Reward;
        itemReforge.Node.SetActive(kind != null && (cleared || drawn.GetQuantityMax() > 0));
        if (itemReforge.Node.ActiveSelf)
            itemReforge.SetData(new BaseItem(kind!) { Quantity = 1 }, drawn.GetQuantityMin(), drawn.GetQuantityMax());
    }

    /// <summary>The level of the boss, the first point of its raid layout's first zone, at a difficulty; counted from 0.</summary>
    public static int FirstLevel(UnitType unitType, ChapterMode mode) => FirstBoss(unitType, mode).Level;

    /// <summary>
    /// The boss as the fight brings him on at a difficulty: the level of the first point of his raid layout's first zone, counted
    /// from 0, and what the layout adds to him there.
    /// </summary>
    public static (int Level, EnemyBoost Cut) FirstBoss(UnitType unitType, ChapterMode mode)
    {
        var path = MapPaths.Layout($"BossRaid_{unitType}");
        if (!Templates.Exists(path))
            return (0, EnemyBoost.None);
        var controller = Templates.Build(path).Require<MapController>();
        var level = controller.SpawnEnemies.FirstOrDefault()?.Enemies.FirstOrDefault()?.GetLevel((int)mode) ?? 0;
        return (level, controller.Boosts[Math.Clamp((int)mode, 0, controller.Boosts.Count - 1)]);
    }

    /// <summary>A boss's power at a level, weighed by how hard it is to beat for the power it has.</summary>
    public static int GetCPEnemy(UnitType unitType, int level) => GetCPEnemy(unitType, level, EnemyBoost.None);

    /// <summary>
    /// A boss's power at a level with what his layout adds to him, as he stands in the fight, weighed by how hard he is to beat for
    /// the power he has.
    /// </summary>
    public static int GetCPEnemy(UnitType unitType, int level, EnemyBoost cut)
    {
        var stats = GameData.Instance.GetCalculateUnit(unitType, level);
        var power = CalculateUnitData.Power(stats.Health + stats.Health * cut.Health, stats.Armor + stats.Armor * cut.Armor,
            stats.Resistance + stats.Resistance * cut.Resistance, stats.Damage + stats.Damage * cut.Damage, stats.AttackSpeed,
            stats.LifeStealRate, stats.CritRate, stats.CritDamage, stats.MoveSpeed, stats.Endurance);
        return (int)(power * Factor(unitType));
    }

    public static float Factor(UnitType unitType) => unitType switch
    {
        UnitType.Deridod_The_Vicious_Imperator => 0.4f,
        UnitType.Isembert_Human or UnitType.Isembert_Demon or UnitType.Erika => 2.0f,
        UnitType.Knight_Of_Vengeance => 1.0f,
        UnitType.Ancient_Behemoth or UnitType.Asphodel => 1.5f,
        UnitType.Tyamat or UnitType.Swamp_Monger or UnitType.Elthered => 3.0f,
        UnitType.Wighard => 5.3f,
        _ => 1,
    };
}
