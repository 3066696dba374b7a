/*
 * Holds a survival run still while the player picks a soul stone. OnEnabled sets the pause,
 * SetData draws an offer for each card from the wave it is given, and a choice lifts the pause,
 * closes the panel and hands the stone to SurvivalManager.
 */
using Cinderwake.Game.Gameplay.Modes.Survival;
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Modes.Survival;

/// <summary>The run pauses and offers three soul stones; the one chosen is added to its stack and the run goes on.</summary>
[Panel(PanelType.PanelSelectSoulStone)]
public sealed class PanelSelectSoulStone : IBasePanel
{
    private const int Cards = 3;

    private List<UISelectSoulStoneItem> soulStoneItems = null!;

    /// <summary>
    /// Choosing a stone is what lifts the pause in this class, so closing by the escape key would
    /// leave the run paused.
    /// </summary>
    public PanelSelectSoulStone() => canEscapeKeyClose = false;

    /// <summary>The wave that earned the offer.</summary>
    public int Wave { get; private set; }

    public IReadOnlyList<UISelectSoulStoneItem> Items => soulStoneItems;

    public override Node View() => Overlay(Palette.Dim, Column(Space.L,
        Label("survival/choose_soul_stone", Styles.Display).Centered().Outlined(),
        Label("survival/choose_soul_stone_note", Styles.Note).Centered(),
        Row(Space.L, Make(out soulStoneItems, Cards)).Centered()).Centered());

    protected override void OnEnabled()
    {
        GameSetup.Instance.IsPause = true;
        base.OnEnabled();
    }

    public override void SetData(object? data)
    {
        base.SetData(data);
        // Data that is not an int, null included, counts as wave 0.
        Wave = data is int wave ? wave : 0;
        foreach (var card in soulStoneItems)
        {
            var offer = SurvivalManager.InstanceOrNull?.GetRandomSoulStone(Wave);
            // With no offer, or no SurvivalManager, the card is hidden and is given no data.
            card.Node.SetActive(offer != null);
            if (offer != null)
                card.SetData(offer, HandleOnClickSoulStone, HandleOnStartClick);
        }
    }

    /// <summary>
    /// Each card is given this along with the choice handler. It stops clicks on all the cards at
    /// once, so that a second stone cannot be taken from the same offer.
    /// </summary>
    private void HandleOnStartClick()
    {
        foreach (var card in soulStoneItems)
            card.SetCanClick(false);
    }

    private void HandleOnClickSoulStone(SoulStoneItemData item)
    {
        GameSetup.Instance.IsPause = false;
        Close();
        SurvivalManager.InstanceOrNull?.SelectSoulStone(item, true);
    }
}
