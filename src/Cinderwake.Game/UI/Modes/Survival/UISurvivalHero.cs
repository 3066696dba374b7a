/*
 * Shows one hero of the campaign's pair, with a button that opens the popup for switching it.
 * SetData reads the hero from the campaign data, hides the hero's parts if the place is empty, and
 * otherwise fills them from the calculated unit stats. The view does not follow later changes by
 * itself, so SetData has to be called again after a switch.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Modes.Survival;

/// <summary>One of the pair that survival sends in: the hero standing still, its name, level and power, and the way to change it.</summary>
public sealed class UISurvivalHero : Component, IView
{
    private UIHero hero = null!;
    private Label textName = null!, textLevel = null!, textPower = null!;
    private Button buttonSwitch = null!;
    private Node goHero = null!;

    /// <summary>
    /// None stands for an empty place, and is also the value before the first SetData.
    /// </summary>
    public UnitType UnitType { get; private set; } = UnitType.None;
    public bool IsPrimary { get; private set; }

    public Node View() => Row(Space.S,
        Column(Space.None,
            Stack(Make(out hero)).Size(120, 76),
            Label(out textName, Styles.Value).Centered().OneLine(),
            Row(Space.XS, Label(out textLevel, Styles.Note).OneLine(), Label(out textPower, Styles.Note).Tint(Palette.Gold).OneLine())
                .Centered()).Width(176).As(out goHero),
        IconButton(out buttonSwitch, Glyph.Swap, 40).Named("SwitchHero").OnClick(OpenSwitch));

    /// <param name="isPrimary">The first of the campaign's pair, else the second.</param>
    public void SetData(bool isPrimary)
    {
        IsPrimary = isPrimary;
        var campaign = BaseRoamingData.Instance.CampaignRoamingData;
        UnitType = isPrimary ? campaign.PrimaryHero : campaign.SecondaryHero;
        bool isEmpty = UnitType == UnitType.None;
        // The switch button is not among the hidden parts, so an empty place can still be given a
        // hero.
        foreach (Node part in new[] { hero.Node, textName.Node, textLevel.Node, textPower.Node })
            part.SetActive(!isEmpty);
        // Leaves before any stats are looked up, since None is not a hero to calculate.
        if (isEmpty)
            return;

        CalculateUnitData stats = GameData.Instance.GetCalculateUnit(UnitType);
        hero.SetData(UnitType);
        // A time scale of zero holds the model still.
        hero.SetTimeScale(0);
        textName.Text = $"{UnitType}";
        // Levels are stored from 0, so a stored 0 reads as level 1.
        textLevel.Text = GameLocalize.GetTextFormat("common/level", stats.Level + 1);
        textPower.Text = GameLocalize.GetTextFormat("gear/power", stats.GetPower());
    }

    /// <summary>
    /// The flag passed on is worked out at the tap by comparing the shown hero with the campaign's
    /// current primary, not taken from IsPrimary.
    /// </summary>
    private void OpenSwitch() =>
        MenuManager.Instance.ShowPanel(PanelType.PopupSwitchHero, UnitType == BaseRoamingData.Instance.CampaignRoamingData.PrimaryHero);
}
