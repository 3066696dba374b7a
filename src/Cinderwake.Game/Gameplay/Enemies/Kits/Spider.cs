/*
 * Defines an enemy that stays in place in mid-air and shoots when its clip raises an attack_range
 * event, along with the kit that registers it. Init lifts the collider and removes gravity, and
 * OnFixedUpdate then cancels movement for as long as it lives. Each shot hands HandleOnBulletHit
 * to the bullet, so damage is dealt on impact and not on firing. Death swaps in the fallen
 * collider height and gravity, so the body can drop.
 */
namespace Cinderwake.Game.Gameplay.Enemies.Kits;

/// <summary>Hangs above the ground and spits. Its one looping clip is all it does.</summary>
public sealed class Spider : BaseEnemy
{
    private const float HangingHeight = 3, FallenHeight = 1, FallingGravity = 3;
    private const float AimSpread = 1, BlindRange = 15, BlindDrop = 3;

    public override bool CanMove => false;
    public override bool CanControlMove => false;
    public override bool CanMoveJump => false;
    public override bool CanKnockout => false;

    public override void Init()
    {
        base.Init();
        Listeners.Hook(ref OnDead, HandleOnDead);
        Hang(HangingHeight, gravity: 0);
    }

    public override void SetAnimationState(StateType state) { }

    // With no weight on the ground, nothing else would ever stop a push.
    protected override void OnFixedUpdate()
    {
        // A corpse is left out because zeroing its velocity at each step would hold it up against
        // FallingGravity.
        if (!IsDead) SetVelocity(default);
    }

    protected override void HandleOnAnimationEvent(AnimationType animType, AnimationEventType eventType)
    {
        base.HandleOnAnimationEvent(animType, eventType);
        // Hard control suppresses the shot only; the base class has already handled the event by
        // then.
        if (eventType != AnimationEventType.attack_range || IsHardControlStatus) return;

        // Without a target it fires along its facing: with Direction.X at -1 the aim is 15 to the
        // left of BulletPosition, and 3 lower unless it is grounded.
        Vector2 aim = Target is not null
            ? GamePlayUtility.RandomPosition(Target.MiddlePosition, AimSpread, AimSpread)
            : BulletPosition + new Vector2(Direction.X * BlindRange, IsGrounded ? 0 : -BlindDrop);
        GamePlayUtility.GetAndInitBullet(bullet!, aim, this, TeamType.IsReverse(), HandleOnBulletHit);
    }

    private void Hang(float height, float gravity) =>
        (Node.Require<BoxCollider>().Offset, MyRigid.GravityScale) = (new(0, height), gravity);

    private void HandleOnBulletHit(IBullet spit, IUnit? victim) => victim?.TakeDamage(DamageRandom, DamageType, AttackType, this, victim);

    private void HandleOnDead(float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim)
    {
        Hang(FallenHeight, FallingGravity);
        PlayAndHold(AnimationType.die);
    }
}

public sealed class SpiderKit : ITemplateSource
{
    public void Register(TemplateRegistry templates)
    {
        Template spit = templates.Missile("SpiderSpit", () => new ArrowBullet { Speed = 9 }, "missile_spit", "splash", "poison");
        templates.AddUnit(UnitType.Spider, () =>
            new(new Spider { bullet = spit, IsWeighty = true, IsFlyable = true }, figure: "spider")
            {
                Size = new(1.6f, 2),
                GravityScale = 0,
                Muzzle = "target_fx_attack",
                Parts = [new IAINormal()],
            });
    }
}
