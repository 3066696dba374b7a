namespace Cinderwake.Game.Data.Design.Units;

/// <summary>
/// What the save, the shop and the menus know of one hero. Each hero's kit in the battle derives from it, and every kit is found by
/// discovery, so a new hero adds a folder and edits no shared file.
/// </summary>
public abstract class HeroRules
{
    private static readonly int[] PlainSkills = [0, 2, 4, 6];

    private static readonly Lazy<Dictionary<UnitType, HeroRules>> known = new(() =>
    {
        Dictionary<UnitType, HeroRules> kits = [];
        foreach (var kit in Discovery.All<HeroRules>())
        {
            if (!kits.TryAdd(kit.Type, kit))
                throw new InvalidOperationException($"Two hero kits are for {kit.Type}: {kits[kit.Type].GetType().Name} and {kit.GetType().Name}.");
        }
        return kits;
    });

    private static readonly Lazy<HeroRules[]> inOrder = new(() => [.. known.Value.Values.OrderBy(kit => kit.Type)]);

    private static readonly Lazy<UnitType> promised = new(() => inOrder.Value.FirstOrDefault(kit => kit.IsPromisedReserve)?.Type ?? UnitType.None);

    public abstract UnitType Type { get; }

    /// <summary>The skill a new player finds in each of the four active slots.</summary>
    public virtual IReadOnlyList<int> DefaultSkills => PlainSkills;

    /// <summary>The level at which the hero joins when the campaign gives him; null keeps a record's own.</summary>
    public virtual int? JoinLevel => null;

    /// <summary>The stage whose first clear brings the hero, if one does.</summary>
    public virtual UnlockFeatureType? JoinsAt => null;

    /// <summary>Clearing <see cref="JoinsAt"/> gives the hero, where otherwise it only introduces him.</summary>
    public virtual bool JoinsFree => false;

    /// <summary>Every player owns the hero from the start.</summary>
    public virtual bool IsOwnedFromStart => false;

    /// <summary>Until the hero joins, the battle's change-hero button shows his face, locked, whenever the reserve is empty.</summary>
    public virtual bool IsPromisedReserve => false;

    /// <summary>Every hero's kit, in the order of their unit types.</summary>
    public static IReadOnlyList<HeroRules> All => inOrder.Value;

    public static HeroRules? Of(UnitType type) => known.Value.GetValueOrDefault(type);

    /// <summary>The hero whose face the change-hero button promises, if any.</summary>
    public static UnitType PromisedReserve => promised.Value;
}
