/*
 * Runs a shield-bearing melee champion who can appear as a boss or, in one campaign stage, as an
 * ordinary enemy. Init settles rank, damage hook and health in that order. IsBlockAttack decides
 * what the shield stops, and the damage hook asks it again for each blow to replace the final
 * damage with the result of Block.
 */
namespace Cinderwake.Game.Gameplay.Enemies.Kits.Vengeance;

/// <summary>A dead champion whose shield turns every plain blow from the front, except while he swings.</summary>
public sealed class KnightOfVengeance : NormalEnemy
{
    private const int RankAndFileChapter = 0, RankAndFileStage = 11;
    private const int FinalBlow = 2;
    private const float LowestLevelHealth = 0.68f;

    /// <summary>The steps of the normal attack, by move index.</summary>
    public MoveData[] moveDatas { get; init; } = [];

    /// <summary>
    /// False when there is no battle data, so he then keeps the rank his template gave him.
    /// </summary>
    private static bool IsRankAndFile =>
        BattleStartData.Instance is { GameMode: GameMode.Campaign, MapID: RankAndFileChapter, StageID: RankAndFileStage };

    public override void Init()
    {
        base.Init();
        if (IsRankAndFile) JoinTheRanks();

        Listeners.Hook(ref OnCalculateTakeDamage, HandleOnCalculateTakeDamage);
        // At level 0 his base health drops to 68 percent, so 1000 becomes 680. The tutorial is
        // exempt, but a missing battle manager is not.
        if (Level == 0 && BattleManager.InstanceOrNull is not { IsPlayingTutorial: true }) SetBaseHealth(LowestLevelHealth * Health);
    }

    /// <summary>
    /// Burns, skill attacks, blows without an attacker and blows from behind get through, as does
    /// everything while an attack or skill clip plays.
    /// </summary>
    public override bool IsBlockAttack(IUnit? attacker, AttackType attackType) =>
        attackType != AttackType.Burn && !attackType.IsSkillAttack() && attacker is not null && IsFaceUnit(attacker)
        && !IsAnimTag(AnimationTagType.attack) && !IsAnimTag(AnimationTagType.skill);

    public override float SetSizeDieEffect() => 1.8f;

    public override void SetActiveShadow(bool active) => shadow?.SetActive(active && !IsAnimTag(AnimationTagType.appear));

    public override void SetAnimation(
        int track, AnimationType type, bool loop = false, bool canIdle = true, float speed = 1, Action<AnimationType>? callback = null)
    {
        // The shadow stays hidden during the entrance, and this callback, which takes the place of
        // the caller's, brings it back only if he stands on the ground.
        if (type is AnimationType.appear or AnimationType.appear_end) callback = _ => shadow?.SetActive(IsGrounded);
        base.SetAnimation(track, type, loop, canIdle, speed, callback);
    }

    protected override void HandleOnAnimationEvent(AnimationType animType, AnimationEventType eventType)
    {
        base.HandleOnAnimationEvent(animType, eventType);
        if (eventType == AnimationEventType.move && animType == AnimationType.attack) DoMoveAddForce(moveDatas[indexMove]);
    }

    protected override void HandleOnHitBoxTrigger(DynamicUnit attacker, IUnit victim, Collider collider)
    {
        base.HandleOnHitBoxTrigger(attacker, victim, collider);
        // Hit box indexes count from 0, so only the third blow of the attack throws.
        if (indexHitBox == FinalBlow) DoKnockByData(victim, 0);
    }

    private void JoinTheRanks()
    {
        ClassType = UnitClassType.Normal;
        SpawnHealthBar(Templates.Get("Effect/HealthBarEffect"));
        // When the unit manager already has such a knight, this one draws a layer higher, so that
        // the two do not share one order.
        if (UnitManager.Instance.GetEnemy(UnitType.Knight_Of_Vengeance) is not null) SetOrderLayer(DefaultSortingOrder + 1);
    }

    private void HandleOnCalculateTakeDamage(
        ref float final, float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim, bool isCrit)
    {
        if (IsBlockAttack(attacker, attackType)) final = this.Block("vengeance_block", "block");
    }
}
