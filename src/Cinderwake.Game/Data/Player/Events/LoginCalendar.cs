namespace Cinderwake.Game.Data.Player.Events;

/// <summary>A calendar whose days are claimed in order, all that are due at once.</summary>
public interface ILoginCalendar
{
    /// <summary>How many days have been reached.</summary>
    int IndexDay { get; }

    /// <summary>How many days have been claimed.</summary>
    int IndexLoginClaim { get; set; }

    void SaveData(bool canSaveCloud = false, bool forceSave = false);
}

/// <summary>The claim rules of an <see cref="ILoginCalendar"/>.</summary>
public static class LoginCalendar
{
    public static bool CanClaimLogin(this ILoginCalendar calendar) =>
        GameSetup.Clock.IsSyncedTime && calendar.IndexLoginClaim < calendar.IndexDay;

    public static bool CanClaimLogin(this ILoginCalendar calendar, int day) => calendar.CanClaimLogin() && day < calendar.IndexDay;

    /// <summary>Marks the days as claimed. The caller grants their rewards first.</summary>
    public static void ClaimAllLogin(this ILoginCalendar calendar)
    {
        if (!calendar.CanClaimLogin())
            return;

        calendar.IndexLoginClaim = calendar.IndexDay;
        calendar.SaveData();
    }
}
