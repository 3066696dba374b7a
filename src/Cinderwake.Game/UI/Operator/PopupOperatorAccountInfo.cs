/*
 * Shows staff one player's figures. SetData takes the id, RefreshData asks OperatorService for
 * that player's data, and ShowData writes the answer into the labels and reveals the stat columns.
 * The answer arrives later, so playerId records whose figures are wanted, and an answer for
 * somebody else is dropped. The lock button sends playerId through PanelOperator's confirmation,
 * and the copy buttons use the id label and the token kept from the last fill.
 */
using System.Globalization;
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Operator;

/// <summary>One player's key figures, read from their backup on the server, which is never installed here.</summary>
[Panel(PanelType.PopupOperatorAccountInfo)]
public sealed class PopupOperatorAccountInfo : IBasePanel
{
    /// <summary>
    /// Compared with a strict "greater than", so a piece promoted 3 times does not count as
    /// promoted and one promoted 4 times does.
    /// </summary>
    private const int PromotedOften = 3;
    /// <summary>
    /// An upper limit. Masked shows at most half of the token, so one of 6 letters shows 3, one of
    /// 20 shows 4, and one of a single letter shows none.
    /// </summary>
    private const int ShownTokenLetters = 4;

    // The sign-in token lets whoever holds it act as the player, so it is copied but never shown whole.
    private string authToken = "";

    private Label textPlayerId = null!, textAuthToken = null!, textGem = null!, textGold = null!, textIAP = null!;
    private Label textDayPlay = null!, textTimePlay = null!, textTimeFromFirstOpen = null!, textNumberSkullTicket = null!;
    private Label textNumberPremiumTicket = null!, textNumberNormalTicket = null!, textHeroesUnlocked = null!;
    private Label textEquipmentUltimate = null!, textEquipmentLegendary = null!, textEquipmentUltimate5Star = null!;
    private Label textEquipmentLegendary5Star = null!, textMaxCampaign = null!, textMaxTower = null!, textLevel = null!;
    private Label textPower = null!, textSurvivalCoin = null!, textArenaCoin = null!;
    private Button buttonBan = null!, buttonCopyPLayerId = null!, buttonCopyUserId = null!;
    private Node contentStat = null!;
    /// <summary>
    /// Set before the request goes out, because the answer is compared with it. The lock button
    /// reads it too.
    /// </summary>
    private long playerId;

    public override Node View() => Popup("operator/account", PopupSize.Large.Tall,
        Copyable(out textPlayerId, out buttonCopyPLayerId, "operator/player_id"),
        Copyable(out textAuthToken, out buttonCopyUserId, "operator/token"),
        Row(Space.L,
            Column(Space.XS,
                Stat("operator/gems", out textGem), Stat("operator/gold", out textGold), Stat("operator/purchases", out textIAP),
                Stat("operator/days_played", out textDayPlay), Stat("operator/time_today", out textTimePlay),
                Stat("operator/days_since_first", out textTimeFromFirstOpen), Stat("operator/skull_tickets", out textNumberSkullTicket),
                Stat("operator/premium_tickets", out textNumberPremiumTicket), Stat("operator/normal_tickets", out textNumberNormalTicket),
                Stat("operator/glory_badges", out textSurvivalCoin), Stat("operator/arena_coins", out textArenaCoin)).Grow(),
            Column(Space.XS,
                Stat("operator/campaign", out textMaxCampaign), Stat("operator/tower", out textMaxTower),
                Stat("operator/level", out textLevel), Stat("operator/power", out textPower),
                Stat("operator/ultimate", out textEquipmentUltimate), Stat("operator/legendary", out textEquipmentLegendary),
                Stat("operator/ultimate_promoted", out textEquipmentUltimate5Star),
                Stat("operator/legendary_promoted", out textEquipmentLegendary5Star),
                Stat("operator/heroes", out textHeroesUnlocked)).Grow()).As(out contentStat),
        Spacer(),
        Actions(DangerButton(out buttonBan, "operator/lock", Glyph.Lock)));

    /// <summary>
    /// PanelOperator passes the id as a long. Anything else, null or an int included, fails the
    /// type test and leaves the popup as it was.
    /// </summary>
    public override void SetData(object? data)
    {
        if (data is not long id)
            return;
        playerId = id;
        RefreshData(id);
    }

    /// <summary>
    /// Empties the token before asking, so that the previous player's token cannot be copied under
    /// the new id while the answer is on its way. A direct caller must pass the id that SetData
    /// last stored, or the answer is dropped.
    /// </summary>
    public void RefreshData(long id)
    {
        (textPlayerId.Text, textAuthToken.Text, authToken) = ($"{id}", "", "");
        OperatorService.Instance.LoadDataPlayer($"{id}", canReload: false, (code, copy) =>
        {
            // The popup may be gone, or show another player, by the time the answer comes. If 12
            // is asked for and then 34, a late answer for 12 fails the id test and cannot
            // overwrite 34.
            if (IsDestroyed || playerId != id || !code.IsSuccess() || copy == null)
                return;
            ShowData(copy);
        });
    }

    /// <summary>Fills the figures from a player's data.</summary>
    public void ShowData(BaseRoamingData copy)
    {
        // Filled first and shown afterwards, so that the columns appear with their figures already
        // in place.
        Fill(copy);
        contentStat.SetActive(true);
    }

    /// <summary>The power of the pair of heroes at their levels, without gear. The copy keeps it, unsaved, as its last power.</summary>
    public static int GetPower(BaseRoamingData data)
    {
        var campaign = data.CampaignRoamingData;
        var power = HeroPower(data, campaign.PrimaryHero);
        // None marks an empty second slot, which adds nothing: the total is then the first hero's
        // power alone.
        if (campaign.SecondaryHero != UnitType.None)
            power += HeroPower(data, campaign.SecondaryHero);
        data.AccountRoamingData.LastPower = power;
        return power;
    }

    protected override void OnCreated()
    {
        // The id is read at the click and not when the handler is attached, so the lock goes to
        // the player whom SetData last named.
        buttonBan.Clicked += () => PanelOperator.Confirm(() => PanelOperator.LockPlayer($"{playerId}"));
        buttonCopyPLayerId.Clicked += () => Copy(textPlayerId.Text, textPlayerId.Text);
        buttonCopyUserId.Clicked += () => Copy(authToken, GameLocalize.GetText("common/copied"));
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // Hidden until ShowData has something to show. A failed request therefore leaves the
        // columns hidden instead of showing blank figures.
        contentStat.SetActive(false);
    }

    private static Node Copyable(out Label value, out Button copy, string key) =>
        Row(Space.S, Label(key, Styles.Note).Width(150), Label(out value, Styles.Value).Plain().Grow(),
            GlyphButton(out copy, Glyph.Copy, 36).Named("Copy " + key).Width(44)).Height(36);

    private static int HeroPower(BaseRoamingData data, UnitType hero)
    {
        // A fresh record that takes over the level and nothing else. With the empty list below,
        // nothing more from the player's own hero record enters the figure.
        var record = new UnitUserData(hero) { Level = data.UnitRoamingData.GetUnit(hero).Level };
        return GameData.Instance.CalculateUnitData(record.GetLocalData(), record, []).GetPower();
    }

    private static string Number(double value) => GameLocalize.Number(value);

    /// <summary>The first letters of a token, enough to tell two apart.</summary>
    public static string Masked(string token) => token.Length == 0 ? "" : token[..Math.Min(ShownTokenLetters, token.Length / 2)] + "********";

    /// <summary>
    /// The toast is separate from the copied text, so that the token can be copied without
    /// appearing on screen.
    /// </summary>
    private static void Copy(string text, string toast)
    {
        DeviceUtility.CopyToClipBoard(text);
        Menus.ShowNotification(toast);
    }

    /// <summary>
    /// Everything is read from the copy passed in, not from Player, which is the data the game is
    /// running on. GetPower also writes its result into that copy.
    /// </summary>
    private void Fill(BaseRoamingData copy)
    {
        var (currency, analytics) = (copy.CurrencyRoammingData, copy.AnalyticsRoamingData);
        // A player's backup carries no token, so there is one only when staff look at their own data.
        authToken = copy.SettingRoammingData.AuthToken;
        textAuthToken.Text = authToken.Length > 0 ? Masked(authToken) : GameLocalize.GetText("operator/token_not_kept");
        // Set both ways, because the popup can be filled again: a token brings back the button
        // that a backup without one had hidden.
        buttonCopyUserId.Node.SetActive(authToken.Length > 0);
        (textGem.Text, textGold.Text) = ($"{currency.Gem}", currency.GetGold());
        textIAP.Text = Number(copy.ShopRoamingData.GetEstTotalPurchase());
        // Stored from zero, so a stored 0 reads as day 1.
        textDayPlay.Text = $"{analytics.DayPlaying + 1}";
        textTimePlay.Text = Number(analytics.TimePlayingToDay);
        // Counts spans of 24 hours since the first opening, not calendar days, with the first span
        // as day 1. After 90,000 seconds the sum is about 1.04 + 1, which is floored to 2.
        // Dividing by a floating-point number keeps the fraction until then.
        textTimeFromFirstOpen.Text = $"{Math.Floor((GameSetup.Clock.NowInSeconds - analytics.TimeFirstOpen) / 86400.0 + 1)}";
        textNumberSkullTicket.Text = $"{currency.SkullTicket}";
        textNumberPremiumTicket.Text = $"{currency.PremiumTicket}";
        textNumberNormalTicket.Text = $"{currency.NormalTicket}";
        // Each name is followed by a comma, the last one too.
        textHeroesUnlocked.Text = string.Concat(copy.UnitRoamingData.GetUnitUnlock().Select(hero => $"{hero},"));

        // One list serves all four counts. The promoted figures are part of the plain ones: 5
        // ultimate pieces, 2 of them promoted often enough, read as 5 and 2, not 3 and 2.
        var gear = copy.AccessoryRoamingData.GetEquipments(ItemType.Equipment, UnitType.All);
        int Count(GradeType grade, bool promoted) =>
            gear.Count(piece => piece.GradeType == grade && (!promoted || piece.MainStats.NumberPromote > PromotedOften));
        (textEquipmentUltimate.Text, textEquipmentLegendary.Text) =
            ($"{Count(GradeType.Ultimate, false)}", $"{Count(GradeType.Legendary, false)}");
        (textEquipmentUltimate5Star.Text, textEquipmentLegendary5Star.Text) =
            ($"{Count(GradeType.Ultimate, true)}", $"{Count(GradeType.Legendary, true)}");

        var chapter = copy.CampaignRoamingData.GetChapterCurrent();
        // Chapter and stage are stored from zero, so chapter 2 with highest stage 4 reads as 3 and
        // 5. A chapter without a current mode gives a dash.
        textMaxCampaign.Text = chapter.GetCampaignCurrent() is { } mode
            ? GameLocalize.GetTextFormat("campaign/map_stage_intro", chapter.Id + 1, mode.GetMaxStageComplete() + 1,
                GameLocalize.GetChapterMode(mode.ModeType))
            : "-";
        // The tower floor and the level below are shown as stored, whereas PanelAccountInfo adds
        // one to both: a stored level of 9 reads 9 here and 10 on the player's profile.
        textMaxTower.Text = $"{copy.EventOnlineRoamingData.Tower.FloorAvailable}";
        textLevel.Text = $"{copy.AccountRoamingData.Level}";
        textPower.Text = $"{GetPower(copy)}";
        textSurvivalCoin.Text = $"{currency.GetQuantityCurrency(ItemType.GloryBadge)}";
        textArenaCoin.Text = $"{currency.GetQuantityCurrency(ItemType.ArenaCoin)}";
    }
}
