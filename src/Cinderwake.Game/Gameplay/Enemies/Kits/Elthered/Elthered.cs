namespace Cinderwake.Game.Gameplay.Enemies.Kits.Elthered;

/// <summary>The Bog Empress. The first blow that would kill her does not: she rises with half her health, stronger, and with a fifth skill.</summary>
public sealed class Elthered : BossEnemy
{
    private const float DieSeconds = 6, ReadResistanceAfter = 1;

    public float bonusStatPercent { get; init; } = 0.25f;
    public float hpBonusAfterRevive { get; init; } = 0.5f;

    /// <summary>The pushes of her clips' <c>move</c> events, by move index.</summary>
    public MoveData[] moveData { get; init; } = [];

    public string skinDefault { get; init; } = "skin_default";
    public string skinFx { get; init; } = "skin_effect";

    public bool IsRevive { get; private set; }

    /// <summary>Her resistance a second after she was set up, before anything had lowered it.</summary>
    public float ResistanceDefault { get; private set; }

    private float RiseSeconds => GetAnimationTime(AnimationType.appear_type_5);

    public override void Init()
    {
        base.Init();
        IsRevive = false;
        SetSkin(skinDefault);
        Listeners.Hook(ref OnBeforeDead, Revive);
        RunAfter(ReadResistanceAfter, () => ResistanceDefault = Resistance);
    }

    public override AnimationType GetAnimationAppear() => IsRevive ? AnimationType.appear_type_5 : base.GetAnimationAppear();

    public override float GetTimeAnimDie() => DieSeconds;

    protected override void HandleOnAnimationEvent(AnimationType animType, AnimationEventType eventType)
    {
        base.HandleOnAnimationEvent(animType, eventType);
        if (eventType == AnimationEventType.move && indexMove >= 0 && indexMove < moveData.Length) DoMoveAddForce(moveData[indexMove]);
    }

    protected override void HandleOnHitBoxTrigger(DynamicUnit attacker, IUnit victim, Collider collider)
    {
        base.HandleOnHitBoxTrigger(attacker, victim, collider);
        if (victim == this || victim.TeamType == TeamType || AnimationType != AnimationType.attack || HasEffect(EffectType.Blind)) return;

        DoKnockByData(victim, indexHitBox);
    }

    private void Revive(float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim)
    {
        if (IsRevive) return;

        // Whatever held her, a stun or a paralysis, ends here, so that she never rises stuck.
        StopMoveAll();
        CancelAttack(true);
        CancelAllSkill();
        RemoveAllEffect();
        if (paralyze.IsParalyze) paralyze.ParalyzeEnd();
        (paralyze as ParalyzeBoss)?.SetAciveSpecialButton(false);

        SetIsImmortal(true, RiseSeconds);
        IsRevive = true;
        Health = 1;
        BattleDisplay.Current?.UpdateHealthEnemy(this);
        SetAnimation(0, GetAnimationAppear(), loop: false, canIdle: true);

        ResistanceLosePercent = 0;
        Health = MaxHealth * hpBonusAfterRevive;
        Damage *= 1 + bonusStatPercent;
        float resistance = BattleStartData.Instance.GameMode == GameMode.BossFight ? ResistanceDefault : GetBaseStat(StatType.Resistance);
        Resistance = resistance * (1 + bonusStatPercent);
        Armor *= 1 + bonusStatPercent;
        SetSkin(skinFx);
        RunAfter(RiseSeconds, () => BattleDisplay.Current?.UpdateHealthEnemy(this));
    }
}
