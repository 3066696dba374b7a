/*
 * Grants penetration at four pieces and runs a stack counter at six. Init picks the tier and hooks
 * the two handlers itself, as its tiers are separate from the base class's single active flag. The
 * start of an attack permits one stack, a normal hit stores it, and a skill hit turns the stacks
 * into added damage, after which they reset.
 */
namespace Cinderwake.Game.Gameplay.Heroes.Sets;

/// <summary>Four pieces pierce defences. With six, normal attacks store damage for the next skill hits.</summary>
public sealed class SetEquipmentWighard() : BaseSetEquipment(4)
{
    private const int PiercingPieces = 4;

    /// <summary>
    /// Set when an attack begins and cleared by the hit that stores a stack, so one swing that hits
    /// three foes stores one stack, not three.
    /// </summary>
    private bool canAddStack;

    public int CurrentStack
    {
        get;
        private set
        {
            field = value;
            Hud?.SetWighard(value);
        }
    }

    public override void Init(BaseHero hero)
    {
        base.Init(hero);
        ResetBonus();
        // A trial ignores worn gear: this set's own trial counts as six pieces, and another set's
        // trial as none.
        int pieces = IsOnTrial ? FullSet : IsTrial ? 0 : PiecesWorn;
        if (pieces >= PiercingPieces) AddPenetration();
        if (pieces < FullSet) return;
        Listeners.Hook(ref hero.OnCalculateDealDamage, StoreOrSpend);
        Listeners.Hook(ref hero.OnBeginSingleAttack, AllowStack);
    }

    /// <summary>Gives the penetration again, to a hero whose stats were rebuilt in mid-fight.</summary>
    public void ResetSet4()
    {
        // The bonus is added, not assigned, so calling this on stats that still hold it would
        // count it twice.
        if (PiecesWorn >= PiercingPieces) AddPenetration();
    }

    private void ResetBonus() => CurrentStack = 0;

    private void AddPenetration()
    {
        player.ArmorPenetrationPercent += Value("penetration");
        player.ResistancePenetrationPercent += Value("penetration");
    }

    private void AllowStack(DynamicUnit attacker, IUnit? target) => canAddStack = true;

    private void StoreOrSpend(
        ref float dealt, float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim, bool isCrit)
    {
        if (canAddStack && attackType.IsNormalAttack() && CurrentStack < Value("stacks"))
        {
            CurrentStack++;
            canAddStack = false;
        }
        if (!attackType.IsSkillAttack() || CurrentStack == 0) return;
        // The bonus is flat and scales with the stacks: 100 damage, a "damage" of 0.2 and 3 stacks
        // add 60.
        dealt += player.Damage * Value("damage") * CurrentStack;
        PooledVfx.Play("set_wighard_release", victim.MiddlePosition);

        // Every hit of this tick shares the bonus.
        RunAfter(Time.Delta, ResetBonus);
    }
}
