/*
 * Rolls a piece's socket count once and keeps its runes within it. The roll happens at creation or
 * when the count is first needed, so checking for room can itself roll and save. Adding and
 * removing change this piece's list and save, while only deletion takes runes out of the rune
 * inventory.
 */
namespace Cinderwake.Game.Data.Items.Gear;

public sealed partial class AccessoryItem
{
    private const int SocketsNotRolled = -1;

    /// <summary>
    /// Any value from 0 up counts as rolled, so a new roll needs SocketsNotRolled put back first.
    /// </summary>
    [Saved("17")] private int numberMaxRuneSoket;

    /// <summary>The identities of the socketed runes, in socketing order.</summary>
    [Saved("16")] public List<BaseItem> Runes { get; set; } = [];

    private static RuneRoamingData RuneInventory => BaseRoamingData.Instance.RuneRoamingData;

    public void InitRuneSoket(bool save)
    {
        if (numberMaxRuneSoket >= 0)
            return;

        numberMaxRuneSoket = BaseData.Instance.RuneData.GetRandomSocket(GradeType);
        if (save)
            SaveData();
    }

    public int GetNumberRuneLimit()
    {
        InitRuneSoket(save: true);
        return numberMaxRuneSoket;
    }

    public bool CanAddRune() => Runes.Count < GetNumberRuneLimit();
    public bool CanRemoveRune() => Runes.Count > 0;
    public BaseItem? GetRune(int index) => Runes.ElementAtOrDefault(index);

    public bool AddRune(BaseItem rune)
    {
        if (!CanAddRune())
            return false;

        Runes.Add(new BaseItem(rune));
        SaveData();
        return true;
    }

    public bool RemoveRune(BaseItem rune)
    {
        // Among matching runes the last one socketed goes, and those after it move down one index.
        var socket = Runes.FindLastIndex(rune.IsSame);
        if (socket < 0)
            return false;

        Runes.RemoveAt(socket);
        SaveData();
        return true;
    }

    /// <summary>Destroys the socketed runes along with a piece that is leaving the inventory.</summary>
    public void DeleteAllRune()
    {
        if (!CanRemoveRune())
            return;

        RuneInventory.RemoveRune(Runes);
        RuneInventory.SaveData();
    }
}
