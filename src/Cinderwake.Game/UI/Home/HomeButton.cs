using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Home;

/// <summary>A way from the home screen into a feature: an icon over its name, greyed under a padlock until the feature opens.</summary>
public sealed class HomeButton(Sprite? icon, string key, params BadgeType[] badges) : Component, IView
{
    private const float Side = 68;
    private const float Width = 92;

    // A medal stands beside the screen's edge, where a longer name has room.
    private const float MedalWidth = 106;

    private Button button = null!;
    private Image picture = null!;
    private Label caption = null!;
    private Node goLock = null!;
    private Node goFestive = null!;
    private Node badgeHolder = null!;
    private UIBaseBadge badge = null!;
    private UITimeRemain timeRemain = null!;

    /// <summary>Sets the icon on a brass medal, to stand out over scenery.</summary>
    public bool HasMedal { get; init; }

    public Button Button => button;
    public bool IsBadgeLit => badge.IsLit;

    public bool IsLocked
    {
        get;
        set
        {
            field = value;
            Paint();
        }
    }

    /// <summary>Light behind the icon, while something special is on.</summary>
    public bool IsFestive { get => goFestive.ActiveSelf; set => goFestive.SetActive(value); }

    private void Paint()
    {
        goLock.SetActive(IsLocked);
        badgeHolder.SetActive(!IsLocked);
        (picture.Grey, picture.Alpha) = (IsLocked, IsLocked ? 0.55f : 1);
        caption.Color = IsLocked ? Palette.Muted : Palette.Parchment;
    }

    public Node View() => Clickable(out button,
        Column(Space.None,
            Stack(
                Rays(Palette.Gold.Fade(0.8f), 128).Hidden().As(out goFestive),
                HasMedal ? Picture("icons/home#medal").Fill() : null,
                Of(picture = new Image { Sprite = icon }).Size(HasMedal ? 48 : Side),
                Icon("icons/cell#locked", 26).Pin(Anchor.BottomRight, -2, 0).Hidden().As(out goLock),
                Stack(Badge(out badge, badges)).Fill(Space.XS).As(out badgeHolder)).Size(Side),
            Label(out caption, key, Styles.Tag with { Size = 16 }),
            Make(timeRemain = new UITimeRemain(Styles.Tag with { Size = 14, Color = Palette.Gold })).Hidden()))
        .Width(HasMedal ? MedalWidth : Width).Set<UIEffectButton>(effect => effect.scalePointerDown = 0.9f);

    /// <summary>Counts down under the name; null takes the countdown away.</summary>
    public void SetTimeRemain(long? seconds)
    {
        timeRemain.Node.SetActive(seconds != null);
        if (seconds != null)
            timeRemain.SetTimeRemain(seconds.Value, TimeRemainFormatType.HHMMSS);
    }

    protected override void OnLateUpdate()
    {
        var scale = Maths.MoveTowards(picture.Node.LocalScale.X, button.IsHovered ? 1.12f : 1, Time.UnscaledDelta * 1.5f);
        picture.Node.LocalScale = new Vector2(scale);
    }
}
