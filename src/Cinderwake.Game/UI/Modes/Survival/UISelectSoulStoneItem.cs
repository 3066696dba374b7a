using Cinderwake.Game.Gameplay.Modes.Survival;
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Modes.Survival;

/// <summary>One stone on offer: its stat, rarity, what it adds and the run's stack of it. A tap chooses it.</summary>
public sealed class UISelectSoulStoneItem : Component, IView
{
    public const float Width = 300;

    private Button buttonClick = null!;
    private Image icon = null!, rim = null!;
    private Label textTitle = null!, textRarity = null!, textStat = null!, textStack = null!;
    private Node fxSelect = null!, glow = null!;
    private Action<SoulStoneItemData>? onClick;
    private Action? onStartClick;

    public SoulStoneItemData? Data { get; private set; }
    public Button Button => buttonClick;

    public Node View() => Clickable(out buttonClick, Card(
            Stack(Glow(Palette.Gold, 190).As(out glow), Slot(out rim, 132, Picture(out icon).Size(96).Pin(Anchor.Center))).Centered()
                .Height(190),
            Label(out textTitle, Styles.Title).Centered(),
            Label(out textRarity, Styles.Heading).Centered(),
            Divider(),
            Label(out textStat, Styles.Value).Centered(),
            Label(out textStack, Styles.Note).Centered())
        .Gap(Space.S).Holding(Selection(out fxSelect))).Width(Width).OnClick(Tap);

    public void SetData(SoulStoneItemData item, Action<SoulStoneItemData> click, Action startClick)
    {
        (Data, onClick, onStartClick) = (item, click, startClick);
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
        if (Data is not { } item) return;
        onStartClick?.Invoke();
        GameSound.Play(SoundType.LevelUp);
        fxSelect.SetActive(true);
        this.Delay(() => onClick?.Invoke(item), 0.8f, ignoreTimeScale: true);
    }
}
