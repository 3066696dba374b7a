namespace Cinderwake.Game.Data.Design.Campaign;

/// <summary>The rank shown for a range of hit counts, both ends included.</summary>
public sealed record HitTextComboData(TextComboType ComboType, int HitMin, int HitMax)
{
    public float GetFillAmount(int hits) => (float)(hits - HitMin) / (HitMax - HitMin);
}
