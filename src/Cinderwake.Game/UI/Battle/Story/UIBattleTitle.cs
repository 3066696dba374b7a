using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Battle.Story;

/// <summary>The banner that fades the name of a stage or a boss in and out.</summary>
public sealed class UIBattleTitle : Component, IView
{
    private const float TimeFadeIn = 0.5f;
    private const float TimeShow = 2.8f;
    private const float TimeFadeOut = 0.7f;

    /// <summary>How long the banner is up, from the start of its fade-in to the end of its fade-out.</summary>
    public const float WholeTime = TimeFadeIn + TimeShow + TimeFadeOut;

    private Label textTitle = null!;
    private Widget banner = null!;
    private Action? whenGone;
    private bool namesBoss;

    public Node View() => Band(Column(Space.XS, Label(out textTitle, Styles.Display with { Size = 36 }), Flourish()))
        .Pad(3 * Space.XL, Space.M).Pin(Anchor.Top, 0, 160).PassThrough().Hidden().As(out banner);

    /// <summary>Warms a title the banner will show once the fight is under way.</summary>
    public void Warm(string title) => textTitle.WarmAs(title);

    /// <summary>Shows a boss's name, to the sting of his coming.</summary>
    public void Announce(string boss)
    {
        SetData(boss);
        namesBoss = true;
        GameSound.Play(SoundType.BossAppear);
    }

    public void SetData(string title)
    {
        namesBoss = false;
        Node.SetActive(true);
        textTitle.Text = title;
        StopAllRoutines();
        StartRoutine(Play());
    }

    /// <summary>Whether the banner is up, or on its way in or out.</summary>
    public bool IsShowing => Node.ActiveSelf && banner.Alpha > 0;

    /// <summary>Whether the banner is up, or on its way in or out, with a boss's name.</summary>
    public bool IsNamingBoss => namesBoss && IsShowing;

    /// <summary>Runs <paramref name="action"/> once the banner has faded out, at once when it is not up.</summary>
    public void WhenGone(Action action)
    {
        if (!IsShowing)
            action();
        else
            whenGone += action;
    }

    private IEnumerator Play()
    {
        yield return this.StartEffect(TimeFadeIn, progress => banner.Alpha = progress);
        yield return Wait.Seconds(TimeShow);
        yield return this.StartEffect(TimeFadeOut, progress => banner.Alpha = 1 - progress);
        Gone();
    }

    // A banner switched off with the HUD is gone too, and lets what waited on it go on.
    protected override void OnDisabled() => Gone();

    private void Gone()
    {
        var gone = whenGone;
        whenGone = null;
        gone?.Invoke();
    }
}
