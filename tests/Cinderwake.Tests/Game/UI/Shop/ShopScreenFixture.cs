/*
 * Boots a headless game, loads the sample player into it and brings it to a home screen with no
 * popups, then gives its test classes the helpers to click, wait and look. The helpers reach the
 * game through its static instances, so they work only while the booted game lives. Clicks are
 * followed by a short run of game time that lets panels open or close.
 */
using Cinderwake.Tools;

namespace Cinderwake.Tests.Game.UI.Shop;

/// <summary>A booted game at a quiet home screen, worked by the pointer.</summary>
public abstract class ShopScreenFixture : IDisposable
{
    protected readonly HeadlessGame game = HeadlessGame.Booted();

    protected ShopScreenFixture()
    {
        SamplePlayer.Load();
        Player.SaveData();
        GoHome();
    }

    protected static BaseRoamingData Player => BaseRoamingData.Instance;

    protected static CurrencyRoammingData Purse => Player.CurrencyRoammingData;

    protected static PanelType? Top => MenuManager.Instance.GetPanelTop()?.PanelType;

    public void Dispose()
    {
        game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static List<T> Shown<T>() where T : Component =>
        [.. UIDriver.All<Widget>().Select(widget => widget.Node.Get<T>()).OfType<T>()];

    protected static bool IsLit(BadgeType badge)
    {
        // An answer that has not come by the time the call returns counts as unlit.
        var isLit = false;
        BadgeRules.CanShowBadge(badge, answer => isLit = answer);
        return isLit;
    }

    protected static void Give(BaseItem item) => DataUtility.AddData(item, "test");

    /// <summary>
    /// Single fails the test when the card holds no such button or more than one.
    /// </summary>
    protected static Button ButtonOf(Component card, string name) =>
        UIDriver.All<Button>().Single(button => button.Node.Name == name && Holds(card.Node, button.Node));

    protected void Click(params string[] names) => game.ClickEach(0.4f, names);

    protected void Click(Component card, string name)
    {
        game.Click(ButtonOf(card, name));
        game.Run(0.4f);
    }

    protected void TakeRewards()
    {
        game.Run(0.4f);
        Assert.Equal(PanelType.PopupGetReward, Top);
        Click("Close");
    }

    /// <summary>Kills the game and starts it again.</summary>
    protected void Restart()
    {
        game.Restart(killed: true);
        GoHome();
    }

    /// <summary>
    /// Climbs from the inner node through its parents; a node holds itself, and running out of
    /// parents means no.
    /// </summary>
    protected static bool Holds(Node outer, Node? inner) => inner != null && (inner == outer || Holds(outer, inner.Parent));

    /// <summary>Waits out a reload of the home screen, such as a new day brings, and closes what it opened by itself.</summary>
    protected void GoHome()
    {
        game.Run(1.5f);
        MenuManager.Instance.CloseAllMenu();
        game.Run(0.2f);
        MenuSceneManager.Instance.Refresh();
        // Cancelled last, so that no waiting offer opens over the test's own clicks.
        MenuSceneManager.Instance.CancelInvoke(MenuSceneManager.Instance.IEOnShowedPopup);
    }
}
