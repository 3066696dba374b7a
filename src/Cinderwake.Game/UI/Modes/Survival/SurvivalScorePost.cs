namespace Cinderwake.Game.UI.Modes.Survival;

/// <summary>
/// Sends a run's score to the season's board when it beats the one the server holds. The cached record is changed only once the
/// server has taken the score, so that a failed post leaves later runs free to send theirs.
/// </summary>
public static class SurvivalScorePost
{
    private static SurvivalUserData Record => BaseRoamingData.Instance.EventOnlineRoamingData.SurvivalUserData;

    /// <param name="done">Hears whether a score was taken; not called when the server's was as good.</param>
    public static void Post(int total, int killed, int wave, Action<bool>? done = null)
    {
        SurvivalService.Instance.GetData((code, own) =>
        {
            if (!code.IsSuccess() || own == null)
            {
                MenuManager.InstanceOrNull?.ShowNotification(GameLocalize.GetText("common/error"));
                done?.Invoke(false);
                return;
            }

            if (own.Score >= total)
                return;
            ServerSurvivalUserData copy = Copy(own, total, wave);
            SurvivalService.Instance.UpdateScore(copy, (first, _) =>
            {
                if (first.IsSuccess())
                    Taken(own, copy, killed, done, notify: true);
                else
                    SurvivalService.Instance.UpdateScore(copy, (second, _) =>
                    {
                        if (second.IsSuccess())
                            Taken(own, copy, killed, done, notify: true);
                        else
                        {
                            MenuManager.InstanceOrNull?.ShowNotification(GameLocalize.GetText("common/error"));
                            done?.Invoke(false);
                        }
                    });
            });
        });
    }

    /// <summary>The record to send: the player's profile with this run's wave and score, and a power without the run's soul stones.</summary>
    private static ServerSurvivalUserData Copy(ServerSurvivalUserData own, int total, int wave)
    {
        GameData.Instance.ChangeSoulStone(null, BattleStartData.Instance.Heroes.Where(type => type != UnitType.None));
        BaseUserServerData profile = BaseRoamingData.Instance.GetServerUserData();
        return new ServerSurvivalUserData
        {
            AuthToken = own.AuthToken,
            PlayerId = own.PlayerId,
            Account = own.Account,
            Name = profile.Name,
            CountryCode = profile.CountryCode,
            IconIndex = profile.IconIndex,
            Level = profile.Level,
            Power = profile.Power,
            Season = own.Season,
            Wave = wave,
            Score = total,
            IsTest = GameSetup.InstanceOrNull?.IsTest ?? false,
            OnlineType = own.OnlineType,
        };
    }

    private static void Taken(ServerSurvivalUserData own, ServerSurvivalUserData sent, int killed, Action<bool>? done, bool notify)
    {
        (own.Score, own.Wave, own.Power, own.Name) = (sent.Score, sent.Wave, sent.Power, sent.Name);
        own.ResetRankFake();
        Record.HighPoints = sent.Score;
        Record.HighKilleds = killed;
        Record.HighWaves = Math.Max(Record.HighWaves, sent.Wave);
        Record.SaveData();
        if (notify)
            MenuManager.InstanceOrNull?.ShowNotification(GameLocalize.GetText("survival/update_score_complete"));
        done?.Invoke(true);
    }
}
