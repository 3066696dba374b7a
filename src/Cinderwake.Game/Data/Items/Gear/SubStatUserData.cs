namespace Cinderwake.Game.Data.Items.Gear;

/// <summary>One sub stat of an owned piece. Each refining step closes a tenth of the gap from its roll to its maximum.</summary>
public sealed class SubStatUserData
{
    public const int MaxNumberRefining = ConfigConstants.RefiningMaxStat;

    [Saved("02")] private float value;
    [Saved("04")] private int numberRefining;
    [Saved("06")] private float upgrade;
    private CustomStatItemData? row;

    public SubStatUserData()
    {
    }

    public SubStatUserData(int id) => Init(id);

    [Saved("01")] public int Id { get; private set; }
    [Saved("05")] public int Level { get; set; }

    public bool HasRow => Row != null;
    public CustomStatItemData Localdata => Row ?? throw new InvalidOperationException($"No sub stat has the id {Id}.");
    public CustomStatKeyType Key => Localdata.Key;
    public bool IsPercent => Localdata.IsPercent;

    public float Value => value + upgrade * Level;
    public float LocalValue => Localdata.Value + upgrade * Level;
    public float MaxValue => Localdata.MaxValue + upgrade * Level;

    // The last step lands on the maximum exactly, or a rounding error would leave the stat refinable for ever.
    public float TotalValue => NumberRefining >= MaxNumberRefining ? MaxValue : Value + GetRefiningPercent() * (MaxValue - Value);

    public int NumberRefining
    {
        get => Value == MaxValue ? MaxNumberRefining : numberRefining;
        set => numberRefining = value;
    }

    public bool CanRefing => TotalValue < MaxValue;

    private CustomStatItemData? Row => row ??= BaseData.Instance.StatData.GetSubStat(Id);

    /// <summary>Becomes the given sub stat, with a fresh roll.</summary>
    public void Init(int id)
    {
        Id = id;
        row = null;
        value = MathUtility.Random10(Localdata.Value, Localdata.MaxValue, IsPercent ? 4 : 0);
    }

    public void Refining(int steps) => numberRefining = Math.Min(NumberRefining + steps, MaxNumberRefining);
    public float GetRefiningPercent() => (float)NumberRefining / MaxNumberRefining;

    public void Upgrade(int level, float gain)
    {
        Level = level;
        upgrade = IsPercent ? gain / 100 : gain;
    }

    /// <summary>Rolls again when the id is of the former scheme or the value lies outside its row's range.</summary>
    public void CheckAndInitValue(EquipmentType type)
    {
        if (StatScriptableObject.IsFormerId(Id))
            Init(BaseData.Instance.StatData.GetIdNewStat(Id, type));
        else if (value > Localdata.MaxValue || value < Localdata.Value)
            Init(Id);
    }

    public SubStatUserData Clone() => (SubStatUserData)MemberwiseClone();

    public string GetKey() => GameLocalize.GetStatName(Key);
    public string GetTotalValue() => Format(TotalValue);
    public string GetValue() => Format(Value);
    public string GetLocalValue() => Format(LocalValue);
    public string GetMaxValue() => Format(MaxValue);
    public string GetDecription() => GetDecription(Color.White);
    public string GetDecription(Color color) => DataUtility.ChangeColor($"{GetKey()}: {GetTotalValue()}", color);

    private string Format(float number) => IsPercent ? GameLocalize.Number(number * 100, "0.0") + "%" : GameLocalize.Number(number, "0.0");
}
