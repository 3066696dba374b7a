/*
 * Gives callers methods for common situations, so that they need not know the text keys. A method
 * either passes a key and its values to Say, which formats the localized text, or hands a finished
 * text to SetData. Both ways end in ShowText, where a text that is still up starts again instead
 * of appearing twice.
 */
namespace Cinderwake.Game.UI.Framework.Toasts;

// The toasts for common situations.
public sealed partial class NotificationManager
{
    /// <summary>The name of a kind of item; a ticket is named by its id.</summary>
    public static string NameOf(ItemType type, int id)
    {
        // The id counts only here, where it is read as a TicketType; other kinds are named by
        // their type alone.
        if (type == ItemType.Ticket)
            return GameLocalize.GetTickeType((TicketType)id);
        // The enum name in lower case is the text key: Rune becomes "rune", looked up under
        // "common" if "common/rune" exists, else under "item". The invariant form keeps the key
        // the same in every culture.
        var term = type.ToString().ToLowerInvariant();
        return GameLocalize.GetTextTab(term, TextStore.Instance.Has("common/" + term) ? "common" : "item");
    }

    /// <summary>
    /// Aasmund gets its own unlock text only while IsHeroFree holds; otherwise the guard fails and
    /// it falls through to the general text.
    /// </summary>
    public static string GetNotiHeroLock(UnitType unit) => unit switch
    {
        UnitType.Aasmund when DataUtility.IsHeroFree(unit) => DataUtility.GetTextUnlockFeature(UnlockFeatureType.Aasmund),
        UnitType.Mirianne => DataUtility.GetTextUnlockFeature(UnlockFeatureType.Mirrianne),
        _ => GameLocalize.ShowRequireUnlockHero,
    };

    /// <summary>
    /// A time already past, such as -3, is shown as 0 seconds.
    /// </summary>
    public void StartIn(long seconds) => Say("gacha/start_in", GameSetup.Clock.FormtSecondsToAutoFull(Math.Max(0, seconds)));

    public void OpenIn(long seconds) => SetData(GameLocalize.OpenIn(Math.Max(0, seconds)));

    /// <summary>For a hero, skin, chapter, card or tab that the player can see but not open.</summary>
    public void CommingSoon() => SetData(GameLocalize.CommingSoon);

    public void PurchasedBundle() => Say("shop/purchased_noti");

    public void ReachedMaxLevel() => Say("event/reached_max_level");

    public void NumberOnly() => Say("gacha/number_only");

    /// <summary>
    /// The values go to the text as chapter, stage, mode, which is not the order of the parameters.
    /// </summary>
    public void CompleteStage(int chapter, ChapterMode mode, int stage) =>
        Say("campaign/complete_stage", chapter, stage, GameLocalize.GetChapterMode(mode));

    public void ReceivedReward() => Say("battle_pass/received_reward");

    public void UnlockPremium() => Say("battle_pass/unlock_premium");

    public void NotEligible() => Say("battle_pass/not_eligible");

    public void OwnedHunter(UnitType unit) => Say("hero/owned_hunter", unit);

    /// <summary>
    /// A skin that is not found gives a null title instead of failing here.
    /// </summary>
    public void OwnedSkin(int skinId) => Say("skin/owned_skin", BaseData.Instance.SkinData.GetSkin(skinId)?.GetTitle());

    public void BoughtPackage() => Say("shop/bought_package");

    public void CantSellItem() => Say("gear/cant_sell_item");

    public void CantSmeltItem() => Say("gear/cant_smelt_item");

    public void OnlyOwnedInEvent() => Say("event/only_owned_in_event");

    public void ShowNotEnough(ItemType type, int id = 0) => Say("common/not_enough_content", NameOf(type, id));

    public void ShowNotEnoughSurvivalStamina() => Say("common/not_enough_content", GameLocalize.GetText("survival/survival_stamina"));

    /// <summary>
    /// The last arm takes every type not listed, so a new dungeon type needs an arm of its own or
    /// it is announced with the reforging stone text.
    /// </summary>
    public void ShowNotEnoughDailyDungeonKey(DailyDungeonType type) => Say(type switch
    {
        DailyDungeonType.Gold => "common/gold_dungeon_key",
        DailyDungeonType.EnhancementStone => "common/enhancement_stone_dungeon_key",
        DailyDungeonType.Equipment => "common/equipment_dungeon_key",
        DailyDungeonType.ExpHero => "common/exp_hero_dungeon_key",
        _ => "common/reforging_stone_dungeon_key",
    });

    /// <summary>Map and stage count from 0.</summary>
    public void UnlockAt(int map, ChapterMode mode, int stage) => SetData(GameLocalize.UnlockAt(map, mode, stage));

    public void UnlockAtHero(UnitType unit) => SetData(GetNotiHeroLock(unit));

    public void ShowLock() => Say("hero/require_unlock_hero");

    public void UnlockNextDay() => Say("common/unlock_next_day");

    public void RequireConnect() => Say("common/connect_internet");

    public void CantShowAds() => Say("common/cant_show_ads");

    /// <summary>
    /// Passes no item along, so the toast hides its item picture and plays the TextDialog sound,
    /// not the Reward one.
    /// </summary>
    private void Say(string key, params object?[] values) => SetData(GameLocalize.GetTextFormat(key, values));
}
