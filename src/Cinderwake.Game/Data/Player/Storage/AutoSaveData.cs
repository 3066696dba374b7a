namespace Cinderwake.Game.Data.Player.Storage;

/// <summary>
/// The save queue. It writes one record a tick, first in first out, and commits when it runs empty, so that a cost and what
/// it bought reach the disk together. It runs on real time: a paused game still saves.
/// </summary>
public sealed class AutoSaveData : SingletonMonoBehaviour<AutoSaveData>
{
    private const float IdleInterval = 1f;
    private const float BusyInterval = 0.02f;
    private const float MaxUncommittedSeconds = 1f;

    private readonly OrderedDictionary<string, ISaveRoamingData> pending = [];
    private float untilNextCheck;
    private float uncommittedSeconds;

    public int PendingCount => pending.Count;

    public void AddStack(ISaveRoamingData record, bool canSaveCloud, bool forceSave)
    {
        record.CanSaveCloud |= canSaveCloud;
        record.ForceSaveData |= forceSave;

        // Another player's record, on view to support staff, must not push out a waiting write of this player's.
        if (!record.CanSaveData)
            return;

        pending[record.KeySaveData] = record;
        untilNextCheck = 0;
    }

    public void ClearStack() => pending.Clear();

    public void Forget(string key) => pending.Remove(key);

    public void CheckAndSaveData()
    {
        if (pending.Count > 0)
            WriteFirst();
        if (pending.Count == 0)
            Commit();
    }

    /// <summary>Writes and commits everything that waits.</summary>
    public void Flush()
    {
        while (pending.Count > 0)
            WriteFirst();
        Commit();
    }

    protected override void OnUpdate()
    {
        if (pending.Count > 0)
            uncommittedSeconds += Time.UnscaledDelta;
        if (uncommittedSeconds >= MaxUncommittedSeconds)
            Flush();

        untilNextCheck -= Time.UnscaledDelta;
        if (untilNextCheck > 0)
            return;

        CheckAndSaveData();
        untilNextCheck = pending.Count == 0 ? IdleInterval : BusyInterval;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            Flush();
    }

    protected override void OnDisabled() => Flush();

    private void WriteFirst()
    {
        var record = pending.GetAt(0).Value;
        pending.RemoveAt(0);
        try
        {
            record.SaveDataToText();
        }
        catch (Exception e)
        {
            // One faulty record must not keep the others from the disk.
            Log.Exception(e);
        }
    }

    private void Commit()
    {
        uncommittedSeconds = 0;
        SaveStore.Current.Commit();
    }
}
