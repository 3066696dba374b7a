/*
 * Writes progress, a second hero, currency, runes and gear straight into the current player's
 * data, then refreshes what GameData derives from it. Load is the only entry; Grant and GrantGear
 * pass each item to DataUtility.AddData with saving turned off. It adds to what the player holds,
 * so it expects a new one.
 */
namespace Cinderwake.Tools;

/// <summary>Turns a new player into one some evenings into the game, so that screens have something to show.</summary>
public static class SamplePlayer
{
    private const int StagesCleared = 11;

    private static readonly int[] WornGear = [130001, 121100, 122100, 113000, 134000];
    private static readonly int[] SpareGear = [140001, 131000, 120002, 125000, 110001, 112000, 114000, 100001, 101000, 103000];

    public static void Load()
    {
        var player = BaseRoamingData.Instance;
        player.SettingRoammingData.CompleteTutorialMap1 = true;
        player.SettingRoammingData.UserName = "Ashwalker";
        // Stages 0 to 10 of the first chapter are cleared; ids 3 and 7 get two stars and the
        // others three.
        for (var id = 0; id < StagesCleared; id++)
        {
            var stage = player.CampaignRoamingData.GetMode(0, ChapterMode.Normal).GetStage(id);
            (stage.IsComplete, stage.Star) = (true, id % 4 == 3 ? 2 : 3);
        }
        player.UnitRoamingData.UnlockUnit(UnitType.Mirianne);

        Grant(new BaseItem(1250, ItemType.Gem));
        Grant(new BaseItem(128_400, ItemType.Coin));
        Grant(new BaseItem((int)TicketType.Normal, 12, ItemType.Ticket));
        Grant(new BaseItem((int)GradeType.Rare, 1, ItemType.Rune, (int)RuneType.Attack));
        Grant(new BaseItem((int)GradeType.Epic, 1, ItemType.Rune, (int)RuneType.Burn));
        // Worn and spare gear are granted alike; only setting HeroEquipment puts a piece on
        // Cedric.
        foreach (var id in WornGear)
            GrantGear(id).HeroEquipment = UnitType.Cedric;
        foreach (var id in SpareGear)
            GrantGear(id);
        // The hero cache is dropped after the gear is on and before Trigger, so that nothing is
        // worked out from the bare hero.
        GameData.Instance.ClearCacheHero();
        GameData.Instance.Trigger();
    }

    private static BaseItem? Grant(BaseItem item) => DataUtility.AddData(item, "sample", saveData: false);

    private static AccessoryItem GrantGear(int id) =>
        (AccessoryItem)Grant(BaseData.Instance.AccessoryData.GetEquipment(id)!.WithQuantity(1))!;
}
