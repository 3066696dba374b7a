/*
 * Drives the active skills of Asphodel: a chase, curved bolts, arrows from the edges of the view,
 * seeking orbs, a flurry in the dark and a run of three cuts. PlaySkill sets a skill going,
 * animation events time its shots or turns, and hits come back through Land or a bullet's
 * callback, which deal the damage and the knock. Later steps wait in routines, so a cancel has to
 * stop those and undo what the skill left on the unit, such as its layer, marks or after-images.
 */
namespace Cinderwake.Game.Gameplay.Enemies.Kits.Asphodel;

/// <summary>She bleeds herself and runs the hero down, untouchable for the first three seconds, and strikes where the run ends.</summary>
public sealed class AsphodelSkill0 : BlowSkill
{
    private const float UntouchableSeconds = 3, Reach = 3.5f, Longer = 5;

    /// <summary>
    /// Kept so that a cancel during the opening clip can stop the chase before it begins.
    /// </summary>
    private Routine? pendingChase;
    private ParticleSystem? trail;
    /// <summary>
    /// Seconds of running left. It is filled in PlaySkill but only counts down while isChasing is
    /// set, so the opening clip uses none of it.
    /// </summary>
    private float chaseLeft;
    private bool isChasing;

    public required Template bleedEffect { get; init; }
    public float burn_damage_percent { get; init; } = 20;
    public float followSpeed { get; init; } = 20;
    public float timeOut { get; init; } = 5;
    public string bloodEffectPrb { get; init; } = "asphodel_blood_trail";
    public float rate { get; private set; }
    public float time { get; private set; }

    protected override AttackType AttackType => AttackType.Skill_2;
    protected override bool CanIdle => false;

    /// <summary>
    /// The cast throws if the skill is given to a unit of another class, as Follow exists only on
    /// Asphodel.
    /// </summary>
    private Asphodel asphodel => (Asphodel)unit;

    public override void SetData(SkillItemData data, int level)
    {
        base.SetData(data, level);
        (rate, time) = (Value(CustomStatKeyType.rate), Value(CustomStatKeyType.time));
    }

    public override void Init()
    {
        base.Init();
        isChasing = false;
    }

    /// <summary>
    /// The 5 extra seconds match the default timeOut, which is the longest the run can last after
    /// the opening clip.
    /// </summary>
    public override float GetTimeOut() => base.GetTimeOut() + Longer;

    public override void PlaySkill(Vector2 target)
    {
        base.PlaySkill(target);
        // The AI stays off through the opening and the run, so that it does not steer against
        // Follow; EndChase gives it back.
        unit.SetCanAI(false);
        chaseLeft = timeOut;
        trail?.Stop();
        trail = PooledVfx.Play(bloodEffectPrb, unit.MiddlePosition, parent: unit.Node);
        pendingChase?.Stop();
        pendingChase = RunAfter(unit.GetAnimationTime(AnimationType.skill_0), StartChase);
    }

    public override void CancelSkill()
    {
        base.CancelSkill();
        pendingChase?.Stop();
        unit.IsImmortal = false;
        unit.SetLayer(LayerConstants.Unit);
        // A cancel does not clear isChasing, so a run under way still reaches EndChase, which
        // stops the trail. Before the run nothing else would stop it.
        if (!isChasing) trail?.Stop();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // While the game's time stands still, neither the countdown nor the running velocity is
        // touched.
        if (!isChasing || Time.Scale == 0) return;

        chaseLeft -= Time.Delta;
        asphodel.Follow(followSpeed);
        // A missing hero counts as reached, which ends the run at once. At the default speed of
        // 20, a hero standing 23.5 away comes within the reach of 3.5 after about one second.
        bool isThere = player is not { } hero || Vector2.Distance(hero.Position, unit.Position) < Reach;
        if (chaseLeft <= 0 || isThere) EndChase();
    }

    protected override void Land(IUnit victim)
    {
        Hurt(victim, totalDamage);
        // The roll decides only the bleeding; the hit and the knock happen either way. With a
        // totalDamage of 200 and the default 20 percent, the effect is given 40.
        if (MathUtility.GetBool(rate))
            GamePlayUtility.GetAndInitEffect(bleedEffect,
                new BurnEffectData(unit, victim, time, unit.MiddlePosition, totalDamage * burn_damage_percent / 100));
        DoKnock(victim);
    }

    private void StartChase()
    {
        isChasing = true;
        unit.SetAnimation(0, AnimationType.skill_0_2, loop: true, canIdle: false);
        unit.IsImmortal = true;
        // The layer and the immortality are both meant to last 3 seconds, but EndChase resets them
        // sooner if the hero is reached before that.
        unit.SetLayerDie(UntouchableSeconds);
        RunAfter(UntouchableSeconds, () => unit.IsImmortal = false);
    }

    private void EndChase()
    {
        isChasing = false;
        // Only the run along x is stopped; a fall in progress keeps its speed.
        unit.SetVelocity(unit.GetVelocity().WithX(0));
        unit.SetAnimation(0, AnimationType.skill_0_1, loop: false, canIdle: true);
        // A unit that died during the run must not get its AI back.
        unit.SetCanAI(!unit.IsDead);
        trail?.Stop();
        trail = null;
        unit.IsImmortal = false;
        unit.SetLayer(LayerConstants.Unit);
    }
}

/// <summary>Two curved bolts from either side of her, which hit harder the farther off the hero stands; a second pair below 60 %.</summary>
public sealed class AsphodelSkill1 : ISkillActive
{
    private const float SecondPairBelow = 0.6f, MostFactor = 3;

    private Vector2 rightPoint, leftPoint;
    private Node? rightMark, leftMark;
    /// <summary>
    /// Her x when the first pair leaves. The second pair is measured from it too, even if she has
    /// moved since.
    /// </summary>
    private float startX;
    private Routine? secondPair;

    public Vector2 skillRangeOffset { get; init; } = new(2.4f, 3.2f);
    public string preVFX { get; init; } = "asphodel_mark";
    public required Template bullet { get; init; }
    public required Template bullet2 { get; init; }
    public float timeDelay { get; init; } = 0.75f;
    /// <summary>
    /// The distance at which the damage factor reaches its cap: 0 away gives 1, 22.5 gives 2, and
    /// 45 or more gives 3.
    /// </summary>
    public float maxSpaceSkill { get; init; } = 45;

    public override void PlaySkill(Vector2 target)
    {
        base.PlaySkill(target);
        DoMove(0, faceUnit: false);
    }

    public override void CancelSkill()
    {
        base.CancelSkill();
        secondPair?.Stop();
        Unmark();
    }

    /// <summary>The factor of her damage that a bolt deals to a hero this far along x from where it was fired.</summary>
    public float DamageFactor(float heroX) => MathF.Min(MostFactor, 1 + 2 * MathF.Abs(heroX - startX) / maxSpaceSkill);

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        if (!IsPlayAnimation) return;

        switch (eventType)
        {
            case AnimationEventType.skill_1:
                // The point is fixed when the mark appears, so the bolts leave from the mark even
                // if she moves before they fire.
                rightPoint = Point(-skillRangeOffset.X);
                rightMark = PooledVfx.Play(preVFX, rightPoint).Node;
                break;
            case AnimationEventType.skill_2:
                leftPoint = Point(skillRangeOffset.X);
                leftMark = PooledVfx.Play(preVFX, leftPoint).Node;
                break;
            case AnimationEventType.skill_3:
                // The marks go before the target is checked, so they do not linger when there is
                // nobody to shoot at.
                Unmark();
                if (unit.Target is null) return;

                startX = unit.Position.X;
                FirePair();
                if (unit.HealthPercent < SecondPairBelow)
                {
                    secondPair?.Stop();
                    secondPair = RunAfter(timeDelay, () =>
                    {
                        // The target is checked again because it may be lost during the delay, and
                        // FirePair relies on there being one.
                        if (!unit.IsDead && unit.Target is not null) FirePair();
                    });
                }

                break;
        }
    }

    // The skill's own blows only push.
    protected override void OnHitBox(DynamicUnit attacker, IUnit victim)
    {
        base.OnHitBox(attacker, victim);
        DoKnock(victim, 1);
    }

    private Vector2 Point(float x) => unit.Position + GamePlayUtility.VectorFollowFaceUnit(unit, new(x, skillRangeOffset.Y));

    private void FirePair()
    {
        IUnit target = unit.Target!;
        // The two bolts aim at different heights of the same target: this one at its middle, the
        // other at its position.
        Fly(bullet, rightPoint, target.MiddlePosition);
        Fly(bullet2, leftPoint, target.Position);
    }

    private void Fly(Template template, Vector2 from, Vector2 to) =>
        GamePlayUtility.GetAndInitBullet(template, from, to, unit, unit.TeamType.IsReverse(), (_, victim) =>
        {
            if (victim is null) return;
            // The distance is taken when the bolt hits, not when it is fired. Without a hero
            // startX stands for his x, which gives a factor of 1.
            victim.TakeDamage(unit.Damage * DamageFactor(player?.Position.X ?? startX), DamageType.Magic, AttackType.Skill_0, unit, victim);
            DoKnock(victim);
        });

    private void Unmark()
    {
        // The nodes come from a pool, so the references are dropped after hiding them; a later
        // call then cannot hide a node that has been given out again.
        rightMark?.SetActive(false);
        leftMark?.SetActive(false);
        (rightMark, leftMark) = (null, null);
    }
}

/// <summary>Arrows from the edges of the view, each of which heals her.</summary>
public sealed class AsphodelSkill2 : ISkillActive
{
    private static readonly Vector2[] Edges = [new(1, 0.5f), new(1, 1), new(0, 0.5f), new(0, 1)];

    public required Template bullet { get; init; }
    public float lifeStealPercent { get; init; } = 5;
    public int totalBullet { get; init; } = 4;
    public float timeBetween2Bullet { get; init; } = 0.75f;

    public override void CancelSkill()
    {
        base.CancelSkill();
        CancelInvoke(Loose);
    }

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        if (eventType != AnimationEventType.skill_2 || !IsPlayAnimation) return;

        // Arrows still waiting from an earlier event are dropped, so the volleys do not overlap.
        // By default the new ones leave after 0.75, 1.5, 2.25 and 3 seconds.
        CancelInvoke(Loose);
        for (int i = 1; i <= totalBullet; i++) RunAfter(timeBetween2Bullet * i, Loose);
    }

    private void Loose()
    {
        if (unit.Target is not { } target || Camera.Main is not { } camera) return;

        // Each arrow draws its own edge and reads the camera and target as it leaves, so a volley
        // follows a moving view and one edge can come up twice.
        Vector2 from = camera.ViewportToWorld(Edges[Rng.Range(0, Edges.Length)]);
        Vector2 direction = AsphodelAim.Toward(from, target.MiddlePosition);
        GamePlayUtility.GetAndInitBullet(bullet, from, from + direction * 2 * Range, unit, unit.TeamType.IsReverse(), (_, victim) =>
        {
            if (victim is null) return;
            // The damage is shared out, so all four default arrows together deal one totalDamage.
            victim.TakeDamage(totalDamage / totalBullet, DamageType.Physic, AttackType.Skill_0, unit, victim);
            // The amount passed on is a share of her damage, not of what the arrow dealt: with a
            // Damage of 200 and 5 percent it is 10 for each hit.
            unit.DoLifeSteal(unit.Damage * lifeStealPercent / 100);
            DoKnock(victim);
        });
    }
}

/// <summary>Orbs that seek the hero for a moment each.</summary>
public sealed class AsphodelSkill3 : ISkillActive
{
    public required Template bullet { get; init; }
    public int totalBullet { get; init; } = 4;
    public float timeBetween2Bullet { get; init; } = 0.5f;
    public float timeAutoDestroyBullet { get; init; } = 1;
    public float rangeMinMove { get; init; } = 5;

    public override void PlaySkill(Vector2 target)
    {
        base.PlaySkill(target);
        // Without a hero this is false, so the first move is used. The second is for a hero more
        // than 5 away.
        bool isFar = player is { } hero && Vector2.Distance(hero.Position, unit.Position) > rangeMinMove;
        DoMove(isFar ? 1 : 0, faceUnit: false);
    }

    public override void CancelSkill()
    {
        base.CancelSkill();
        // Stops the orbs that have not been released yet; those in flight are not touched here.
        StopAllRoutines();
    }

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        if (eventType != AnimationEventType.skill_3 || !IsPlayAnimation) return;

        for (int i = 1; i <= totalBullet; i++) RunAfter(timeBetween2Bullet * i, Release);
    }

    private void Release()
    {
        if (!unit.IsValidTarget || unit.Target is not { } target) return;

        Vector2 from = unit.BulletPosition;
        Vector2 direction = AsphodelAim.Toward(from, target.MiddlePosition);
        var orb = GamePlayUtility.GetAndInitBullet<FollowBullet>(bullet, new BulletData(unit, from, from + direction * 2 * Range)
        {
            OnEnter = (_, victim) =>
            {
                if (victim is null) return;
                // Each orb deals the full totalDamage, unlike the arrows of AsphodelSkill2, which
                // share it.
                victim.TakeDamage(totalDamage, DamageType.Magic, AttackType.Skill_0, unit, victim);
                DoKnock(victim);
            },
            CanTriggerFinish = true,
        });
        orb.TimeRemain = timeAutoDestroyBullet;
        orb.Node.LocalScale = new(1, unit.IsLeft ? -1 : 1);
    }
}

/// <summary>Below half her health: the light goes out, and she cuts through the hero six ways in the dark.</summary>
public sealed class AsphodelSkill4 : BlowSkill
{
    private const float HalfHealth = 0.5f, Longer = 5, FadeOut = 0.3f;
    /// <summary>
    /// Four of the six strokes are played each time, drawn by the shuffle.
    /// </summary>
    private const int Queued = 4;

    private static readonly AnimationType[] Strokes =
    [
        AnimationType.skill_4_1_1, AnimationType.skill_4_1_2, AnimationType.skill_4_1_3,
        AnimationType.skill_4_1_4, AnimationType.skill_4_1_5, AnimationType.skill_4_1_6,
    ];

    /// <summary>
    /// The measured length of the flurry, kept between uses. Zero means not yet measured, and
    /// SetData returns it to zero.
    /// </summary>
    private float flurrySeconds;

    /// <summary>
    /// The order of the current flurry. The first four entries are the ones queued, and
    /// OnTriggerEvent reads entries 1 and 3, so the list must not change while the clips play.
    /// </summary>
    public List<AnimationType> animationTypes { get; private set; } = [.. Strokes];
    public float timeDelayFx { get; init; } = 1.2f;
    public float timeFx { get; init; } = 1.2f;
    public float timeFadeBlind { get; init; } = 0.5f;

    protected override AttackType AttackType => AttackType.Skill_2;
    protected override bool CanIdle => false;

    private static IBattleHud? Hud => BattleDisplay.Current;
    /// <summary>
    /// The closing clip skill_4_2 is left out, so its events neither teleport nor turn her.
    /// </summary>
    private bool IsFlurrying => unit.AnimationType == AnimationType.skill_4 || Strokes.Contains(unit.AnimationType);

    public override void SetData(SkillItemData data, int level)
    {
        base.SetData(data, level);
        animationTypes = [.. Strokes];
        flurrySeconds = 0;
        unit.Skeleton.AfterImages = false;
    }

    public override bool GetCanSkill() => base.GetCanSkill() && unit.HealthPercent < HalfHealth;

    public override float GetTimeOut() => base.GetTimeOut() + Longer;

    public override void PlaySkill(Vector2 target)
    {
        base.PlaySkill(target);
        unit.UpdateFlip();
        animationTypes = [.. Strokes];
        DataUtility.Shuffle(animationTypes);
        for (int i = 0; i < Queued; i++) unit.AddAnimation(0, animationTypes[i], loop: false);
        unit.AddAnimation(0, AnimationType.skill_4_2, loop: false, canIdle: true);

        // Adds the opening, four strokes and the closing clip. The first four strokes stand for
        // whichever four were drawn, so the sum fits each shuffle when the strokes are equally
        // long.
        if (flurrySeconds == 0)
            flurrySeconds = new[] { AnimationType.skill_4, AnimationType.skill_4_1_1, AnimationType.skill_4_1_2, AnimationType.skill_4_1_3,
                AnimationType.skill_4_1_4, AnimationType.skill_4_2 }.Sum(unit.GetAnimationTime);
        unit.SetLayerDie(flurrySeconds);
        Hud?.SetActiveBlind(flurrySeconds, timeFadeBlind);
        // With the defaults the after-images show from 1.2 to 2.4 seconds after the start.
        RunAfter(timeDelayFx, () => unit.Skeleton.AfterImages = true);
        RunAfter(timeDelayFx + timeFx, () => unit.Skeleton.AfterImages = false);
    }

    public override void CancelSkill()
    {
        base.CancelSkill();
        StopAllRoutines();
        // StopAllRoutines also stops the routine that would have switched the after-images off, so
        // it is done by hand.
        unit.Skeleton.AfterImages = false;
        unit.SetLayer(LayerConstants.Unit);
        Hud?.SetDeactiveBlind(FadeOut);
    }

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        if (!IsFlurrying) return;

        // The move event takes her back to where she stood at Init. A detect_flip event turns her
        // only in the second and fourth strokes played, whichever clips the shuffle put there.
        if (eventType == AnimationEventType.move) unit.Teleport(((Asphodel)unit).positionStart);
        else if (eventType == AnimationEventType.detect_flip
            && (unit.AnimationType == animationTypes[1] || unit.AnimationType == animationTypes[3]))
            unit.UpdateFlip(left: !unit.IsLeft);
    }
}

/// <summary>Three cuts of her glaive, each heavier than the last.</summary>
public sealed class AsphodelSkill5 : BlowSkill
{
    public float damagePercent0 { get; init; } = 50;
    public float damagePercent1 { get; init; } = 100;
    public float damagePercent2 { get; init; } = 200;

    protected override AttackType AttackType => AttackType.Skill_2;

    protected override void Land(IUnit victim)
    {
        // The index of the hit box picks the cut. With a Damage of 200 the defaults give 100, 200
        // and 400; an index beyond 2 falls back to 50 percent.
        float percent = indexHitBox switch { 0 => damagePercent0, 1 => damagePercent1, 2 => damagePercent2, _ => 50 };
        Hurt(victim, unit.Damage * percent / 100, DamageType.Magic);
        DoKnock(victim);
    }
}
