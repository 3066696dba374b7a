namespace Cinderwake.Game.Gameplay.Modes.Survival;

/// <summary>A soul stone on offer: a stat's card at one of the four rarities.</summary>
public sealed record SoulStoneItemData(SoulStoneStatData Card, int Rarity)
{
    public const int Rarities = 4;

    public float Value => Card.Value[Math.Clamp(Rarity, 0, Rarities - 1)];
}
