using Cinderwake.Game.UI.Hero;
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Shop.Packs;

/// <summary>Sells Aasmund's hero pack: he stands in his own gear beside what he is, and one button buys him.</summary>
[Panel(PanelType.PopupUnlockHero6)]
public sealed class PopupUnlockHero6 : IBasePanel
{
    /// <summary>How many times it has opened; the home screen shows it by itself only while this is 0.</summary>
    public const string ShowingKey = "first_show_popup_unlock_hero_6";

    private const UnitType Hero = UnitType.Aasmund;

    private UIHero hero = null!;
    private Label textIAP = null!;
    private Node goTextDesc = null!;
    private Node goTextClass = null!;
    private Button buttonIAP = null!;

    private static IShop? Entry => BaseData.Instance.ShopData.GetHeroData(Hero);

    public override Node View() => Popup("shop/aasmund", PopupSize.Medium,
        Stack(Glow(Palette.Ember.Fade(0.45f), 420), Make(out hero)).Height(300),
        Label("hero/aasmund_class").Centered().As(out goTextClass),
        Label("shop/aasmund_desc").Centered().As(out goTextDesc),
        // Its caption is two lines, the verb over the price, and the button is tall enough for both.
        PrimaryButton(out buttonIAP).Named("Buy").Height(64).Centered(),
        Label(out textIAP).Centered().Hidden());

    protected override void OnCreated() => buttonIAP.Clicked += Buy;

    public override void SetData(object? data)
    {
        Player.AnalyticsRoamingData.AddNumberShowPopup(ShowingKey);
        textIAP.Text = GameLocalize.GetTextTab("buy_now", "common") + "\n" + (Entry?.TextIAP ?? "");
        buttonIAP.Text = textIAP.Text;
        hero.SetData(Hero);
        goTextDesc.SetActive(true);
        goTextClass.SetActive(false);
    }

    private void Buy()
    {
        if (Entry is not { } pack) return;
        GameIAP.Instance.Buy(pack, () =>
        {
            EventID.RefreshBadge.Post();
            EventID.ChangeEquipmentHero.Post(Hero);
            Close();
        });
    }
}
