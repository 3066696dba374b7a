/*
 * Shows the held amount of one ticket in a tag and hides the tag at zero. Refresh reads the amount
 * anew when the component is enabled and on ChangeCurrency, so no count is kept here that could go
 * stale.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Shop.Gacha;

/// <summary>On a ticket's tab, how many of them wait to be opened.</summary>
public sealed class UITicketCount(TicketType ticket) : Component, IView
{
    private Node flag = null!;
    private Label text = null!;

    public Node View() => Stack(Tag(out text, Palette.Ember).As(out flag)).Pin(Anchor.TopRight, -Space.XS, -Space.XS).PassThrough();

    protected override void OnCreated() => this.Listen(EventID.ChangeCurrency, Refresh);

    protected override void OnEnabled() => Refresh();

    private void Refresh()
    {
        var held = BaseRoamingData.Instance.CurrencyRoammingData.GetQuantityCurrency(ticket.Item());
        text.Text = $"{held}";
        flag.SetActive(held > 0);
    }
}
