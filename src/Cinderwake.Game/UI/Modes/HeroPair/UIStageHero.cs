/*
 * Draws one slot of the hero pair as either a hero or a vacant place. SetData switches between the
 * two views according to whether the type is None, and both the vacant place and the button below
 * open PopupSwitchHero. The slot does not follow later changes to the pair by itself; its owner
 * has to call SetData again.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Modes.HeroPair;

/// <summary>One of the two hero slots of a screen that starts a battle.</summary>
public sealed class UIStageHero : Component, IView
{
    private Image imageBackground = null!, imageClass = null!;
    private UIHero hero = null!;
    private Label textName = null!, textLevel = null!;
    private Button buttonChangeHero = null!, buttonNone = null!;
    private Node goHero = null!;

    /// <summary>
    /// Kept because OpenSwitch works out from it which slot this is.
    /// </summary>
    public UnitType UnitType { get; private set; } = UnitType.None;

    /// <summary>The hero's name as it is drawn.</summary>
    public Label NameLabel => textName;

    public Node View() => Plate(
        Stack(
            Stack(
                Background(out imageBackground).Alpha(0.8f),
                Stack(Make(out hero)).Pad(new Insets(0, 80, 50, 70)),
                Band(Column(Space.None,
                    Row(Space.S, Icon(out imageClass, 32), Label(out textName, Styles.Title)).Centered(),
                    Label(out textLevel, Styles.Tag).Tint(Palette.Gold)).Grow())
                    // A band's usual side room would leave a longer name, such as Mirianne's, too little width, and shrink it.
                    .Pad(Space.M, Space.S).Pin(Anchor.Bottom).Grow()).Clipped().As(out goHero),
            Clickable(out buttonNone, Well(
                Icon("campaign/marks#vacant", 150),
                Label("campaign/second_hero", Styles.Note).Centered()).Justify(Align.Center))
                .Named("EmptySlot").OnClick(OpenSwitch)).Grow(),
        Button(out buttonChangeHero, glyph: Glyph.Swap).OnClick(OpenSwitch)).Pad(Space.M);

    public void SetData(UnitType unitType)
    {
        UnitType = unitType;
        var isEmpty = unitType == UnitType.None;
        // Exactly one of the two views is active, so the vacant place takes clicks only while
        // there is no hero.
        goHero.SetActive(!isEmpty);
        buttonNone.Node.SetActive(isEmpty);
        buttonChangeHero.Text = GameLocalize.GetText(isEmpty ? "campaign/select_hero" : "campaign/change_hero");
        // None has no stats or pictures to look up. The last hero's texts stay in place under the
        // hidden node until another hero is set.
        if (isEmpty)
            return;

        var stats = GameData.Instance.GetCalculateUnit(unitType);
        imageBackground.Sprite = BaseData.Instance.GetBackgroundHero(unitType);
        imageClass.Sprite = BaseData.Instance.GetHeroClass(unitType);
        hero.SetData(unitType);
        textName.Text = $"{unitType}";
        textLevel.Text = GameLocalize.GetTextFormat("common/level_and_power", stats.Level + 1, stats.GetPower());
    }

    /// <summary>
    /// The popup reads this flag as its primary slot mark. With the pair (A, None), the slot
    /// showing A sends true, while the empty slot sends false because None is not A, so the hero
    /// chosen there goes into the secondary slot.
    /// </summary>
    private void OpenSwitch() =>
        MenuManager.Instance.ShowPanel(PanelType.PopupSwitchHero, UnitType == BaseRoamingData.Instance.CampaignRoamingData.PrimaryHero);
}
