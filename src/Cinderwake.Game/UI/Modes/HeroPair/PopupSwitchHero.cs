/*
 * Shows the build's heroes as a row of cards and puts the chosen one into a slot of the campaign
 * pair. A tap only moves indexSelect; Confirm writes the pair, and OnDisabled saves it and tells
 * the stage popup to refresh.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Modes.HeroPair;

/// <summary>Picks the hero of one slot of the pair. Its data says whether that is the primary slot.</summary>
[Panel(PanelType.PopupSwitchHero)]
public sealed class PopupSwitchHero : IBasePanel
{
    private const float MostCardsInView = 3.2f;

    private RecyclingList<UISwitchHeroItem> scrollRect = null!;
    private bool isPrimary;
    private int indexSelect;

    private static List<UnitType> Heroes => GameSetup.Instance.UnlockHeroes;
    private static CampaignRoamingData Campaign => Player.CampaignRoamingData;

    public override Node View() => Popup("campaign/select_hero", PopupSize.Wide.Tall,
        RecyclingList(out scrollRect, axis: Axis.Horizontal),
        Actions(PrimaryButton(out Button _, "campaign/confirm_hero").OnClick(Confirm)));

    /// <summary>
    /// Anything but a boxed true, null included, means the secondary slot.
    /// </summary>
    public override void SetData(object? data) => isPrimary = data is true;

    public void Refresh()
    {
        // Two heroes make the list two cards wide; five are capped at 3.2 cards, so the fourth
        // shows only in part and the rest is scrolled to.
        var listWidth = Math.Min(Heroes.Count, MostCardsInView) * (UISwitchHeroItem.Width + Space.S) + Space.S;
        scrollRect.Node.Width(listWidth);
        content?.Width(listWidth + 2 * Space.XL);
        scrollRect.Show(Heroes.Count, (cell, index) => cell.SetData(index, Heroes[index], index == indexSelect, HandleOnClickSelectHero));
    }

    public void HandleOnClickSelectHero(int index)
    {
        // A tap on a locked hero brings up its notice and leaves the selection where it was.
        if (!Player.UnitRoamingData.IsHeroUnlocked(Heroes[index]))
        {
            NotificationManager.InstanceOrNull?.UnlockAtHero(Heroes[index]);
        }
        else if (index != indexSelect)
        {
            indexSelect = index;
            scrollRect.Refresh();
        }
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Refresh();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        // Confirm makes no save call of its own, so its change to the pair is saved here as the
        // popup goes away.
        Campaign.SaveData();
        this.PostEvent(EventID.RefreshPopupStage);
    }

    private void Confirm()
    {
        // Choosing the hero who holds the other slot swaps the two: with the pair (A, B), picking
        // B as primary gives (B, A). A lone hero stays primary: with (A, None), picking A as
        // secondary gives (None, A), which the last step turns back into (A, None).
        var (hero, primary, secondary) = (Heroes[indexSelect], Campaign.PrimaryHero, Campaign.SecondaryHero);
        (primary, secondary) = isPrimary ? (hero, secondary == hero ? primary : secondary) : (primary == hero ? secondary : primary, hero);
        (Campaign.PrimaryHero, Campaign.SecondaryHero) = primary == UnitType.None ? (secondary, UnitType.None) : (primary, secondary);
        MenuSceneManager.InstanceOrNull?.UpdateUIHero();
        this.PostEvent(EventID.RefreshSurvival);
        Close();
    }
}
