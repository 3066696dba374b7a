using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.LiveEvents.Heroes;

/// <summary>Eleanor's event: the battle-nun as a pilgrim of the dawn, her path and her bundles.</summary>
[Panel(PanelType.PanelEventHero5)]
public sealed class PanelEventHero5 : HeroEventPanel
{
    public const int Hero = 0, Path = 1, Bundles = 2;
    public const string PathSource = "event_hero_5_path";

    public UIEventHeroPath PathView { get; } =
        new(BattlePassType.Hero5, UnitType.Eleanor, 420000, 421000, PathSource);

    protected override UnitType Unit => UnitType.Eleanor;
    protected override int Costume => 420000;
    protected override int Weapon => 421000;
    protected override BaseEventOnlineUserData Schedule => Player.EventOnlineRoamingData.EventHero5;
    protected override int PathPage => Path;
    protected override string Scenery => "gacha/sanctum";

    public override Node View() => Screen("event/eleanor_event", Make<UICurrency>(),
        EventBody([("event/tab_hero", Glyph.User), ("event/hero_path", Glyph.Flag), ("event/tab_bundles", Glyph.Gift)], null,
            HeroPage("event/eleanor_event_story"),
            Make(PathView),
            Make<UIEventHero5Bundle>()));

    protected override void OnEnabled()
    {
        base.OnEnabled();
        var key = PanelType.ToString().ToLowerInvariant();
        if (Player.AnalyticsRoamingData.GetNumberShowPopupNotSave(key) == 0)
        {
            Player.AnalyticsRoamingData.AddNumberShowPopupNotSave(key);
            Player.AnalyticsRoamingData.SaveData();
        }
    }
}

/// <summary>Eleanor's two bundles, and the relic of the player's choice that the second holds.</summary>
public sealed class UIEventHero5Bundle : Component, IView
{
    private UIFlashSaleItem flashSale1 = null!, flashSale2 = null!;

    private static EventHero5UserData Schedule => BaseRoamingData.Instance.EventOnlineRoamingData.EventHero5;

    public Node View() => Row(Space.L, Make(out flashSale1).Width(360), Make(out flashSale2).Width(360)).Centered();

    protected override void OnEnabled() => Refresh();

    public void Refresh()
    {
        var bundles = BaseData.Instance.ShopData.Hero5Bunder;
        flashSale1.SetData(bundles[0], Schedule.GetBundle(0), Refresh, bundles[0].ProductNameId);
        flashSale2.SetData(bundles[1], Schedule.GetBundle(1), Refresh, bundles[1].ProductNameId);
    }
}
