/*
 * Builds a developer panel whose buttons act on the live player data behind BaseRoamingData. View
 * creates the controls and hands them to the fields through out arguments, so AddMoney and
 * AddResource can read them only after View has run. Those two turn the typed numbers and the
 * chosen type into a BaseItem for Grant, while the other buttons wipe the data, shift the day or
 * switch the language.
 */
using static Cinderwake.Game.DevTools.CheatWidgets;
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.DevTools;

/// <summary>Cheats that grant any item, wipe the save, move to the next day or change the language.</summary>
public sealed class UICheatResource : Component, IView
{
    private Dropdown dropdownMoney = null!, dropdownResouceType = null!;
    private TextInput inputFieldMoney = null!, inputFieldResourceId = null!;
    private TextInput inputFieldResourceQuantity = null!, inputFieldResourceBranch = null!;

    private static BaseRoamingData Player => BaseRoamingData.Instance;
    private static IEnumerable<ItemType> ItemTypes => Enum.GetValues<ItemType>().Where(type => type != ItemType.None);

    public Node View() => Column(Space.S,
        Heading("cheat/items"),
        Form(Choice(out dropdownMoney, ItemTypes).Named("MoneyType"), Number(out inputFieldMoney, "amount"), Act("add_money", AddMoney)),
        Form(
            Choice(out dropdownResouceType, ItemTypes),
            Number(out inputFieldResourceId, "id"),
            Number(out inputFieldResourceBranch, "branch"),
            Number(out inputFieldResourceQuantity, "quantity"),
            Act("add_item", AddResource)),
        Section("records",
            Act("wipe_records", () => Player.ClearData()), Act("shift_day", NextDay),
            Act("first_language", () => SetLanguage(0)), Act("second_language", () => SetLanguage(1))));

    private static void SetLanguage(int index)
    {
        // An index with no language behind it ends here, and so does the language already in use,
        // so the event goes out only for a real change.
        if (TextStore.Instance.Languages.ElementAtOrDefault(index) is not { } language || language == TextStore.Instance.Language)
            return;
        TextStore.Instance.Language = language;
        EventID.OnChangeLanguage.Post(language);
    }

    private static void NextDay()
    {
        // Both records are shifted before the refresh, so that it finds them on the same day, and
        // saved after it, so that what it changes in them is written too.
        Player.CheckInRoamingData.CheatNextDay();
        Player.ShopRoamingData.CheatNextDay();
        Player.RefreshData();
        Player.CheckInRoamingData.SaveData();
        Player.ShopRoamingData.SaveData();
        UICheat.Redraw(PanelType.PanelDailyLogin);
    }

    private void AddMoney()
    {
        if (Read(inputFieldMoney) is { } amount)
            Grant(new BaseItem(amount, Chosen<ItemType>(dropdownMoney)));
    }

    private void AddResource()
    {
        // The pattern matches only when all three reads give a number; a single null cancels the
        // grant.
        if ((Read(inputFieldResourceId), Read(inputFieldResourceQuantity), Read(inputFieldResourceBranch))
            is ({ } id, { } count, { } branch))
            Grant(new BaseItem(id, count, Chosen<ItemType>(dropdownResouceType), branch));
    }
}
