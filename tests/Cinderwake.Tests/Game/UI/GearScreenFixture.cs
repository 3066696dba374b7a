using Cinderwake.Tools;

namespace Cinderwake.Tests.Game.UI;

/// <summary>A rich player with an empty bag at the home screen, and the pointer's ways round the gear screens.</summary>
public abstract class GearScreenFixture : IDisposable
{
    protected const int CommonSword = 100001;
    protected const int RareSword = 110001;
    protected const int EpicTome = 120002;
    protected const int UniqueSword = 130001;
    protected const int LegendarySword = 140001;
    protected const int BossSword = 150211;
    protected const int RareArmor = 112000;
    protected const int Riches = 1_000_000;

    protected HeadlessGame game = HomeTests.AtHome();

    protected GearScreenFixture()
    {
        Bag.RemoveallAccessory();
        (Wallet.Gold, Wallet.Gem, Wallet.MagicDust, Wallet.ReforgingStone) = (Riches, 1000, 0, 0);
        Wallet.SaveData();
    }

    protected static BaseRoamingData Player => BaseRoamingData.Instance;
    protected static CurrencyRoammingData Wallet => Player.CurrencyRoammingData;
    protected static AccessoryRoamingData Bag => Player.AccessoryRoamingData;
    protected static List<AccessoryItem> AllGear => Bag.GetEquipments(ItemType.Equipment, UnitType.All);
    protected static List<RuneUserData> Runes => Player.RuneRoamingData.Runes;
    protected static MenuManager Menus => MenuManager.Instance;
    protected static PanelType? Top => Menus.GetPanelTop()?.PanelType;
    protected static int Power => GameData.Instance.GetCalculateUnit(UnitType.Cedric).GetPower();
    protected static UIInventory Grid => Shown<UIInventory>().Single(grid => grid.Node.GetInParent<PopupSellAll>() == null);

    public void Dispose()
    {
        game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static List<T> Shown<T>() where T : Component => Menus.Node.GetAllInChildren<T>();

    protected static bool Says(string key) => UIDriver.Shows(GameLocalize.GetText(key));

    /// <summary>First lets the set-up reach the disk, so that a restart shows only what the screen itself saved.</summary>
    protected void Open(PanelType panel, object? data = null)
    {
        Bag.SaveData();
        Wallet.SaveData();
        game.Run(1.2f);
        Menus.ShowPanel(panel, data);
        game.Run(0.3f);
    }

    protected void Click(params string[] names) => game.ClickEach(0.3f, names);

    protected void Click(Component widget)
    {
        game.Click(widget);
        game.Run(0.3f);
    }

    /// <summary>Clicks a control, and at once clicks again where it was.</summary>
    protected void Hammer(string name)
    {
        var point = UIDriver.ReachablePoint(UIDriver.Find(name)!)!.Value * UISystem.Scale;
        game.Click(point);
        game.Click(point);
        game.Run(0.3f);
    }

    protected void Pick(params BaseItem[] items)
    {
        foreach (var item in items)
            Click(Grid.Cells.First(cell => item.IsSame(cell.Data)));
    }

    /// <summary>Kills the game, so that only what was queued for saving comes back.</summary>
    protected void Restart()
    {
        game.Run(1.2f);
        game = game.Restart(killed: true);
    }
}
