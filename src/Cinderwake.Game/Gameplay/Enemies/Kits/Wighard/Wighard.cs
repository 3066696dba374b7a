namespace Cinderwake.Game.Gameplay.Enemies.Kits.Wighard;

/// <summary>The crusader king. Below three fifths of his health he falls, once, and rises with twice his damage, armour and resistance.</summary>
public sealed class Wighard : NormalEnemy
{
    /// <summary>The pushes of his attack, by the move index of its clip.</summary>
    public MoveData[] moveDatas { get; init; } = [];

    public string animationNameHudIn { get; init; } = WighardCutIn.DiveIn;
    public string animationNameHudOut { get; init; } = WighardCutIn.Rise;
    public string animationNameDie { get; init; } = WighardCutIn.Fall;
    public string skinFace1 { get; init; } = "skin_default";

    public WighardCutIn? animator => field ??= Node.Get<WighardCutIn>();
    public WighardSkillPhase2? skillPhase2 => field ??= SkillsActive.OfType<WighardSkillPhase2>().FirstOrDefault();

    public override void Init()
    {
        base.Init();
        SetSkin(skinFace1);
        ClassType = UnitClassType.Boss;
        foreach (ISkillActive skill in SkillsActive) skill.CurrentCanSkill = true;
        Listeners.Hook(ref OnTakeDamage, HandleOnTakeDamage);
    }

    /// <summary>Falling to one knee, he cannot be knocked about.</summary>
    public override bool Immune => base.Immune || AnimationType == AnimationType.skill_5;

    public override ISkillActive? GetSkillActiveReady() =>
        skillPhase2 is { } phase && phase.GetCanSkill() ? phase : base.GetSkillActiveReady();

    public override AnimationType GetMoveType() => AnimationType.move;

    // A combo can keep him knocked about for seconds, and his fall to one knee would wait for the end of it, or never come. The blow
    // that takes him below three fifths brings it at once, as soon as the blow itself is over.
    private void HandleOnTakeDamage(float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim)
    {
        if (skillPhase2 is { canTrigger: true } phase && HealthPercent < WighardSkillPhase2.Threshold) RunAfter(0, () => FallToOneKnee(phase));
    }

    private void FallToOneKnee(WighardSkillPhase2 phase)
    {
        // Knocked about, he may have lost sight of the hero; the fall needs none.
        if (IsDead || IsSkilling || !phase.canTrigger || !phase.IsActiveSkillReady()) return;

        StopCoroutineKnock();
        StopMoveAll();
        StartSkill(phase, Position);
    }

    public override float GetTimeAnimDie() => GetAnimationTime(AnimationType.die);

    public override void PlayUnitDisable()
    {
        base.PlayUnitDisable();
        animator?.Play(animationNameDie, Position);
    }

    public override void SetAnimation(
        int track, AnimationType type, bool loop = false, bool canIdle = true, float speed = 1, Action<AnimationType>? callback = null)
    {
        if (type == AnimationType.attack) isOnHitAttack = false;
        if (type is not (AnimationType.skill_4 or AnimationType.skill_4_1)) WighardMoves.LetGoOfHero(this);
        base.SetAnimation(track, type, loop, canIdle, speed, callback);
    }

    protected override AnimationType GetAnimationDie() => AnimationType.die;

    protected override void HandleOnAnimationEvent(AnimationType animType, AnimationEventType eventType)
    {
        base.HandleOnAnimationEvent(animType, eventType);
        switch (AnimationType)
        {
            case AnimationType.appear_standby or AnimationType.appear_end:
                if (eventType == AnimationEventType.hud_out) animator?.Play(animationNameHudOut, Position);
                else if (eventType == AnimationEventType.hud_in) animator?.Play(animationNameHudIn, Position);
                break;
            case AnimationType.attack:
                WighardMoves.AttackStep(this, eventType, moveDatas, indexMove);
                break;
        }
    }

    protected override void HandleOnHitBoxTrigger(DynamicUnit attacker, IUnit victim, Collider collider)
    {
        base.HandleOnHitBoxTrigger(attacker, victim, collider);
        if (victim == this || victim.TeamType == TeamType || AnimationType != AnimationType.attack || HasEffect(EffectType.Blind)) return;

        DoKnockByData(victim, indexHitBox);
    }
}

/// <summary>His likeness out of the psalter: a pale ghost of him, weaker, that falls when he does.</summary>
public sealed class WighardClone : NormalEnemy
{
    public MoveData[] moveDatas { get; init; } = [];

    public override AnimationType GetMoveType() => AnimationType.move_1;

    public override float GetTimeAnimDie() => GetAnimationTime(AnimationType.die_1);

    /// <summary>A ghost leaves no body: it is simply gone.</summary>
    public override void PlayUnitDisable() => Node.SetActive(false);

    public override void SetAnimation(
        int track, AnimationType type, bool loop = false, bool canIdle = true, float speed = 1, Action<AnimationType>? callback = null)
    {
        if (type == AnimationType.attack) isOnHitAttack = false;
        base.SetAnimation(track, type, loop, canIdle, speed, callback);
    }

    protected override AnimationType GetAnimationDie() => AnimationType.die_1;

    protected override void HandleOnAnimationEvent(AnimationType animType, AnimationEventType eventType)
    {
        base.HandleOnAnimationEvent(animType, eventType);
        if (AnimationType == AnimationType.attack) WighardMoves.AttackStep(this, eventType, moveDatas, indexMove);
    }

    protected override void HandleOnHitBoxTrigger(DynamicUnit attacker, IUnit victim, Collider collider)
    {
        base.HandleOnHitBoxTrigger(attacker, victim, collider);
        if (victim == this || victim.TeamType == TeamType || AnimationType != AnimationType.attack || HasEffect(EffectType.Blind)) return;

        DoKnockByData(victim, indexHitBox);
    }
}

/// <summary>What the king and his likeness share.</summary>
internal static class WighardMoves
{
    public static void AttackStep(DynamicUnit unit, AnimationEventType eventType, MoveData[] moves, int index)
    {
        if (eventType == AnimationEventType.move && index >= 0 && index < moves.Length) unit.DoMoveAddForce(moves[index]);
        else if (eventType == AnimationEventType.detect_flip) unit.UpdateFlip();
    }

    /// <summary>Drops the player's hero if it hangs in his grip, and stands it up.</summary>
    public static void LetGoOfHero(BaseEnemy holder)
    {
        if (holder.Player is not { IsHolding: true } hero || hero.HoldingData.transformHolding is not { } hand || !hand.IsWithin(holder.Node)) return;

        hero.SetIsHolding(false, null, 0, AnimationType.knock_flying, followY: false, 0, standUpAfter: false);
        hero.DoIdle(true);
    }
}

/// <summary>The king's cut-ins: a wash of light over the whole view as he enters, dives, rises and falls.</summary>
public sealed class WighardCutIn : Component
{
    public const string DiveIn = "Boss_4_skill_2_in", DiveOut = "Boss_4_skill_2_out", Rise = "Boss_4_skill_3", Fall = "Boss_4_skill_4_in";

    private static readonly Dictionary<string, string> Effects = new()
    {
        [DiveIn] = "wighard_cut_in", [DiveOut] = "wighard_cut_out", [Rise] = "wighard_cut_rise", [Fall] = "wighard_cut_fall",
    };

    /// <summary>The state last played, for those who watch.</summary>
    public string? State { get; private set; }

    public void Play(string state, Vector2 fallback)
    {
        State = state;
        if (!Effects.TryGetValue(state, out string? effect)) return;

        Vector2 at = Camera.Main is { } camera ? camera.View.Center : fallback;
        PooledVfx.Play(effect, at);
    }
}
