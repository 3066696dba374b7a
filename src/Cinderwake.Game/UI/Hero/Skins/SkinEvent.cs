namespace Cinderwake.Game.UI.Hero.Skins;

/// <summary>A live event that gives out skins, and the page of its screen where they are found.</summary>
public sealed record SkinEvent(EventOnlineType LiveEvent, UnlockFeatureType Feature, PanelType Panel, int Page, int[] Skins)
{
    private static readonly SkinEvent[] All =
    [
        new(EventOnlineType.Halloween, UnlockFeatureType.Halloween, PanelType.PanelHalloween, 1,
            [20000, 21000, 220000, 221000, 120000, 121000, 320001, 321001]),
        Christmas(10, [221001, 220001, 321002, 320002, 431000, 430000]),
        Christmas(20, [21001, 20001]),
        Christmas(21, [121001, 120001]),
    ];

    /// <summary>The event that gives out a skin right now, if any.</summary>
    public static SkinEvent? FindOpen(int skinId) =>
        Array.Find(All, source => source.Skins.Contains(skinId) && EventService.Instance.CheckOpenEvent(source.LiveEvent));

    private static SkinEvent Christmas(int page, int[] skins) =>
        new(EventOnlineType.Christmas, UnlockFeatureType.Christmas, PanelType.PanelChristmas, page, skins);
}
