namespace Cinderwake.Tools.Autoplay.Monkey;

/// <summary>What it counts of the battles it enters and of what it did.</summary>
public sealed partial class Monkey
{
    /// <summary>
    /// Counts the battles entered, and how each ended: won, lost, or left by what it did as the loading screen rose over the
    /// fight, or as the fight vanished.
    /// </summary>
    void Follow()
    {
        var battle = BattleManager.IsValidInstance ? BattleManager.Instance : null;
        if (battle != watched)
        {
            if (watched is not null && !isSettled)
                Tally($"left by {leavingBy ?? lastAction}");
            (watched, isSettled, hasShown, leavingBy, inputsInBattle, isGivingUp) = (battle, false, false, null, 0, false);
            Battles += battle is null ? 0 : 1;
            if (battle is not null)
                Tally(entered, $"{BattleStartData.Instance.GameMode}".ToLowerInvariant());
        }
        if (battle is not null && leavingBy is null)
        {
            if (!PanelLoading.Instance.IsLoadingShowing)
                hasShown = true;
            else if (hasShown)
                leavingBy = lastAction;
        }
        if (battle is not { IsEnded: true } || isSettled)
            return;
        isSettled = true;
        if (battle.IsVictory)
        {
            Victories++;
            var start = BattleStartData.Instance;
            wonAt.TryAdd((start.GameMode, start.ChapterMode, start.MapID, start.StageID), Describe(start));
        }
        Tally(battle.IsVictory ? "won" : "lost");
    }

    static string Describe(BattleStartData start) => start.GameMode == GameMode.Campaign
        ? $"{start.MapID + 1}-{start.GetStageStr(start.StageID, start.CampaignType)} {start.ChapterMode}".ToLowerInvariant()
        : $"{start.GameMode}".ToLowerInvariant();

    static string DescribeBattle()
    {
        var battle = BattleManager.Instance;
        return $"{Describe(BattleStartData.Instance)} after {battle.TimePlaying:0} s, complete {battle.IsComplete}, ended {battle.IsEnded}, "
            + $"hero {(battle.Player is { } hero ? $"{hero.UnitType} at {Math.Max(0, hero.HealthPercent):P0}" : "none")}, "
            + $"dialogue {TutorialManager.Instance.Dailog.Node.IsActive}, time scale {Time.Scale}";
    }

    void Tally(string end) => Tally(ends, end);

    static void Tally(Dictionary<string, int> counts, string what) => counts[what] = counts.GetValueOrDefault(what) + 1;

    void Count(string what, string detail = "")
    {
        last = detail == "" ? what : $"{what} {detail}";
        // A control clicked says how a battle was left; a point tapped or a key pressed does not need its details.
        lastAction = what == "click" ? last : what;
        done[what] = done.GetValueOrDefault(what) + 1;
    }
}
