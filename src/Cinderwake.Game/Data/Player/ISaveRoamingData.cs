namespace Cinderwake.Game.Data.Player;

/// <summary>Base of every saved record: one JSON document, stored under the name of its class.</summary>
public abstract class ISaveRoamingData
{
    internal const string KeyMember = "key_save_data";

    /// <summary>Written into the document but never read from it: a restored backup cannot choose where a record is stored.</summary>
    [Saved(KeyMember)] public string KeySaveData => GetType().Name;

    /// <summary>The next write also asks for a backup.</summary>
    public bool CanSaveCloud { get; set; }

    public bool ForceSaveData { get; set; }
    public bool CanSaveData { get; set; } = true;

    protected static TimeManager Clock => GameSetup.Clock;

    /// <summary>The day roll-over and the fix-ups after loading.</summary>
    public virtual void RefreshData()
    {
    }

    /// <summary>Queues the record. Dropped when there is no queue yet.</summary>
    public virtual void SaveData(bool canSaveCloud = false, bool forceSave = false)
    {
        Log.Warning("[Data] Add save data: " + KeySaveData);
        if (AutoSaveData.IsValidInstance)
            AutoSaveData.Instance!.AddStack(this, canSaveCloud, forceSave);
    }

    /// <summary>Hands the document to the store now. Only the queue calls this.</summary>
    public void SaveDataToText()
    {
        if (!CanSaveData)
            return;

        var json = SaveJson.Write(this);
        Log.Warning($"<b>[SaveData]</b> Save data: {KeySaveData} length: {json.Length}");
        SaveStore.Current.Save(KeySaveData, json);

        var wantsBackup = CanSaveCloud;
        CanSaveCloud = false;
        ForceSaveData = false;
        if (wantsBackup)
            PlayerService.Instance.AutoBackupData();
    }

    public virtual void LogDataLength() => Log.Error($"{KeySaveData}: {SaveJson.Write(this).Length}");

    public static T? LoadData<T>() where T : ISaveRoamingData => (T?)LoadData(typeof(T));

    /// <summary>The stored record of a class, or null. One that cannot be read is kept aside, so that no later write destroys it.</summary>
    public static ISaveRoamingData? LoadData(Type type)
    {
        var store = SaveStore.Current;
        var key = type.Name;
        try
        {
            var json = store.Load(key) ?? MoveOutOfPreferences(key);
            Log.Warning($"[SaveData] Load data key: {key} length: {json.Length}");
            return (ISaveRoamingData?)SaveJson.ReadRecord(json, type);
        }
        // Whatever the reason, a record that does not load must not be written over by its defaults.
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            var kept = store.KeyExists(key) ? " and was kept as " + store.SetAside(key) : "";
            Log.Error($"[SaveData] {key} cannot be read{kept}: {e.Message}");
            return null;
        }
    }

    /// <summary>Earlier builds kept records among the preferences.</summary>
    private static string MoveOutOfPreferences(string key)
    {
        var json = Preferences.GetString(key, "");
        if (json.Length == 0)
            return json;

        SaveStore.Current.Save(key, json);
        if (SaveStore.Current.Commit())
            Preferences.Delete(key);
        return json;
    }
}
