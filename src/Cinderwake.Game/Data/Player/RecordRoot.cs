namespace Cinderwake.Game.Data.Player;

/// <summary>A record whose saved members are records. There is one current root of each kind.</summary>
public abstract class RecordRoot<TRoot> : ISaveRoamingData where TRoot : RecordRoot<TRoot>, new()
{
    private static TRoot? instance;
    private static TRoot? refreshing;

    static RecordRoot() => Statics.OnReset(() => (instance, refreshing) = (null, null));

    /// <summary>Holds only defaults until a loaded root is installed.</summary>
    public static TRoot Instance => instance ??= new TRoot();

    public static bool IsValidInstance => instance != null;

    /// <summary>
    /// Where a record's refresh finds the records beside it: the root whose refresh runs, which may be a copy of another player's
    /// data that staff look at, else the installed one.
    /// </summary>
    public static TRoot Owner => refreshing ?? Instance;

    /// <summary>Whether no root but the installed one is refreshing: the live quest sets count into the installed records alone.</summary>
    public static bool RefreshesInstalled => refreshing == null || refreshing == instance;

    public bool IsDataLoaded { get; private set; }

    /// <summary>Every record, in the order of loading and refreshing. Listing creates the missing ones.</summary>
    public IEnumerable<ISaveRoamingData> Records => RecordMembers.Select(List).OfType<ISaveRoamingData>();

    protected IEnumerable<SavedMember> RecordMembers =>
        SavedMember.Of(typeof(TRoot)).Where(member => member.Type.IsAssignableTo(typeof(ISaveRoamingData))).OrderBy(Position);

    public static void SetInstance(TRoot? root)
    {
        instance = root;
        if (root == null)
            return;

        root.RefreshData();
        root.IsDataLoaded = true;
    }

    public void LoadAndSetData() => SetInstance(LoadData());

    /// <summary>A new root with the records of the save store. The current root stays in place.</summary>
    public TRoot LoadData()
    {
        var root = new TRoot();
        foreach (var member in RecordMembers)
        {
            if (LoadData(member.Type) is { } record)
                member.Set(root, record);
        }
        return root;
    }

    public override void RefreshData()
    {
        var outer = refreshing;
        refreshing = (TRoot)this;
        try
        {
            foreach (var record in Records.ToList())
                record.RefreshData();
        }
        finally
        {
            refreshing = outer;
        }
    }

    /// <summary>Queues the whole-tree document and then every record.</summary>
    public override void SaveData(bool canSaveCloud = false, bool forceSave = false)
    {
        base.SaveData(canSaveCloud, forceSave);
        foreach (var record in Records)
            record.SaveData();
    }

    /// <summary>Keeps everything under this root off the disk, for looking at another player's data.</summary>
    public virtual void DisableSaveData()
    {
        foreach (var record in Records.Append(this))
        {
            record.CanSaveCloud = false;
            record.CanSaveData = false;
        }
    }

    protected virtual int Position(SavedMember member) => member.Number;

    private object? List(SavedMember member)
    {
        try
        {
            return member.Access(this);
        }
        catch (System.Reflection.TargetInvocationException e)
        {
            Log.Error(e.InnerException!.Message);
            return null;
        }
    }
}
