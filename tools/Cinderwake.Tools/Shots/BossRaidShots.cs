/*
 * Sets up raid slots through Summoned and pictures the slot panel, the summon and stage screens,
 * the popups and a battle. The slots live in the player's raid data, so a shot summons its bosses
 * before its screen opens, or refreshes the panel when it summons later. The stage screens are
 * then given the index of the slot that was filled.
 */
using Cinderwake.Game.UI.Modes.BossRaid;

namespace Cinderwake.Tools.Shots;

/// <summary>The raid's slots, empty, new and held; the summon screen, its popups, the fight's screen and the battle's banner.</summary>
public sealed class BossRaidShots : IShotSource
{
    private static BossRaidRoamingData Raid => BaseRoamingData.Instance.BossRaidRoamingData;

    public IEnumerable<Shot> Shots() =>
    [
        ScreenShot.Of(PanelType.PanelBossRaid, () => Summoned((0, UnitType.Tyamat, ChapterMode.Hard), (2, UnitType.Erika, ChapterMode.Normal)),
            then: game => game.Run(2.5f)),
        ScreenShot.Of(PanelType.PanelBossRaid, () => Summoned((1, UnitType.Ancient_Behemoth, ChapterMode.Normal)), "behemoth",
            then: game => game.Run(2.5f)),
        // The tallest of the bosses in their cards: Isembert with his demon behind him, Elthered's staff and Tyamat's raised blade.
        ScreenShot.Of(PanelType.PanelBossRaid,
            () => Summoned((0, UnitType.Isembert_Human, ChapterMode.Normal), (1, UnitType.Elthered, ChapterMode.Normal), (2, UnitType.Tyamat, ChapterMode.Normal)),
            "tallest", then: game => game.Run(3.1f)),
        ScreenShot.Of(PanelType.PanelBossRaid, () => Summoned(), "empty"),
        ScreenShot.Of(PanelType.PanelBossRaid, () => Summoned(), "summoning", game =>
        {
            // The panel is already open when this boss is summoned, so it must be refreshed to
            // show him; the short run after it takes the picture soon after the summons.
            Raid.GetBossRaid(1).Summon(UnitType.Wighard, ChapterMode.Nightmare);
            MenuManager.Instance.GetPanel<PanelBossRaid>()!.Refresh();
            game.Run(0.8f);
        }),
        ScreenShot.Of(PanelType.PanelSummonBossRaid, () => 1),
        ScreenShot.Of(PanelType.PanelSummonBossRaid, () => 1, "isembert-cleared", game =>
        {
            // The clear is recorded while the summon screen is already up, and the click on the
            // boss's card comes after it, so that his choice is shown with that mode completed.
            Raid.OnCompleteChapterMode(ChapterMode.Normal);
            game.Click("BossIsembert_Human");
            game.Run(0.5f);
        }),
        ScreenShot.Of(PanelType.PanelBossRaidStage, () =>
        {
            // The 0 returned is the slot filled here; change one and the other must follow.
            Summoned((0, UnitType.Ancient_Behemoth, ChapterMode.Normal));
            return 0;
        }),
        // Isembert with his demon over him, the tallest figure that the stage's frame holds.
        ScreenShot.Of(PanelType.PanelBossRaidStage, () =>
        {
            Summoned((0, UnitType.Isembert_Human, ChapterMode.Normal));
            return 0;
        }, "isembert"),
        // Erika's tale is the longest of the raid's.
        ScreenShot.Of(PanelType.PanelBossRaidStage, () =>
        {
            Summoned((0, UnitType.Erika, ChapterMode.Normal));
            return 0;
        }, "erika"),
        ScreenShot.Of(PanelType.PopupBossRaidSummon, () => new PopupBossRaidSummonData(0, UnitType.Erika, ChapterMode.Hard, null)),
        ScreenShot.Of(PanelType.PopupBossRaidDiscard, () => new PopupBossRaidSummonData(0, UnitType.Asphodel, ChapterMode.Nightmare, null)),
        ScreenShot.Of(PanelType.PopupBossRaidSkillInfo, () => new PopupBossRaidSkillInfoData(UnitType.Knight_Of_Vengeance, 2)),
        ScreenShot.Of(PanelType.PopupBossRaidSkillInfo, () => new PopupBossRaidSkillInfoData(UnitType.Deridod_The_Vicious_Imperator, 0), "no-row"),
        new(ScreenShot.Prefix + "raid-battle", stage =>
        {
            var game = stage.Start(HeadlessGame.Booted());
            SamplePlayer.Load();
            // The slot, the boss and the index and type stored in GameData below must agree, and
            // all are set before the battle is entered.
            Summoned((1, UnitType.Swamp_Monger, ChapterMode.Hard));
            (GameData.Instance.RaidBossIndex, GameData.Instance.RaidBossUnitType) = (1, UnitType.Swamp_Monger);
            BattleStartData.Instance.GameMode = GameMode.BossRaid;
            game.EnterBattle();
            game.Run(1.2f);
            stage.Capture();
        }),
    ];

    /// <summary>
    /// Returns null so that it can serve as a screen's data. With no slots given it only sets the
    /// keys: it does not empty a slot that is already held.
    /// </summary>
    private static object? Summoned(params (int Slot, UnitType Boss, ChapterMode Mode)[] slots)
    {
        foreach (var (slot, boss, mode) in slots)
            Raid.GetBossRaid(slot).Summon(boss, mode);
        // Set after the summons, so the count shown is 2 however many slots were filled.
        BaseRoamingData.Instance.CurrencyRoammingData.BossRaidKey = 2;
        return null;
    }
}
