/*
 * Holds one rolled number and the id of the gear definition whose main-stat row gives its name,
 * range and unit. Id has to be set first, because a roll, a limit or a text all reach the row
 * through it.
 */
namespace Cinderwake.Game.Data.Items.Gear;

/// <summary>A stat rolled from a gear definition's main-stat row. Percentages are held as fractions.</summary>
public class StatUserData
{
    [Saved("02")] private float value;

    [Saved("01")] public int Id { get; protected set; }

    /// <summary>
    /// The first hit is kept, so Id must be final before anything reads this.
    /// </summary>
    public BaseEquipmentItemData EquipmentData =>
        field ??= BaseData.Instance.AccessoryData.GetEquipment(Id) ?? throw new InvalidOperationException($"No gear has the id {Id}.");

    public CustomStatItemData Localdata => EquipmentData.MainStat;
    public CustomStatKeyType Key => Localdata.Key;
    public bool IsPercent => Localdata.IsPercent;
    public float MaxValue => Localdata.MaxValue;
    public virtual float Value => value;

    /// <summary>Rolls the value, to a whole number or whole percent points.</summary>
    public void SetData() => value = MathUtility.Random(Localdata.Value, Localdata.MaxValue, IsPercent ? 2 : 0);

    public void SetLowest() => value = Localdata.Value;

    public string GetKey() => GameLocalize.GetStatName(Key);
    public virtual string GetValue() => Format(Value);
    public string GetMaxValue() => Format(MaxValue);
    public string GetDecription(Color color) => $"{DataUtility.ChangeColor(GetKey(), color)}: {GetValue()}";

    /// <summary>
    /// Fractions are scaled only for display: a percent stat of 0.125 is shown as 12.5%.
    /// </summary>
    protected string Format(float number) => IsPercent ? GameLocalize.Number(number * 100, "0.##") + "%" : GameLocalize.Number(number, "0.##");
}
