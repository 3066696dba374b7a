namespace Cinderwake.Game.Gameplay.Heroes.Sets;

/// <summary>A set that raises one kind of campaign reward for each hero who wears it, and does nothing in the fight.</summary>
public abstract class RewardSet(int setId) : BaseSetEquipment(setId)
{
    // In decimals, so that five percent on 1000 is not cut to 1049.
    public override BaseItem GetItemReward(BaseItem item, int heroes) =>
        item.WithQuantity((int)(item.Quantity * (1 + (decimal)Value("reward") * heroes)));
}

/// <summary>More gold.</summary>
public sealed class SetViscount13300() : RewardSet(13300);

/// <summary>More account experience.</summary>
public sealed class SetApocalypse13400() : RewardSet(13400);

/// <summary>More hero experience.</summary>
public sealed class SetRoyalKnight15200() : RewardSet(15200);
