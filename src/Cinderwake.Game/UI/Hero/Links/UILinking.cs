/*
 * Shows the bonus steps of a link between two heroes, coloured by whether the pair has reached
 * each one. The base class fills the step labels and portraits, while each subclass lays them out
 * in View with StepList and, if it wants portraits, Pair. View has to run before SetData, as
 * StepList creates the labels that SetData writes to.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Hero.Links;

/// <summary>The steps of the link between two heroes, lit where both have reached the level.</summary>
public abstract class UILinking : Component, IView
{
    private const int Steps = 5;
    private const string ColorActive = "F3E9D2";
    private const string ColorDeactive = "857C9C";
    private const string ColorStatActive = "72CF3D";
    private const string ColorStatDeactive = "A99FC0";

    private readonly Label[] textStats = new Label[Steps];
    /// <summary>
    /// Both portraits stay null in a subclass that does not call Pair, hence the null-conditional
    /// assignments in SetData.
    /// </summary>
    private Image? imageIconUnitPrimary;
    private Image? imageIconUnitSecondary;

    public abstract Node View();

    public virtual void SetData(UnitType primary, UnitType secondary)
    {
        // An incomplete pair has no link to look up, so its steps are hidden.
        if (primary == UnitType.None || secondary == UnitType.None)
        {
            foreach (var text in textStats)
                text.Node.SetActive(false);
            return;
        }
        if (BaseData.Instance.LinkingData.GetLinkingData(primary, secondary) is not { } link)
            return;
        imageIconUnitPrimary?.Sprite = HeadOf(primary);
        imageIconUnitSecondary?.Sprite = HeadOf(secondary);
        var heroes = BaseRoamingData.Instance.UnitRoamingData;
        // The weaker hero decides. With levels 12 and 7, a step at level 7 is lit and one at level
        // 8 is not.
        var level = Math.Min(heroes.GetUnit(primary).Level, heroes.GetUnit(secondary).Level);
        // Zip stops at the shorter side, so at most five steps are written, in the order of
        // link.Stats.
        foreach (var (text, step) in textStats.Zip(link.Stats))
        {
            text.Node.SetActive(true);
            text.Text = level >= step.Level
                ? step.GetString(ColorActive, ColorStatActive)
                : step.GetString(ColorDeactive, ColorStatDeactive);
        }
    }

    protected Node Pair(float size) =>
        Row(Space.S, Portrait(out imageIconUnitPrimary, size), Icon(Glyph.Swords), Portrait(out imageIconUnitSecondary, size)).Centered();

    /// <summary>
    /// The labels start hidden and appear once SetData has a step for them.
    /// </summary>
    protected Node StepList() =>
        Column(2, [.. Enumerable.Range(0, Steps).Select(step => Label(out textStats[step], Styles.Note).OneLine().Hidden())]);

    /// <summary>
    /// Falls back to the icon of the hero as an item when there is no dedicated one.
    /// </summary>
    private static Sprite? HeadOf(UnitType hero) => BaseData.Instance.GetIconHero(hero) ?? new BaseItem((int)hero, 1, ItemType.Hero).Icon;
}

/// <summary>A pair of heroes in the list of links.</summary>
public sealed class UILinkingItem : UILinking
{
    private Label textTitle = null!;

    public override Node View() => ListRow(
        Column(Space.XS, Pair(72), Label(out textTitle, Styles.Caption)).Width(300),
        StepList().Grow());

    public void SetData(LinkingData link) => SetData(link.UnitPrimary, link.UnitSecondary);

    public override void SetData(UnitType primary, UnitType secondary)
    {
        base.SetData(primary, secondary);
        textTitle.Text = $"{Named(primary)} + {Named(secondary)}";

        // None gives an empty name without a lookup of unit data.
        static string Named(UnitType hero) =>
            hero == UnitType.None ? "" : DataUtility.ChangeColor($"{hero}", BaseData.Instance.GetUnitData(hero).Color);
    }
}

/// <summary>The button that opens the list of links, under the steps of the line-up once it is given one.</summary>
public sealed class UIStageLinking : UILinking
{
    public override Node View() => Column(Space.None,
        StepList(),
        Button(out Button _, "hero/links", Glyph.People).Compact().OnClick(() => MenuManager.Instance.ShowPanel(PanelType.PopupLinking)));
}
