using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Modes.BossRaid;

/// <summary>
/// A raid boss standing in its idle: one figure for each boss of the raid, of which the one asked for is shown. A tap makes it
/// strike, once its last strike is over. Isembert's entry has the demon he becomes looming behind him, so his own figure is the
/// entry's second child.
/// </summary>
public sealed class UIBossRaidAnim : Component, IView
{
    private const int IsembertIndex = 3;
    private const float WorldHeight = 5.2f;

    // What rises well above a figure's head, which is what its height measures, is shown from further off so that the top of its
    // frame does not cut it: the behemoth's back spikes, the demon looming behind Isembert, Tyamat's raised blade and Elthered's staff.
    private static readonly Dictionary<UnitType, float> Rooms = new()
    {
        [UnitType.Ancient_Behemoth] = 8.6f, [UnitType.Isembert_Human] = 6.7f, [UnitType.Isembert_Demon] = 6.7f, [UnitType.Tyamat] = 6f, [UnitType.Elthered] = 6.3f,
    };

    private static readonly AnimationType[] AnimationTypes =
    [
        AnimationType.attack, AnimationType.skill_1, AnimationType.attack, AnimationType.attack, AnimationType.attack,
        AnimationType.attack, AnimationType.attack, AnimationType.attack, AnimationType.attack, AnimationType.attack,
    ];

    private readonly List<Node> anims = [];
    private Button buttonClick = null!;
    private int indexAnim;
    private float time;

    public float Height { get; init; } = 300;

    public UnitType Shown => anims.FindIndex(anim => anim.ActiveSelf) is >= 0 and var index ? ConfigConstants.BossRaids[index] : UnitType.None;

    public Node View() => Clickable(out buttonClick, Stack([.. ConfigConstants.BossRaids.Select(Entry)]).Fill()).Height(Height).Clipped();

    private Node Entry(UnitType boss, int index)
    {
        var figure = BaseData.Instance.BossRaidData.GetFigure(boss);
        Node Standing(string? name, UnitType who) => name is not null && Figures.Exists(name)
            ? Stage(Rooms.GetValueOrDefault(who, WorldHeight), Figure(out _, name).With(new UIBossRaidSound(BossRaidSoundData.Of(boss)))).Fill()
            : Picture(BaseData.Instance.GetIconBossRaid(boss)).Size(IconSize.Huge).Centered();

        var entry = index == IsembertIndex
            ? Stack(Stack(Standing(BaseData.Instance.BossRaidData.GetFigure(UnitType.Isembert_Demon), UnitType.Isembert_Demon)).Fill()
                    .Alpha(0.35f).PassThrough(),
                Standing(figure, boss))
            : Stack(Standing(figure, boss));
        anims.Add(entry);
        return entry.Fill().Hidden();
    }

    protected override void OnCreated() => buttonClick.Clicked += ShowAnimAttack;

    public void SetData(UnitType unitType)
    {
        var index = Math.Max(0, ConfigConstants.BossRaids.IndexOf(unitType));
        foreach (var (entry, anim) in anims.Index())
            anim.SetActive(entry == index);
        time = 0;
    }

    public void ShowAnimAttack()
    {
        if (anims.FindIndex(anim => anim.ActiveSelf) is >= 0 and var shown)
            indexAnim = shown;
        var holder = anims[indexAnim].Children.ElementAtOrDefault(indexAnim == IsembertIndex ? 1 : 0);
        if (holder?.GetInChildren<Skeleton>() is not { } skeleton || Time.Now < time)
            return;

        var clip = $"{AnimationTypes[indexAnim]}";
        if (!skeleton.HasClip(clip))
            return;
        var entry = skeleton.Set(0, clip);
        skeleton.Queue(0, "idle", loop: true);
        time = Time.Now + (entry?.Duration ?? 0);
    }
}

/// <summary>A sound that a boss makes some time after it is shown.</summary>
public sealed record BossRaidSoundData(string FolderPath, string FileName, float TimeDelay)
{
    /// <summary>A boss's cry as its figure comes on screen.</summary>
    public static List<BossRaidSoundData> Of(UnitType boss) => boss switch
    {
        UnitType.Knight_Of_Vengeance => [new("2004_Knight_Of_Vengeance", "vengeance_roar", 0.3f)],
        UnitType.Deridod_The_Vicious_Imperator => [new("2001_Deridod", "deridod_roar", 0.3f)],
        UnitType.Erika => [new("2005_Erika", "erika_laugh", 0.3f)],
        UnitType.Isembert_Human => [new("2002_Isembert", "isembert_laugh", 0.3f)],
        UnitType.Ancient_Behemoth => [new("2006_Ancient_Behemoth", "behemoth_roar", 0.3f)],
        UnitType.Asphodel => [new("2007_Asphodel", "asphodel_sigh", 0.3f)],
        UnitType.Tyamat => [new("2008_Tyamat", "tyamat_cry", 0.3f)],
        UnitType.Wighard => [new("2009_Wighard", "wighard_roar", 0.3f)],
        UnitType.Swamp_Monger => [new("2010_Swamp_Monger", "monger_bellow", 0.3f)],
        UnitType.Elthered => [new("2011_Elthered", "elthered_shriek", 0.3f)],
        _ => [],
    };
}

/// <summary>Plays its boss's sounds, each after its delay, whenever it is shown; hidden, it plays none that are still waiting.</summary>
public sealed class UIBossRaidSound(List<BossRaidSoundData> datas) : Component
{
    private const string PathName = "Audio/Enemy";

    private readonly Dictionary<string, AudioClip?> mapClip = [];
    private readonly List<Routine> waits = [];

    public IReadOnlyList<BossRaidSoundData> Datas => datas;

    /// <summary>The sounds played since the last time it was shown.</summary>
    public List<string> Played { get; } = [];

    protected override void OnEnabled()
    {
        Stop();
        Played.Clear();
        foreach (var data in datas)
        {
            if (RunAfter(data.TimeDelay, () => PlaySoundByPath($"{PathName}/{data.FolderPath}/{data.FileName}", data.FileName)) is { } wait)
                waits.Add(wait);
        }
    }

    protected override void OnDisabled() => Stop();

    private void Stop()
    {
        foreach (var wait in waits)
            wait.Stop();
        waits.Clear();
    }

    /// <summary>A missing clip plays nothing, and is not looked for again.</summary>
    public void PlaySoundByPath(string path, string fileName)
    {
        if (!mapClip.TryGetValue(fileName, out var clip))
            mapClip[fileName] = clip = Sounds.Find(path);
        if (clip == null)
            return;
        Played.Add(fileName);
        if (GameSound.InstanceOrNull is { } sound)
            sound.PlaySound(clip);
        else
            Sounds.Play(clip);
    }
}
