/*
 * Gives the hero's battle pass, chosen by the constructor's path, its points for a day's first
 * visit, and inherits the bundles that sell once a run.
 */
namespace Cinderwake.Game.Data.Player.Events;

/// <summary>An event that introduces a hero, whose path advances with each day's first visit.</summary>
public abstract class HeroEventUserData<T>(BattlePassType path) : BundleEventUserData<T> where T : FlashSaleUserData, new()
{
    public const int DailyLoginPoints = 20;

    [Saved("13")] private long timeDailyLogin;

    [Saved("11")] public override List<T> Bundle { get; } = [];

    public override void RefreshData()
    {
        // Holds the end of the last day credited, so further calls that day stop here; a new
        // record's 0 lets the first visit through.
        if (timeDailyLogin >= Clock.NowInSeconds)
            return;

        Player.ShopRoamingData.GetBattlePass(path).GetCurrentLevel().AddPoint(DailyLoginPoints, canSave: true);
        timeDailyLogin = Clock.EndTimeOfDaySeconds;
        SaveData();
    }
}

/// <summary>Eleanor's event.</summary>
public sealed class EventHero5UserData() : HeroEventUserData<Hero5BundleUserData>(BattlePassType.Hero5);
