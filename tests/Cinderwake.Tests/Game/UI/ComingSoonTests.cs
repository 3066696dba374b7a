/*
 * Opens screens that hold something not yet available, taps the placeholder there and checks that
 * the coming-soon notice appears while the same panel stays on top. xUnit builds a new instance
 * for each case, so the constructor gives each place a freshly booted game with the sample player
 * and no open menus, and Dispose ends it. The place names are keys for two switches, one choosing
 * the panel and one finding the placeholder; a name without its own branches is treated as the
 * adventure.
 */
using Cinderwake.Game.UI.Hero.Roster;
using Cinderwake.Game.UI.Hero.Skins;
using Cinderwake.Game.UI.Modes.Hubs;
using Cinderwake.Tools;

namespace Cinderwake.Tests.Game.UI;

/// <summary>What a player can see but not open yet says so, and tapping it changes nothing.</summary>
public sealed class ComingSoonTests : IDisposable
{
    private readonly HeadlessGame game = HeadlessGame.Booted();

    public ComingSoonTests()
    {
        SamplePlayer.Load();
        game.Run(1.5f);
        MenuManager.Instance.CloseAllMenu();
        game.Run(0.2f);
    }

    public void Dispose() => game.Dispose();

    public static TheoryData<string> Places => ["hero", "skin", "rune level up", "adventure"];

    [Theory]
    [MemberData(nameof(Places))]
    public void APlaceholderTellsThatItIsComingAndLeavesTheScreenAsItWas(string place)
    {
        var (panel, data) = place switch
        {
            "hero" => (PanelType.PanelHero, (object?)UnitType.Cedric),
            "skin" => (PanelType.PanelSkin, UnitType.Cedric),
            "rune level up" => (PanelType.PanelRune, null),
            _ => (PanelType.PanelAdventure, null),
        };
        MenuManager.Instance.ShowPanel(panel, data);
        game.Run(0.6f);
        // No notice may be up yet, or the check after the tap would prove nothing.
        Assert.False(Toasted());
        // The cells to come stand at the end of their strip.
        if (UIDriver.All<Widget>().Select(widget => place == "skin" ? widget.Node.Get<UISkinItem>() : (Component?)widget.Node.Get<UIHeroItem>())
            .OfType<Component>().FirstOrDefault()?.Node.GetInParent<ScrollView>() is { } strip)
            game.Wheel(strip, -20);
        // Listed only after the scroll, when the cells at the end of the strip are the ones in
        // place.
        var shown = UIDriver.All<Widget>().Where(widget => widget.Node.IsActive).ToList();
        Component placeholder = place switch
        {
            "hero" => shown.Select(widget => widget.Node.Get<UIHeroItem>()).OfType<UIHeroItem>().First(cell => cell.UnitType == UnitType.None),
            "skin" => shown.Select(widget => widget.Node.Get<UISkinItem>()).OfType<UISkinItem>().First(card => card.Data.Id < 0),
            "rune level up" => UIDriver.Find("blacksmith/tab_level_up")!,
            _ => shown.Select(widget => widget.Node.Get<UIAdventureFeature>()).OfType<UIAdventureFeature>()
                .Single(card => card.NameShown == GameLocalize.CommingSoon),
        };
        game.Click(placeholder);
        game.Run(0.3f);
        Assert.True(Toasted(), place);
        Assert.Equal(panel, MenuManager.Instance.GetPanelTop()?.PanelType);
    }

    /// <summary>
    /// Recognises the notice by its text, so other messages do not count.
    /// </summary>
    private static bool Toasted() => NotificationManager.Instance.Node.GetAllInChildren<NotificationItem>()
        .Exists(toast => toast.Node.GetAllInChildren<Label>().Exists(label => label.Text == GameLocalize.CommingSoon));
}
