/*
 * Boots a headless game for each test, since xUnit makes a new instance of the class per test, and
 * closes whatever home opened by itself. The helpers pair an action with enough game time for the
 * interface to react, so a test can check right after calling them. Restart swaps the running game
 * for a new one, after which widgets and heroes held from before are out of date.
 */
namespace Cinderwake.Tests.Game.UI.Hero;

/// <summary>A booted game on its home screen, and the steps that the tests of the hero screens share.</summary>
public abstract class HeroScreenTest : IDisposable
{
    protected HeroScreenTest()
    {
        Game = HeadlessGame.Booted();
        // Home gets time to open its own popups before they are closed; closing sooner could leave
        // one to appear in the middle of a test.
        Game.Run(1.5f);
        Menus.CloseAllMenu();
    }

    /// <summary>
    /// Settable because Restart, or a test that needs another build, replaces the game. Dispose
    /// then ends whichever one is current.
    /// </summary>
    protected HeadlessGame Game { get; set; }

    /// <summary>
    /// These look up the current instance at each use, so they still hold after a restart.
    /// </summary>
    protected static BaseRoamingData Player => BaseRoamingData.Instance;
    protected static MenuManager Menus => MenuManager.Instance;
    protected static UnitUserData Cedric => Player.UnitRoamingData.GetUnit(UnitType.Cedric);
    protected static int Gold => Owned(new BaseItem(ItemType.Coin));

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static int Owned(BaseItem item) => (int)Player.CurrencyRoammingData.GetQuantityCurrency(item);

    protected static BaseItem Grant(BaseItem item) => DataUtility.AddData(item, "test")!;

    protected static AccessoryItem GrantGear(int id) =>
        (AccessoryItem)Grant(BaseData.Instance.AccessoryData.GetEquipment(id)!.WithQuantity(1));

    /// <summary>
    /// Looks for the component on each widget's own node, and OfType drops the widgets without one.
    /// The order is that of UIDriver.All, which tests that index the result depend on.
    /// </summary>
    protected static List<T> Shown<T>() where T : Component =>
        [.. UIDriver.All<Widget>().Select(widget => widget.Node.Get<T>()).OfType<T>()];

    /// <summary>
    /// False both for a name that is not found and for a node that is switched off.
    /// </summary>
    protected static bool IsOffered(string name) => UIDriver.Find(name) is { Node.IsActive: true };

    protected void Open(PanelType panel, object? data = null)
    {
        Menus.ShowPanel(panel, data);
        Game.Run(0.4f);
    }

    protected void Click(params string[] names) => Game.ClickEach(0.4f, names);

    protected void Back()
    {
        Game.Press(Key.Escape);
        Game.Run(0.3f);
    }

    /// <summary>Keeps only what the game had queued for saving by itself.</summary>
    protected void Restart()
    {
        // The wait lets queued saves be written. The game is then killed, so nothing can be saved
        // on the way out.
        Game.Run(1.5f);
        Game = Game.Restart(killed: true);
    }
}
