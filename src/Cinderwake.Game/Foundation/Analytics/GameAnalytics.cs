/*
 * Turns game happenings into named events and passes them to LocalAnalytics. Two conditions must
 * hold before anything is passed on: Init was told that this is no test, and the service's
 * dependency check succeeded. LogEvent, LogUserProperty and SetUserId test both on every call and
 * keep nothing for later. The event methods choose names and parameters and end in LogEvent, which
 * converts the values to the types the service takes.
 */
using static Cinderwake.Game.Foundation.Analytics.AnalyticsConstants;

namespace Cinderwake.Game.Foundation.Analytics;

/// <summary>The one front to the analytics service. Until the service is ready, events are dropped.</summary>
public sealed partial class GameAnalytics : Singleton<GameAnalytics>
{
    const int ClicksPerSave = 20;

    bool canLogEvent = true;
    int clickCount;

    public bool Initialized { get; private set; }
    public bool CanLogEvent => canLogEvent && Initialized;

    static LocalAnalytics Service => LocalAnalytics.Instance;

    public void Init(bool isTest)
    {
        SetCanLogEvent(isTest);
        Service.IsCollectionEnabled = true;
        MainThread.Await(Service.CheckDependenciesAsync(), check =>
        {
            // An earlier success is kept, so running Init again with a failed check does not close
            // logging. The result is read only from a check that ran to its end; otherwise the log
            // gets the task's status.
            Initialized |= check is { IsCompletedSuccessfully: true, Result: true };
            if (Initialized)
                Log.Info("[Analytics] Ready: " + LocalAnalytics.ApplicationName);
            else
                Log.Error("[Analytics] Not ready: " + (check.IsCompletedSuccessfully ? "Unavailable" : check.Status));
        });
    }

    /// <summary>
    /// The argument is inverted: true silences logging even when the service is ready.
    /// </summary>
    public void SetCanLogEvent(bool isTest) => canLogEvent = !isTest;

    public void LogEvent(string eventName, params (string Name, object Value)[] parameters)
    {
        if (CanLogEvent)
            Service.Record(new(eventName, Array.ConvertAll(parameters, p => (p.Name, ServiceValue(p.Value)))));
    }

    public void LogUserProperty(string property, object? propertyValue)
    {
        // A null value leaves the property as it was; it does not erase it.
        if (CanLogEvent && propertyValue != null)
            Service.UserProperties[property] = $"{propertyValue}";
    }

    /// <param name="id">The public account id, never the auth token.</param>
    public void SetUserId(string? id)
    {
        if (CanLogEvent)
            Service.UserId = id;
    }

    public void EventLogin() => LogEvent(login);
    public void GameFirstOpen() => LogEvent(game_first_open);
    public void EventShowRating() => LogEvent(show_rating);
    public void EventShowRate5Star() => LogEvent(show_rating_5star);
    public void TutorialBegin() => LogEvent(tutorial_begin);
    public void TutorialComplete() => LogEvent(tutorial_complete);

    public void TutorialStep(int index)
    {
        LogEvent(tutorial_step, (step, index));
        // The second event carries the step in its name, so step 3 ends in _03 and can be counted
        // without reading parameters.
        LogEvent($"{tutorial_step}_{index:00}");
    }

    /// <summary>Reports each button once a day.</summary>
    public void ButtonClick(string buttonCategory, string buttonName)
    {
        // This comes before the click record is touched, so a click made while logging is closed
        // does not use up the button's report for the day.
        if (!CanLogEvent)
            return;

        var clicks = PrefsRoamingData.Instance.ButtonClickRoamingData;
        var key = buttonCategory + buttonName;
        if (!clicks.CanLogClick(key))
            return;

        clicks.AddLogClick(key);
        // Only clicks that are newly recorded count, and every twentieth writes the record. The
        // counter lives in memory and starts from zero in each run.
        if (++clickCount >= ClicksPerSave)
        {
            clicks.SaveData();
            clickCount = 0;
        }
        LogEvent(button_click, (category, buttonCategory), (name, buttonName));
    }

    public void AdsImpression(string content, AdsPlacementType placement) =>
        LogEvent(ads_impression, (content_type, content), (placement_type, placement));

    public void AdsComplete(string content, AdsPlacementType placement)
    {
        LogEvent(ads_complete, (content_type, content), (placement_type, placement));
        LogEvent($"{ads_complete}_{(int)placement:00}");
    }

    public void LogCurrencyChange(string currency, string from, double oldAmount, double newAmount)
    {
        if (newAmount == oldAmount)
            return;

        // The amount is never negative, since the event's name gives the direction: going from 100
        // to 70 sends spend_currency with 30.
        var change = Math.Round(Math.Abs(newAmount - oldAmount));
        var eventName = newAmount > oldAmount ? earn_currency : spend_currency;
        LogEvent(eventName, (source, from), (virtual_currency_name, currency), (value, change));
    }

    public void Hero(int heroId, int heroLevel, AnalyticsActionType action, string from, int subjectId = 0, int subjectLevel = 0) =>
        LogEvent(hero, (hero_id, heroId), (hero_level, heroLevel), (state, action), (source, from),
            (subject_id, subjectId), (subject_level, subjectLevel));

    public void Equipment(GradeType grade, int equipmentId, long itemId, int itemLevel, AnalyticsActionType action, int stars, string from)
    {
        // Relies on the order of GradeType: Rare and everything below it go unreported.
        if (grade <= GradeType.Rare)
            return;

        LogEvent(equipment, (item_id, itemId), (equipment_id, equipmentId), (item_level, itemLevel), (state, action),
            (source, from), (item_star, stars));
    }

    /// <summary>
    /// AnalyticsEvent takes text, 64-bit whole numbers and doubles. Enums therefore go out as their
    /// numbers, and other types pass through unchanged, so a caller must turn them into text first,
    /// as LevelEnd does with success.
    /// </summary>
    static object ServiceValue(object parameter) => parameter switch
    {
        int or Enum => Convert.ToInt64(parameter),
        float single => (double)single,
        _ => parameter,
    };
}
