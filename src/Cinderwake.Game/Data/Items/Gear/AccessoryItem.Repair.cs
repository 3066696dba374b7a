namespace Cinderwake.Game.Data.Items.Gear;

public sealed partial class AccessoryItem
{
    /// <summary>Brings the sub stats and sockets of an old save, or of another player's piece, in line with the tables.</summary>
    public void CheckAndInitSubstat()
    {
        for (var i = SubStats.Count - 1; i >= 0; i--)
        {
            if (SubStats[i] is { HasRow: true } stat)
                stat.CheckAndInitValue(EquipmentType);
            else if (DrawSubStatIds() is { Count: > 0 } ids)
                SubStats[i] = new SubStatUserData(ids[Rng.Range(0, ids.Count)]);
            else
                SubStats.RemoveAt(i);
        }

        if (numberMaxRuneSoket > 0)
            return;
        numberMaxRuneSoket = SocketsNotRolled;
        InitRuneSoket(save: true);
    }

    /// <summary>The main stat takes the converted level at the next <see cref="AddLevel"/>.</summary>
    public void CheckAndConvertLevel()
    {
        if (oldLevel >= 1 && Level <= oldLevel)
            Level = Math.Min(2 * oldLevel + 1, DataUtility.GetMaxLevelEquipment(this));
    }
}
