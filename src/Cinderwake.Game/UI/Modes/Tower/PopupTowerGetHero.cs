/*
 * Shows one hero's portrait, name, class and season stat in a popup, with a button that leads to
 * the hero panel. SetData takes the hero as an untyped argument, fills the widgets that View
 * created and keeps the hero in UnitType. The button's handler is attached once and reads UnitType
 * at the click, so it serves whichever hero was set last.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Modes.Tower;

/// <summary>A hero whom the season favours: what the favour gives, and the way to the hero when the player has not got them.</summary>
[Panel(PanelType.PopupTowerGetHero)]
public sealed class PopupTowerGetHero : IBasePanel
{
    private const string StatColor = "CD6C3C";

    private Label textName = null!, textClass = null!, textSeasonBuff = null!;
    private Image icon = null!;
    private Button buttonGetHero = null!;

    public UnitType UnitType { get; private set; } = UnitType.None;

    public override Node View() => Popup("tower/season_heroes",
        Row(Space.L,
            Picture("ui/button_round").Size(150).Holding(Icon(out icon, 128).Pin(Anchor.Center)),
            Column(Space.S,
                Label(out textName, Styles.Title),
                Label(out textClass, Styles.Note),
                Label(out textSeasonBuff, Styles.Body)).Grow()),
        Actions(PrimaryButton(out buttonGetHero, "tower/get_hero", Glyph.User).Named("GetHero")));

    protected override void OnCreated() => buttonGetHero.Clicked += () =>
    {
        // Copied before closing, so the callback opens the clicked hero even if UnitType changes
        // before it runs.
        var hero = UnitType;
        Close(callBack: () => Menus.ShowPanel(PanelType.PanelHero, hero));
    };

    public override void SetData(object? data)
    {
        // Any other argument, null included, leaves the earlier contents in place.
        if (data is not UnitType unitType)
            return;
        UnitType = unitType;
        textName.Text = $"{unitType}";
        textClass.Text = GameLocalize.ClassHero(unitType);
        var stat = BaseData.Instance.TowerData.GetStat(unitType);
        textSeasonBuff.Text = $"{GameLocalize.GetText("tower/season_buff")}: <color=#{StatColor}>{stat}</color>";
        icon.Sprite = UISeasonHeroBuff.PortraitOf(unitType);
        // Checked only here, so the button does not follow an unlock until SetData runs again.
        buttonGetHero.Node.SetActive(!Player.UnitRoamingData.IsHeroUnlocked(unitType));
    }
}
