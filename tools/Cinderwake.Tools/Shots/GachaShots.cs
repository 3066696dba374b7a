/*
 * Pictures the summoning screen from its tabs through a draw to the revealed cards, then its
 * popups. Most shots go through WithBanner, which stocks the player, opens the panel, lets it
 * settle and only then runs the shot's own clicks. The steps of a draw are told apart by how long
 * the game runs after a click, so the waits decide what is seen.
 */
namespace Cinderwake.Tools.Shots;

/// <summary>The summoning screen at each step of a draw, and its popups.</summary>
public sealed class GachaShots : IShotSource
{
    public IEnumerable<Shot> Shots() =>
    [
        ScreenShot.Of(PanelType.PanelGacha, variant: "bronze", then: game => game.Click("gacha/tab_normal")),
        ScreenShot.Of(PanelType.PanelGacha, variant: "golden", then: game => game.Click("gacha/tab_premium")),
        ScreenShot.Of(PanelType.PanelGacha, variant: "runes-locked", then: game => game.Click("gacha/tab_rune")),
        WithBanner("skull", _ => { }),
        WithBanner("skull-equipment", game => game.Click("gacha/equipment")),
        WithBanner("runes", game =>
        {
            // The stages are completed before the rune tab is clicked; the "runes-locked" shot
            // clicks the same tab without this step.
            UnlockRunes();
            game.Click("gacha/tab_rune");
        }),
        WithBanner("summoning", game => DrawTen(game, 1.2f)),
        WithBanner("dealt", game => DrawTen(game, 3)),
        WithBanner("revealed", game =>
        {
            DrawTen(game, 3.5f);
            game.Click("gacha/open_all");
            game.Run(1.6f);
        }),
        WithBanner("turning", game =>
        {
            // Same draw and same click as "revealed", but stopped 0.5 seconds after opening
            // instead of 1.6, while the cards are still turning.
            DrawTen(game, 3.5f);
            game.Click("gacha/open_all");
            game.Run(0.5f);
        }),
        WithBanner("face-down", game =>
        {
            game.Click("gacha/tab_premium");
            game.Click("OpenOne");
            game.Run(1.4f);
        }),
        WithBanner("one", game =>
        {
            // Repeats the "face-down" steps, then clicks the dealt card, which is found by the
            // name of its widget type.
            game.Click("gacha/tab_premium");
            game.Click("OpenOne");
            game.Run(1.4f);
            game.Click(nameof(UIGachaItem));
        }),
        ScreenShot.Of(PanelType.PopupBuyGachaTicket, () => TicketType.Premium),
        ScreenShot.Of(PanelType.PopupChanceInfo, () => new PopupChanceInfoData(TicketType.Skull, GachaType.NotWeapon, default)),
        ScreenShot.Of(PanelType.PopupChanceInfo, () => new PopupChanceInfoData(TicketType.Rune, GachaType.All, default), "runes"),
        ScreenShot.Of(nameof(PanelType.PanelEventRateUp), _ =>
        {
            HoldKeys();
            BaseRoamingData.Instance.EventOnlineRoamingData.EventRateUpUserData.ClaimBundle(5);
            MenuManager.Instance.ShowPanel(PanelType.PanelEventRateUp);
        }),
    ];

    private static Shot WithBanner(string variant, Action<HeadlessGame> then) => ScreenShot.Of($"{PanelType.PanelGacha}-{variant}", game =>
    {
        // Tickets and counters are set before the panel opens, so it is built from them; the
        // callback then finds the panel already shown.
        HoldKeys();
        MenuManager.Instance.ShowPanel(PanelType.PanelGacha);
        game.Run(0.3f);
        then(game);
    });

    private static void HoldKeys()
    {
        DataUtility.AddData([TicketType.Skull.Item(24), TicketType.Premium.Item(3)], "sample");
        var record = new GachaKey(TicketType.Skull, EventGachaType.Deridod, GachaType.Weapon).Record;
        (record.UsedTicket, record.UsedTicketOld, record.GachaInsurances.NumberRandomNotLegendary) = (42, 42, 93);
    }

    private static void UnlockRunes()
    {
        // One counter walks three chapters of 15 stages in each mode: stage 17 becomes chapter 17
        // / 15 = 1 and stage 17 % 15 = 2. All 45 are marked complete in both Normal and Hard.
        DataUtility.AddData(TicketType.Rune.Item(7), "sample");
        foreach (var mode in new[] { ChapterMode.Normal, ChapterMode.Hard })
        {
            for (var stage = 0; stage < 3 * 15; stage++)
                BaseRoamingData.Instance.CampaignRoamingData.GetMode(stage / 15, mode).GetStage(stage % 15).IsComplete = true;
        }
    }

    private static void DrawTen(HeadlessGame game, float seconds)
    {
        // Draws on whichever tab is open, so a caller wanting another banner must switch tabs
        // first.
        game.Click("OpenTen");
        game.Run(seconds);
    }
}
