/*
 * Shows one hero's state on a victory screen in two steps. SetData binds the hero and fills the
 * card with the values as they stand, so it belongs before the rewards are added.
 * ShowFXProgression then runs the bar from the old fill to the new, and its callback, ShowLevel,
 * rereads the same UserData for the level and power.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Battle.Results;

/// <summary>A hero's card on a victory screen: their power, their level and the experience they gained.</summary>
public sealed class UIVictoryHero : Component, IView
{
    private const string ValueColor = "F2E579";

    private Image imageIcon = null!;
    private Node goDetails = null!;
    private Label textPower = null!;
    private Label textLevel = null!;
    private Label textExpReward = null!;
    private UIProgression progression = null!;

    /// <summary>
    /// Null when the slot has no hero. PopupVictory reads it for the levels before and after the
    /// grant.
    /// </summary>
    public UnitUserData? UserData { get; private set; }

    public Node View() => ListRow(
        Picture("ui/button_round").Size(IconSize.Large).Holding(Icon(out imageIcon, 52).Pin(Anchor.Center)),
        Column(Space.XS,
            Row(Space.S, Label(out textLevel).OneLine().Grow(), Label(out textPower, Styles.Note).OneLine()),
            ProgressBar(out progression, out textExpReward, Palette.Good)).Grow().As(out goDetails)).Gap(Space.S).Grow();

    public void SetData(UnitType unitType, IEnumerable<BaseItem> items)
    {
        // An empty slot keeps its place as a black icon without details, and the return below
        // skips the rest.
        var isHero = unitType != UnitType.None;
        UserData = isHero ? BaseRoamingData.Instance.UnitRoamingData.GetUnit(unitType) : null;
        imageIcon.Color = isHero ? Color.White : Color.Black;
        goDetails.SetActive(isHero);
        if (UserData == null)
            return;
        imageIcon.Sprite = BaseData.Instance.GetIconSkinHero2(unitType);
        // Adds up the hero experience in the whole list: entries of 30 and 20 show 50. Both cards
        // get the same list and so show the same sum.
        textExpReward.Text = GameLocalize.GetTextFormat("common/exp_gained", items.Where(CampaignVictory.IsHeroExp).Sum(item => item.Quantity));
        progression.SetFillAmount(UserData.NextLevelPercen);
        ShowLevel();
    }

    /// <summary>
    /// Needs a SetData that found a hero, as ShowLevel uses UserData without a check.
    /// </summary>
    public void ShowFXProgression(float start, float end)
    {
        progression.SetFillAmount(start);
        progression.SetFillAmount(end, isForce: false, ShowLevel);
    }

    /// <summary>The level and the power that goes with it: when the bar fills past a level, both move on together.</summary>
    private void ShowLevel()
    {
        textLevel.Text = GameLocalize.GetLevel(UserData!.Level + 1, ValueColor);
        textPower.Text = GameLocalize.GetPower(GameData.Instance.GetCalculateUnit(UserData.UnitType).GetPower(), ValueColor);
    }
}
