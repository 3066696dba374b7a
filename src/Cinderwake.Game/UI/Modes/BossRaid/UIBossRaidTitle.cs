using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Modes.BossRaid;

/// <summary>
/// A raid boss's name over the marker of its difficulty, or the wait for a summon. In battle it fades in, stays a moment and fades
/// out again.
/// </summary>
public sealed class UIBossRaidTitle : Component, IView
{
    private const string ColorName = "F3D27A";

    private readonly List<Node> goChapterModes = [];
    private Label textName = null!;
    private Widget canvasGroup = null!;
    private Tween? fadeIn, wait, fadeOut;

    public float TimeShow { get; init; } = 2.2f;
    public float TimeFadeIn { get; init; } = 0.5f;
    public float TimeFadeOut { get; init; } = 0.8f;

    public string Text => textName.Text;
    public float Alpha => canvasGroup.Alpha;

    /// <summary>The difficulty whose marker is lit, if any.</summary>
    public ChapterMode? Shown => goChapterModes.FindIndex(mark => mark.ActiveSelf) is >= 0 and var mode ? (ChapterMode)mode : null;

    public Node View() => Column(Space.XS,
            Label(out textName, Styles.Title).OneLine().Centered(),
            Stack([.. Difficulties.Select(Marker)]).Centered())
        .Centered().PassThrough().As(out canvasGroup);

    private Node Marker(ChapterMode mode)
    {
        var mark = Tag(out _, MarkerColor(mode), $"campaign/{DataUtility.ToStringLower(mode)}").Centered();
        goChapterModes.Add(mark);
        return mark;
    }

    public static IEnumerable<ChapterMode> Difficulties => Enum.GetValues<ChapterMode>().Where(mode => mode >= 0);

    public static Color MarkerColor(ChapterMode mode) => mode switch
    {
        ChapterMode.Hard => Palette.Ember,
        ChapterMode.Nightmare => Palette.Blood,
        _ => Palette.Good,
    };

    /// <summary>No boss: the wait for one.</summary>
    public void SetData()
    {
        Node.SetActive(true);
        SetFade(1);
        textName.Text = GameLocalize.GetText("boss_raid/wait_to_summon").ToUpperInvariant();
        foreach (var mark in goChapterModes)
            mark.SetActive(false);
    }

    public void SetData(UnitType unitType, ChapterMode mode, bool isFade)
    {
        Node.SetActive(true);
        textName.Text = $"<color=#{ColorName}>{GameLocalize.GetNameBoss(unitType).ToUpperInvariant()}</color>";
        foreach (var (index, mark) in goChapterModes.Index())
            mark.SetActive(index == (int)mode);
        if (!isFade)
        {
            SetFade(1);
            return;
        }

        fadeIn?.Kill();
        fadeIn = Tween.Value(Node, 0, 1, TimeFadeIn, SetFade).OnComplete(() =>
        {
            wait?.Kill();
            wait = Tween.After(Node, TimeShow, Hide);
        });
    }

    /// <summary>The boss and difficulty of the slot the battle was started from; the number given is not read.</summary>
    public void SetData(int index, bool isFade)
    {
        var raid = GameData.Instance.GetRaidBossUserData();
        SetData(raid.UnitType, raid.ChapterMode, isFade);
    }

    public void Hide()
    {
        fadeOut?.Kill();
        fadeOut = Tween.Value(Node, 1, 0, TimeFadeOut, SetFade);
    }

    public void SetFade(float alpha) => canvasGroup.Alpha = alpha;
}
