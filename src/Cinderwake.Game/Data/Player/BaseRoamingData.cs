namespace Cinderwake.Game.Data.Player;

/// <summary>The root of the player's progress. Each topic adds its records in a part of its own.</summary>
public sealed partial class BaseRoamingData : RecordRoot<BaseRoamingData>
{
    /// <summary>Whether this is another player's data, loaded by support staff.</summary>
    public bool IsForeign { get; private set; }

    /// <summary>A new root read from a backup's document, or null when the text is not one.</summary>
    public static BaseRoamingData? ParseDataJson(string json)
    {
        try
        {
            return SaveJson.ReadRecord(json, typeof(BaseRoamingData)) as BaseRoamingData;
        }
        catch (Exception e)
        {
            Log.Exception(e);
            return null;
        }
    }

    /// <summary>The whole tree as one document; empty when it cannot be written.</summary>
    public string GetDataJson()
    {
        try
        {
            return SaveJson.Write(this);
        }
        catch (Exception e)
        {
            Log.Exception(e);
            return "";
        }
    }

    /// <summary>Rolls over the records that are bound to the day. Runs after each clock sync.</summary>
    public void RefreshNewDayData()
    {
        if (!IsDataLoaded)
            return;

        CheckInRoamingData.RefreshData();
        CurrencyRoammingData.RefreshData();
        AdsRoamingData.RefreshData();
        DailyDungeonRoamingData.RefreshData();
        DailyQuestRoamingData.RefreshData();
        WeeklyQuestRoamingData.RefreshData();
        ShopRoamingData.RefreshData();
        EventOnlineRoamingData.EventRateUpUserData.RefreshData();
        EventOnlineRoamingData.SurvivalUserData.RefreshData();
        EventOnlineRoamingData.ArenaUserData.RefreshData();
        QuestBattlePassRoamingData.RefreshData();
        NewComerRoamingData.RefreshData();
        BossRaidRoamingData.RefreshData();
        Halloween.RefreshData();
        Christmas.RefreshData();
        EventOnlineRoamingData.RefreshSeasons();
    }

    public override void SaveData(bool canSaveCloud = false, bool forceSave = false)
    {
        if (canSaveCloud)
            Log.Error("Can not save cloud from function");
        base.SaveData(canSaveCloud, forceSave: false);
    }

    public override void DisableSaveData()
    {
        base.DisableSaveData();
        PrefsRoamingData.Instance.DisableSaveData();
    }

    /// <summary>Keeps this root, and only this one, off the disk and off the server.</summary>
    public void MarkForeign()
    {
        IsForeign = true;
        base.DisableSaveData();
    }

    /// <summary>Deletes the player's progress and starts again from the defaults. Device-local records stay.</summary>
    public void ClearData()
    {
        Preferences.DeleteAll();
        foreach (var member in RecordMembers)
        {
            if (AutoSaveData.IsValidInstance)
                AutoSaveData.Instance!.Forget(member.Type.Name);
            SaveStore.Current.Delete(member.Type.Name);
        }
        SaveStore.Current.Commit();
        LoadAndSetData();
    }

    public void ClearCache() => AccessoryRoamingData.ClearCache();

    public override void LogDataLength()
    {
        foreach (var record in Records)
            record.LogDataLength();
        Log.Error("Total length: " + GetDataJson().Length);
    }

    // Runes load and refresh straight after the gear settings, out of key order.
    protected override int Position(SavedMember member) => member.Name == "025" ? 15 : member.Number;
}
