/*
 * Shows one hero with a single skill for each of three tiers. SetData picks the hero and the tier
 * buttons change indexSkillSelect; both end in Refresh, which redraws the card from those two
 * fields. Unlock marks the hero's record, redraws, and tells the roster panel through
 * RefreshPanelHero.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Hero.Roster;

/// <summary>A hero's skills by tier, with a button that unlocks the hero outright.</summary>
public sealed class UIHeroInfo : Component, IView
{
    private const int Tiers = 3;
    private const int SkillsPerTier = 3;

    private readonly Button[] buttonSkills = new Button[Tiers];
    private readonly Node[] goSelects = new Node[Tiers];
    private UnitType unitTypeSelected = UnitType.Cedric;
    /// <summary>
    /// Kept when SetData changes the hero, so the same tier stays chosen.
    /// </summary>
    private int indexSkillSelect;
    private Label textHero = null!;
    private Label textSkillTitle = null!;
    private Label textSkillDecription = null!;
    private Button buttonBuy = null!;

    /// <summary>
    /// Looked up on each use, so it follows unitTypeSelected.
    /// </summary>
    private UnitUserData Record => BaseRoamingData.Instance.UnitRoamingData.GetUnit(unitTypeSelected);

    public Node View() => Card(
        Label(out textHero, Styles.Title).Centered(),
        Row([.. Enumerable.Range(0, Tiers).Select(TierButton)]).Centered(),
        Well(Label(out textSkillTitle, Styles.Heading), Label(out textSkillDecription)),
        Actions(PrimaryButton(out buttonBuy, "hero/buy").OnClick(Unlock)));

    public void SetData(UnitType unitType)
    {
        unitTypeSelected = unitType;
        Refresh();
    }

    // The chosen tier takes no click; it wears a ring rather than going grey.
    private Node TierButton(int tier) => Stack(
        RoundButton(out buttonSkills[tier], IconSize.Slot).OnClick(() =>
        {
            if (tier == indexSkillSelect)
                return;
            indexSkillSelect = tier;
            Refresh();
        }),
        Picture("ui/ring").Tint(Palette.Gold).Fill(-4).PassThrough().As(out goSelects[tier])).Size(IconSize.Slot);

    private void Refresh()
    {
        textHero.Text = $"{unitTypeSelected}";
        foreach (var (tier, button) in buttonSkills.Index())
        {
            goSelects[tier].SetActive(tier == indexSkillSelect);
            // The first skill of a tier stands for it: tiers 0, 1 and 2 give skills 0, 3 and 6.
            button.Icon!.Sprite = BaseData.Instance.GetIconSkillHero(unitTypeSelected, tier * SkillsPerTier);
        }
        // The product is a position in the list here; the level is then found by the skill's own
        // Id.
        var skill = Record.GetLocalData().SkillsData.Skills[indexSkillSelect * SkillsPerTier];
        (textSkillTitle.Text, textSkillDecription.Text) = (skill.Name, skill.GetDecription(Record.GetActiveSkill(skill.Id).Level));
        buttonBuy.Node.SetActive(!Record.IsUnlocked);
    }

    private void Unlock()
    {
        // Set before Refresh, which hides the button by this flag.
        Record.IsUnlocked = true;
        Refresh();
        EventID.RefreshPanelHero.Post();
    }
}
