namespace Cinderwake.Game.Data.Items.Gear;

/// <summary>One rune that the player owns.</summary>
public sealed class RuneUserData : BaseItem
{
    /// <summary>The instance id of the piece it sits in: 0 if it was never socketed, -1 once taken out.</summary>
    [Saved("12")] public long IdItemEquiped { get; set; }

    public bool IsEquiped => IdItemEquiped > 0;

    public BaseRuneItemData LocalData =>
        field ??= BaseData.Instance.AccessoryData.GetRuneData(this) ?? throw new InvalidOperationException($"No such rune: {this}.");

    public void AddEquipment(AccessoryItem piece) => MoveTo(piece.ItemId);
    public void RemoveEquipment() => MoveTo(-1);

    private void MoveTo(long pieceId)
    {
        IdItemEquiped = pieceId;
        BaseRoamingData.Instance.RuneRoamingData.SaveData();
    }
}
