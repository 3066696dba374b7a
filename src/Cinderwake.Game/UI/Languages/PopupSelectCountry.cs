/*
 * Lets the player choose a country code from a grid of flags. Each time the popup is enabled, it
 * fills the grid from the language data and marks the code held in the settings. A click on a cell
 * comes back to HandleOnClick, which stores the code, updates the player info and closes the
 * popup.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Languages;

/// <summary>The flags that a player can show on the profile and in the rankings.</summary>
[Panel(PanelType.PopupSelectCountry)]
public sealed class PopupSelectCountry : IBasePanel
{
    private const int FlagsInRow = 6;

    private RecyclingList<UISelectCountryItem> flags = null!;

    private static SettingRoammingData Settings => Player.SettingRoammingData;

    public override Node View() => Popup("account_info/select_country", new PopupSize(760).Tall, RecyclingGrid(out flags, FlagsInRow));

    public void HandleOnClick(string code)
    {
        // A click on the flag already in use saves nothing and leaves the popup open.
        if (code == Settings.CountryCode)
            return;
        // The code is set and saved before UpdateInfo is called, so the settings already hold the
        // new country by then.
        Settings.CountryCode = code;
        Settings.SaveData();
        PlayerService.Instance.UpdateInfo();
        Close();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        flags.Show(BaseData.Instance.LanguageData.ListCountryCode,
            (cell, code) => cell.SetData(code, code == Settings.CountryCode, HandleOnClick));
    }
}

/// <summary>One flag to choose, with its country's code.</summary>
public sealed class UISelectCountryItem : Component, IView
{
    private Button buttonClick = null!;
    private Image flag = null!;
    private Label textCode = null!;
    private Node goSelect = null!;

    public Node View() => Clickable(out buttonClick,
        Well(Picture(out flag).Size(69, 46), Label(out textCode, Styles.Tag)).Gap(0).Pad(Space.XS).Centered(),
        Selection(out goSelect).Fill()).Height(84);

    public void SetData(string code, bool isSelect, Action<string> onClick)
    {
        flag.Sprite = BaseData.Instance.GetSpriteAtlas("Country", code);
        // A code without a sprite in the atlas hides the picture, and the cell shows its text
        // alone.
        flag.Node.SetActive(flag.Sprite != null);
        textCode.Text = code.ToUpperInvariant();
        textCode.Color = isSelect ? Palette.Gold : Palette.Muted;
        goSelect.SetActive(isSelect);
        // Bound anew with each fill, because a recycled cell may now stand for another code.
        buttonClick.SetClick(() => onClick(code));
    }
}
