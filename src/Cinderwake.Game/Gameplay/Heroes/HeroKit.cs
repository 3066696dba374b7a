namespace Cinderwake.Game.Gameplay.Heroes;

/// <summary>How a hero's finisher reaches a paralysed boss.</summary>
public enum FinisherKind
{
    /// <summary>The clip's <c>attack_special</c> event strikes the boss where it stands.</summary>
    FromAfar,

    /// <summary>The clip's <c>move</c> event rushes the hero to the boss, and its hit box strikes.</summary>
    Rush,
}

/// <summary>
/// One hero's own rules in battle, beside what <see cref="HeroRules"/> tells the save and the menus: his stat calculation, whether he
/// fights at close range, his finisher, his effect types and how he joins. A kit is a class in the hero's
/// folder, found by discovery.
/// </summary>
public abstract class HeroKit : HeroRules
{
    /// <summary>The hero fights at close range: bosses and foes that read it react to a sword, not to spells.</summary>
    public virtual bool IsMelee => false;

    public virtual FinisherKind Finisher => IsMelee ? FinisherKind.Rush : FinisherKind.FromAfar;

    /// <summary>The picture on the strike button while he fights; if null, the one for the kind of weapon that he wields.</summary>
    public virtual string? StrikeIcon => null;

    /// <summary>
    /// Clearing <see cref="HeroRules.JoinsAt"/> plays the stage's story scene, which shows the hero joining, in place of the map's
    /// objects; the battle then waits longer before its result when the hero was already there.
    /// </summary>
    public virtual bool JoinsInStoryScene => false;

    public static new HeroKit? Of(UnitType type) => HeroRules.Of(type) as HeroKit;

    public static new IEnumerable<HeroKit> All => HeroRules.All.OfType<HeroKit>();

    /// <summary>The hero's stats: the shared calculation and the flat bonuses of his passive skills.</summary>
    public abstract CalculateUnitData Calculate(UnitData localData, UnitUserData userData, List<AccessoryItem>? equipments);

    /// <summary>
    /// The <paramref name="index"/>-th effect type of this hero's own, from a range that his unit type claims, so that a new hero adds
    /// effect types without editing <see cref="EffectType"/>.
    /// </summary>
    protected EffectType OwnEffect(int index) => HeroEffects.Of(Type, index);
}
