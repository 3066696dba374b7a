/*
 * Lets a boss be paralysed and finished on top of the normal enemy's behaviour. SetReference must
 * run before Init, because Init hooks an event on the paralysis component found there. A paralysis
 * that begins frees a hero the boss is being held by or holding, and ParalyzeSpecial then chains
 * two clips, the hurt one and the closing one, whose last callback ends the paralysis.
 */
namespace Cinderwake.Game.Gameplay.Enemies;

/// <summary>A boss that can be paralysed, and then finished. Its template needs a <see cref="ParalyzeBoss"/>.</summary>
public class BossEnemy : NormalEnemy
{
    public ParalyzeEnemy paralyze { get; private set; } = null!;

    public override void SetReference()
    {
        base.SetReference();
        paralyze = Node.Require<ParalyzeEnemy>();
    }

    public override void Init()
    {
        base.Init();
        Listeners.Hook(ref OnDead, HandleOnDead);
        Listeners.Hook(ref paralyze.onParalyze, HandleOnParalyze);
    }

    /// <summary>Takes the hero's finisher, and then comes out of the paralysis.</summary>
    public void ParalyzeSpecial()
    {
        CancelAttack(true);
        Player?.Release();
        // With no hero the comparison with true gives false, so the plain hurt clip plays and the
        // recovery still follows.
        bool isMelee = Player?.IsHeroMelee() == true;
        PlayAndHold(isMelee ? AnimationType.paralyze_special_hurt_1 : AnimationType.paralyze_special_hurt, _ => Recover());
    }

    protected virtual void HandleOnParalyze(bool isParalyze)
    {
        if (isParalyze && Player is { IsHolding: true } hero) hero.Release();
    }

    protected virtual void HandleOnDead(float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim)
    {
        Player?.ResetAnimationState();
        paralyze.IsParalyze = false;
        (paralyze as ParalyzeBoss)?.SetAciveSpecialButton(false);
    }

    private void Recover()
    {
        unitAnimation.ClearTracks();
        PlayAndHold(AnimationType.paralyze_special_end, _ => paralyze.ParalyzeEnd());
    }
}
