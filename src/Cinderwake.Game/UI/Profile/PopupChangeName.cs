/*
 * Both buttons and the text field lead to Submit, which checks the gems, then the name, and hands
 * over to ChangeName to charge, save and close. IsEditedName decides the price: while it is false
 * the rename is free, and ChangeName sets it to true. OnEnabled shows the button and text that
 * match it.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Profile;

/// <summary>Renames the player: free the first time, for gems afterwards.</summary>
[Panel(PanelType.PopupChangeName)]
public sealed class PopupChangeName : IBasePanel
{
    /// <summary>
    /// Both limits are included. Length counts UTF-16 units, so many emoji count as two or more.
    /// </summary>
    private const int ShortestName = 4;
    private const int LongestName = 18;
    private const int GemPrice = 100;

    private Label decriptionFree = null!, decriptionGem = null!;
    private TextInput inputField = null!;
    private Button buttonFree = null!, buttonCountry = null!;
    private CostButton buttonGem = null!;
    private Image imageCountry = null!;

    private static SettingRoammingData UserData => Player.SettingRoammingData;
    /// <summary>
    /// Builds a new item at each read, so a change made to one cannot carry over to the next.
    /// </summary>
    private static BaseItem Price => new(GemPrice, ItemType.Gem);

    public override Node View() => Popup("account_info/change_name",
        Label(out decriptionFree, "account_info/change_name_decription_1").Centered(),
        Label(out decriptionGem, "account_info/change_name_decription_2").Centered(),
        Row(
            Clickable(out buttonCountry, Picture(out imageCountry)).Named("Country").Size(60, 42),
            TextField(out inputField, "account_info/enter_name").Grow()),
        Label("account_info/name_length", Styles.Note).Centered(),
        Actions(
            PrimaryButton(out buttonFree, "account_info/rename_free"),
            PriceButton(out buttonGem, "account_info/rename", primary: true)));

    /// <summary>Whether the entry is a new and acceptable name. A toast says why a new one is not.</summary>
    public bool CheckInputName()
    {
        var name = inputField.Text;
        // An unchanged name is turned down without a toast. Submit then simply closes the popup,
        // and no gems are spent.
        if (name == UserData.UserName)
            return false;
        // Four spaces would pass the length test, hence the second one. Spaces around a name are
        // not trimmed and count towards its length.
        if (name.Length is >= ShortestName and <= LongestName && !string.IsNullOrWhiteSpace(name))
            return true;
        Menus.ShowNotification(GameLocalize.GetText("account_info/change_name_decription_3"));
        return false;
    }

    /// <summary>
    /// Checks neither the name nor the gems, so callers must do both first, as Submit does.
    /// canSpend says whether this rename has to be paid for.
    /// </summary>
    public void ChangeName(bool canSpend)
    {
        if (canSpend)
            DataUtility.AddSpentData(Price, "change_name");
        (UserData.UserName, UserData.IsEditedName) = (inputField.Text, true);
        UserData.SaveData();
        Close();
        PlayerService.Instance.UpdateInfo();
    }

    protected override void OnCreated()
    {
        buttonFree.Clicked += Submit;
        buttonGem.Clicked += Submit;
        inputField.Submitted += _ => Submit();
        buttonCountry.Clicked += () => Menus.ShowPanel(PanelType.PopupSelectCountry, hideComplete: ShowCountry);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        var isFree = !UserData.IsEditedName;
        buttonFree.Node.SetActive(isFree);
        decriptionFree.Node.SetActive(isFree);
        buttonGem.Node.SetActive(!isFree);
        decriptionGem.Node.SetActive(!isFree);
        // The player's means are worked out once, as the popup opens. Submit tests them again,
        // since the text field can submit without this button.
        buttonGem.SetPrice(Price.WithQuantity(1).Icon, $"{GemPrice}", DataUtility.CanSpentData(Price));
        inputField.Text = UserData.UserName;
        // Typing at once replaces the old name.
        inputField.Focus();
        inputField.SelectAll();
        ShowCountry();
    }

    private void ShowCountry() => imageCountry.Sprite = BaseData.Instance.GetCountry(UserData.CountryCode);

    private void Submit()
    {
        // Gems are tested before the name, so a player who cannot pay hears about that first, even
        // with the name unchanged. A refused name closes the popup as well.
        var canSpend = UserData.IsEditedName;
        if (canSpend && !DataUtility.CanSpentData(Price))
            Menus.ShowNotEnough(ItemType.Gem);
        else if (CheckInputName())
            ChangeName(canSpend);
        else
            Close();
    }
}
