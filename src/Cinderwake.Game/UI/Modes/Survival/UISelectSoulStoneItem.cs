/*
 * Shows one soul stone on a card and plays out its choice. SetData fills the card and stores two
 * callbacks, and enabling the card unfolds it from zero width. A tap goes through Tap to Select,
 * which swells the card, then to Hide, which folds it and after a pause runs the callback that
 * receives the stone. Every step tweens the same node, bg, so each one kills the running tweens
 * before it starts its own.
 */
using Cinderwake.Game.Gameplay.Modes.Survival;
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Modes.Survival;

/// <summary>One stone on offer: its stat, rarity, what it adds and the run's stack of it. A tap chooses it.</summary>
public sealed class UISelectSoulStoneItem : Component, IView
{
    public const float Width = 300;

    // Real seconds, which the paused run does not slow: the card opens, swells when chosen, then folds away before the stone applies.
    private const float TimeShow = 0.5f, TimeHide = 0.5f, TimeSelect = 0.3f, TimeFx = 0.5f, SizeSelect = 1.1f;

    /// <summary>
    /// The null! fields are filled by View, which has to run before SetData, OnEnabled or a tap
    /// touches them.
    /// </summary>
    private Button buttonClick = null!;
    private Image icon = null!, rim = null!;
    private Label textTitle = null!, textRarity = null!, textStat = null!, textStack = null!;
    private Node fxSelect = null!, glow = null!, bg = null!;
    private Action<SoulStoneItemData>? onClick;
    private Action? onStartClick;

    /// <summary>
    /// Null until the first SetData; Tap does nothing while it is.
    /// </summary>
    public SoulStoneItemData? Data { get; private set; }
    public Button Button => buttonClick;

    /// <summary>
    /// The tweens scale bg, the card inside the clickable node, and not the outer node that carries
    /// the width.
    /// </summary>
    public Node View() => Clickable(out buttonClick, Card(
            Stack(Glow(Palette.Gold, 190).As(out glow), Slot(out rim, 132, Picture(out icon).Size(96).Pin(Anchor.Center))).Centered()
                .Height(190),
            Label(out textTitle, Styles.Title).Centered(),
            Label(out textRarity, Styles.Heading).Centered(),
            Divider(),
            Label(out textStat, Styles.Value).Centered(),
            Label(out textStack, Styles.Note).Centered())
        .Gap(Space.S).Holding(Selection(out fxSelect)).As(out bg)).Width(Width).OnClick(Tap);

    protected override void OnEnabled()
    {
        // A tween left over from an earlier fold would fight the opening one over the same scale,
        // so it is killed before the width is set to zero.
        bg.KillTweens();
        bg.LocalScale = new(0, 1);
        Tween.Value(bg, 0, 1, TimeShow, x => bg.LocalScale = new(x, 1)).RealTime();
        SetCanClick(true);
    }

    public void SetData(SoulStoneItemData item, Action<SoulStoneItemData> click, Action startClick)
    {
        (Data, onClick, onStartClick) = (item, click, startClick);
        // Select leaves the selection effect on, so a card that is filled again has to switch it
        // off here.
        fxSelect.SetActive(false);
        Color colour = Palette.Of(SoulStoneTexts.Grade(item.Rarity));
        rim.Color = colour;
        glow.Get<Image>()?.Color = colour.WithAlpha(0.35f);
        icon.Sprite = BaseData.Instance.GetIconStat(GamePlayUtility.GetStatType(item.Card.Key));
        textTitle.Text = item.Card.GetTitle().ToUpperInvariant();
        textRarity.Text = GameLocalize.GetText($"survival/rarity_{item.Rarity}");
        textRarity.Color = colour;
        textStat.Text = $"+{item.GetStat()}";
        textStack.Text = GameLocalize.GetTextFormat("survival/stack", $" {SoulStoneTexts.Stack(item.Card, SurvivalManager.InstanceOrNull)}");
        SetCanClick(true);
    }

    public void SetCanClick(bool canClick) => buttonClick.Interactable = canClick;

    private void Tap()
    {
        // The stone is captured now, so the delayed callback delivers the tapped stone even if
        // Data changes during the animation.
        if (Data is not { } item) return;
        Select(() => onClick?.Invoke(item));
        // Runs at once, while onClick waits for the swell, the fold and the pause: 0.3 + 0.5 + 0.5
        // = 1.3 real seconds after the tap.
        onStartClick?.Invoke();
    }

    /// <summary>The chosen card swells and then folds away.</summary>
    public void Select(Action complete)
    {
        GameSound.Play(SoundType.LevelUp);
        fxSelect.SetActive(true);
        bg.KillTweens();
        bg.ScaleTo(SizeSelect, TimeSelect).RealTime().OnComplete(() => Hide(complete));
    }

    /// <summary>Folds the card to nothing across, then waits a moment before <paramref name="onComplete"/>.</summary>
    public void Hide(Action onComplete)
    {
        bg.KillTweens();
        // Starts the fold from full size, whatever scale the card had; after Select it drops from
        // 1.1 to 1.
        bg.LocalScale = Vector2.One;
        Tween.Value(bg, 1, 0, TimeHide, x => bg.LocalScale = new(x, 1)).RealTime()
            .OnComplete(() => Tween.After(bg, TimeFx, onComplete).RealTime());
    }
}
