/*
 * Keeps one lightning mark per victim and sets them all off together. Skill hits add or refresh
 * marks, and a normal hit raises OnTriggerLightning after a short delay. Marks leave the
 * dictionary when they are released, when they are revoked through Forget, or when Init clears it.
 * The hero's death disposes those still held.
 */
namespace Cinderwake.Game.Gameplay.Heroes.Sets;

/// <summary>Skill hits charge their victims, and the next normal hit on anyone sets off every charge.</summary>
public sealed class SetEquipmentLingtning() : BaseSetEquipment(5), ILightningSource
{
    private const float ReleaseSeconds = 0.1f;

    private readonly Dictionary<IUnit, LightningEffect> victimDic = [];

    public event Action<DamageType, AttackType, IUnit>? OnTriggerLightning;

    public override void Init(BaseHero hero)
    {
        base.Init(hero);
        victimDic.Clear();
        Listeners.Hook(ref hero.OnDead, HandleOnDead);
    }

    protected override void HandleOnDealDamage(float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim)
    {
        // Attacks that are neither skill nor normal neither charge nor release.
        if (attackType.IsSkillAttack()) Charge(victim);
        else if (attackType.IsNormalAttack() && victimDic.Count > 0) Release(damageType, attackType, attacker!);
    }

    private void Charge(IUnit victim)
    {
        // A victim already marked only has its duration reset, so no second effect is created for
        // it.
        if (victimDic.TryGetValue(victim, out LightningEffect? mark))
        {
            mark.ResetDuration();
            return;
        }

        var data = new EffectData(player, victim, Value("duration"), victim.MiddlePosition);
        mark = GamePlayUtility.GetAndInitEffect<LightningEffect>(Templates.Get("Effect/LightningEffect"), data, effect =>
        {
            // The set's value is a fraction and the effect takes a percentage: 0.3 becomes 30.
            effect.SDamagePercent = Value("damage") * 100;
            effect.MaxStack = (int)Value("stacks");
            effect.OnRevoke = Forget;
            effect.SetEquipmentLingtning = this;
        });

        // A victim that the hit has killed refuses the mark.
        if (!mark.IsDispose) victimDic[victim] = mark;
    }

    private void Release(DamageType damageType, AttackType attackType, IUnit attacker)
    {
        RunAfter(ReleaseSeconds, () => OnTriggerLightning?.Invoke(damageType, attackType, attacker));
        // Cleared at once, not after the delay, so a second normal hit within that 0.1 seconds
        // finds no marks and does not trigger again. A skill hit in that time starts a new mark.
        victimDic.Clear();
    }

    private void Forget(IUnit victim, LightningEffect mark)
    {
        // A released mark may be revoked after its victim has got a new one; comparing the marks
        // keeps the old one from removing the new entry.
        if (victimDic.GetValueOrDefault(victim) == mark) victimDic.Remove(victim);
    }

    private void HandleOnDead(float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim)
    {
        // Disposal can call Forget, which removes entries, so the loop walks a copy.
        foreach (LightningEffect mark in victimDic.Values.ToList()) mark.Dispose();
    }
}
