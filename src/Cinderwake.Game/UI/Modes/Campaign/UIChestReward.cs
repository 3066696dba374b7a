/*
 * Shows one star chest, whose index fixes its threshold and whose state the campaign panel sets on
 * each refresh.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Modes.Campaign;

/// <summary>One of a chapter's three star chests, over the number of stars that opens it.</summary>
public sealed class UIChestReward(int index) : Component, IView
{
    private UIBaseChest chest = null!;
    private Node chestLight = null!;
    private Button buttonClick = null!;

    public Button Button => buttonClick;
    /// <summary>
    /// The first chest, index 0, needs StarsPerChest stars and the third needs three times as many.
    /// </summary>
    public int Stars => CampaignModeUserData.StarsPerChest * (index + 1);
    public ChestType State { get; private set; }

    public Node View() => Clickable(out buttonClick,
        Glow(Palette.Gold, 150).As(out chestLight),
        Column(Space.None, Make(out chest), Row(2, Icon("ui/star", 16), Literal($"{Stars}", Styles.Tag)).Centered()))
        .Width(IconSize.Large);

    public void SetData(bool canClaim, bool claimed)
    {
        // Claimed is tested first because the star total still reaches the threshold after
        // claiming; the glow then goes out.
        State = claimed ? ChestType.Claimed : canClaim ? ChestType.CanClaim : ChestType.Lock;
        chest.SetData(State);
        chestLight.SetActive(State == ChestType.CanClaim);
    }
}
