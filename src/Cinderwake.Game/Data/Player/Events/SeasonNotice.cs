namespace Cinderwake.Game.Data.Player.Events;

/// <summary>A season record whose notice stays lit until the player has seen the season.</summary>
public interface ISeasonNotice
{
    int IndexCurrentSeason { get; }

    /// <summary>The season whose notice was last shown.</summary>
    int IndexSeasonShowNoti { get; set; }

    void SaveData(bool canSaveCloud = false);
}

/// <summary>The rules of an <see cref="ISeasonNotice"/>.</summary>
public static class SeasonNotice
{
    public static bool CanShowNotiSeason(this ISeasonNotice season) => season.IndexSeasonShowNoti != season.IndexCurrentSeason;

    public static void ShowNotiSeason(this ISeasonNotice season)
    {
        if (!season.CanShowNotiSeason())
            return;

        season.IndexSeasonShowNoti = season.IndexCurrentSeason;
        season.SaveData();
    }
}
