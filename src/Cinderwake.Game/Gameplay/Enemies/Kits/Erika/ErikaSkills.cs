/*
 * Drives Erika's skills from animation events, hits and timers: PlaySkill starts a clip, and later
 * callbacks do the damage. ErikaSkill0 drops beside the hero and holds and drains what it hits,
 * ErikaSkill1 looses thorns along the ground, and ErikaSkill2 flies to the hero and rains thorns
 * in waves. Timers that must end with a cast are kept in fields so that CancelSkill can stop them.
 * The first two bring her down and send her back up with MoveSky when they finish.
 */
using static Cinderwake.Game.Gameplay.Units.Animation.AnimationType;

namespace Cinderwake.Game.Gameplay.Enemies.Kits.Erika;

/// <summary>She drops to the floor, reaches a thorned arm along it and drinks the hero's life into hers, then rises again.</summary>
public sealed class ErikaSkill0 : ISkillActive
{
    private const float AiBackAfter = 5, ArmShrinkAfter = 0.6f, FallReach = 10, BloodHeight = 2.5f;
    private static readonly float[] DrainTimes = [1, 2, 3];

    private readonly Routine?[] drains = new Routine?[DrainTimes.Length];
    private Routine? release, end;
    private ParticleSystem? bloodloopFXPlayer;
    private BaseHero? hero;
    /// <summary>
    /// True once the first blow has landed on any victim; hero stays null if that victim was not a
    /// BaseHero, so the drain and the final knock test both.
    /// </summary>
    private bool isHitboxPlayer;

    /// <summary>Seconds a grabbed victim is held.</summary>
    public float timeSkill { get; init; } = 3;

    protected override bool CanIdle => false;

    /// <summary>
    /// Covers a full grab: the reach, the hold and the closing clip. With clips of 1 and 0.5
    /// seconds and the default hold of 3, that is 4.5 seconds.
    /// </summary>
    public override float GetTimeOut() =>
        unit.GetAnimationTime(skill_0) + timeSkill + unit.GetAnimationTime(skill_0_2);

    public override void PlaySkill(Vector2 target)
    {
        isHitboxPlayer = false;
        hero = null;
        // Release turns the AI back on after the closing clip. CancelSkill stops that timer
        // without doing so, which leaves a cancelled cast to the time given here.
        unit.SetCanAI(false, AiBackAfter);
        base.PlaySkill(target);
    }

    public override void CancelSkill()
    {
        base.CancelSkill();
        StopTimers();
        bloodloopFXPlayer?.Node.SetActive(false);
        // The effect is pooled, so the reference is dropped once it is off; a later cancel could
        // otherwise switch off an effect already in use elsewhere.
        bloodloopFXPlayer = null;
    }

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        if (unit.AnimationType is not (skill_0 or skill_0_1 or skill_0_2)) return;

        if (eventType == AnimationEventType.skill_0)
        {
            PooledVfx.Play("erika_muzzle", unit.MiddlePosition, unit.IsLeft);
        }
        else if (eventType == AnimationEventType.fall && player is { } target)
        {
            Vector2 under = GamePlayUtility.GetPositionGround(new Vector2(target.Position.X, unit.Position.Y), -Vector2.UnitY, 30);
            // She must stand at the hero's x before the two probes below, as they measure from her
            // own position.
            unit.Teleport(under);
            Vector2 right = GamePlayUtility.GetEndPosition(unit, Vector2.UnitX, FallReach);
            Vector2 left = GamePlayUtility.GetEndPosition(unit, -Vector2.UnitX, FallReach);
            // Takes the side with more room, and the left on a tie. With the hero at 0 and a wall
            // stopping the right probe at 4, the left one reaches -10 and she goes there.
            unit.Teleport(unit.Position.WithX(MathF.Abs(right.X - under.X) > MathF.Abs(left.X - under.X) ? right.X : left.X));
            unit.UpdateFlip(unit.Target ?? target);
            Reach(target);
        }
    }

    protected override void OnHitBox(DynamicUnit attacker, IUnit victim)
    {
        base.OnHitBox(attacker, victim);
        // Only the first hit of the reaching clip counts; a second one would book the drains and
        // the release again.
        if (isHitboxPlayer || unit.AnimationType != skill_0) return;

        isHitboxPlayer = true;
        hero = victim as BaseHero;
        PooledVfx.Play("erika_blood", victim.MiddlePosition, unit.IsLeft, sound: "erika_drain");
        if (player is { } held)
        {
            bloodloopFXPlayer = PooledVfx.Play("erika_blood_loop", held.Position + new Vector2(0, BloodHeight), unit.IsLeft, parent: held.Node);
            Reach(held);
        }

        unit.PlayLoop(skill_0_1);
        // The drains have fixed times of 1, 2 and 3 seconds, and Release does not stop them. A
        // timeSkill below 3 would therefore let the later ones run after she has let go.
        for (var i = 0; i < drains.Length; i++) drains[i] = RunAfter(DrainTimes[i], Drain);
        release = RunAfter(timeSkill, Release);
        (victim as DynamicUnit)?.DoStun(timeSkill, unit, victim);
        (victim as DynamicUnit)?.SetVelocity(default);
    }

    protected override void HandleCompleteAnimation(AnimationType finished)
    {
        base.HandleCompleteAnimation(finished);
        // The way out after a miss: no hit means no release timer, so the clip's end does its
        // work, unless another skill has taken over since.
        if (finished == skill_0 && !isHitboxPlayer && unit.SkillActiveLast == this) Release();
    }

    private void Drain()
    {
        // Skips this drain alone if the victim was no hero, is no longer the current player or
        // cannot be targeted; the later drains test again.
        if (hero is null || hero != player || !hero.IsValidTarget) return;

        unit.DoLifeSteal(totalDamage);
        hero.TakeDamage(totalDamage, DamageType.Pure, AttackType.Skill_0, unit, hero);
    }

    private void Release()
    {
        // Reached from the hold timer or from a miss; in the second case there was no grab, so the
        // knock below is skipped.
        release?.Stop();
        bloodloopFXPlayer?.Node.SetActive(false);
        bloodloopFXPlayer = null;
        unit.Play(skill_0_2);
        if (isHitboxPlayer && hero is not null && hero == player && hero.IsValidTarget) DoKnock(hero);
        // She rises only after the closing clip. The handle is kept so that a cancel in between
        // also calls off the rise.
        end = RunAfter(unit.GetAnimationTime(skill_0_2), () =>
        {
            unit.SetCanAI(true);
            (unit as FlyableEnemy)?.MoveSky();
        });
    }

    // The thorned arm stretches from her to the hero.
    private void Reach(IUnit target)
    {
        float across = MathF.Abs(target.Position.X - unit.Position.X);
        ParticleSystem arm = PooledVfx.Play("erika_arm", unit.MiddlePosition, unit.IsLeft);
        // One unit of scale spans 4 units of distance, and a negative one mirrors the arm to the
        // left. A hero 6 units to her left gives -1.5; one closer than 1 unit counts as 1, which
        // gives 0.25.
        arm.Node.WorldScale = new Vector2((unit.IsLeft ? -1 : 1) * MathF.Max(across, 1) / 4, 1);
        RunAfter(ArmShrinkAfter, () => arm.Node.SetActive(false));
    }

    private void StopTimers()
    {
        release?.Stop();
        end?.Stop();
        foreach (var drain in drains) drain?.Stop();
    }
}

/// <summary>She comes down to the hero's height, marks the ground ahead and looses three thorn arrows that grow as they go.</summary>
public sealed class ErikaSkill1 : ISkillActive
{
    /// <summary>
    /// Delay is added to timedelay, From is the distance past the hero in the direction she faces,
    /// and Scale is the thorn's size. Facing left with the hero at x 10, they start at 10, 8 and 6,
    /// after 0.7, 0.9 and 1.1 seconds.
    /// </summary>
    private static readonly (float Delay, float From, float Scale)[] Thorns = [(0, 0, 1), (0.2f, 2, 1.3f), (0.4f, 4, 1.6f)];
    private const float ThornLife = 1;

    private readonly Routine?[] thorns = new Routine?[Thorns.Length];

    public Template? bulletPrefab { get; init; }
    public float timedelay { get; init; } = 0.7f;
    public float timeDestroyFxWarning { get; init; } = 0.8f;

    public override bool GetCanSkill() => base.GetCanSkill() && player is { IsGrounded: true };

    public override void PlaySkill(Vector2 target)
    {
        unit.StopMoveAll();
        base.PlaySkill(target);
        // The warning and the thorns' starting points take their height from her, so this also
        // sets the level they appear at.
        if (player is { } hero) unit.Teleport(unit.Position.WithY(hero.Position.Y));
    }

    public override void CancelSkill()
    {
        base.CancelSkill();
        foreach (var thorn in thorns) thorn?.Stop();
    }

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        if (!IsPlayAnimation) return;

        if (eventType == AnimationEventType.skill_1 && unit.Target is { } target)
        {
            Vector2 posFX = target.Position.WithY(unit.Position.Y);
            ParticleSystem warning = PooledVfx.Play("erika_thorn_warning", posFX, unit.IsLeft, sound: "erika_warning");
            RunAfter(timeDestroyFxWarning, () => warning.Node.SetActive(false));
            for (var i = 0; i < Thorns.Length; i++)
            {
                var (delay, from, scale) = Thorns[i];
                Vector2 point = new(target.Position.X + (unit.IsLeft ? -from : from), unit.Position.Y);
                // Overwriting the handle of a pending thorn would put it out of CancelSkill's
                // reach, so it is stopped first.
                thorns[i]?.Stop();
                // The starting point is fixed now, but Loose reads the hero's position when the
                // timer fires, so later thorns aim at where he has moved.
                thorns[i] = RunAfter(timedelay + delay, () => Loose(point, scale));
            }
        }
        else if (eventType == AnimationEventType.fall)
        {
            unit.ForceGround();
        }
    }

    protected override void HandleCompleteAnimation(AnimationType finished)
    {
        base.HandleCompleteAnimation(finished);
        if (finished == GetAnimationType() && unit.SkillActiveLast == this) (unit as FlyableEnemy)?.MoveSky();
    }

    private void Loose(Vector2 point, float scale)
    {
        if (bulletPrefab is null || player is not { } hero) return;

        IBullet thorn = GamePlayUtility.GetAndInitBullet(bulletPrefab, point, hero.Position, unit, unit.TeamType.IsReverse(), OnThornHit,
            canTriggerFinish: false);
        thorn.Node.LocalScale = new Vector2(scale, scale);
        RunAfter(ThornLife, () =>
        {
            // The thorn may have ended before its second is up, so it is disposed only while its
            // node is active.
            if (thorn.Node.IsActive) thorn.Dispose();
        });
    }

    private void OnThornHit(IBullet thorn, IUnit? victim) => victim?.TakeDamage(totalDamage, DamageType.Physic, AttackType.Skill_1, unit, victim);
}

/// <summary>She swoops at the hero, then five waves of thorns fall from above, each with gaps to dodge through.</summary>
public sealed class ErikaSkill2 : ISkillActive
{
    private const float WavesAfter = 0.3f, WaveSpacing = 1.5f, ThornDrop = 40;
    private const int Waves = 5;

    private readonly Routine?[] waves = new Routine?[Waves];

    public Template? myBullet { get; init; }
    public int numberThorny { get; init; } = 20;
    public float spaceThorny { get; init; } = 1.5f;
    public int numberSpace { get; init; } = 3;
    public float timedelay { get; init; } = 0.8f;

    public override void PlaySkill(Vector2 target)
    {
        base.PlaySkill(target);
        unit.SetCanAI(false, GetTimeOut());
        if (player is not { } hero) return;

        Vector2 goal = hero.Position + new Vector2(Rng.Range(-1f, 1f), 0);
        // Her speed is set so that she arrives as the clip ends: 6 units over a 1.5 second clip
        // gives 4 a second. The floor of 0.1 keeps a clip of no length from dividing by zero.
        float seconds = MathF.Max(unit.GetAnimationTime(skill_2), 0.1f);
        unit.DoMoveSkill(goal, Vector2.Distance(unit.Position, goal) / seconds, (_, _) => Arrive());
    }

    public override void CancelSkill()
    {
        base.CancelSkill();
        // Stops waves that have not shown their warning. One already warned still drops its
        // thorns, because Wave keeps no handle to that timer.
        foreach (var wave in waves) wave?.Stop();
    }

    /// <summary>The x of each thorn of a wave: a row centred on the hero, with a few left out.</summary>
    public List<float> Columns(float heroX)
    {
        var positionX = new List<float>(numberThorny);
        // The halving is whole-number, so an even row reaches one step further left: 20 thorns at
        // 1.5 around x 0 run from -15 to 13.5. Three are then taken out at random, leaving 17;
        // neighbours may go together and make one wider gap.
        for (var i = 0; i < numberThorny; i++) positionX.Add(heroX - spaceThorny * (numberThorny / 2) + spaceThorny * i);
        for (var i = 0; i < numberSpace && positionX.Count > 0; i++) positionX.RemoveAt(Rng.Range(0, positionX.Count));
        return positionX;
    }

    private void Arrive()
    {
        if (unit.IsDead) return;

        unit.Play(skill_2_1);

        // Once begun, the rain falls even if she is interrupted.
        unit.RunAfter(WavesAfter, () =>
        {
            // Counted from her arrival with the defaults, warnings show at 1.1, 2.6, 4.1, 5.6 and
            // 7.1 seconds, and the thorns follow each by 0.8.
            for (var i = 0; i < Waves; i++) waves[i] = unit.RunAfter(timedelay + i * WaveSpacing, Wave);
        });
    }

    private void Wave()
    {
        if (player is not { } hero || PositionErikaSkill4.InstanceOrNull is not { } marks) return;

        float height = marks.skill2Pos.Position.Y;
        // Worked out once and used for both the warnings and the drop, so the thorns land where
        // they were announced even if the hero has moved.
        List<float> columns = Columns(hero.Position.X);
        foreach (float x in columns) PooledVfx.Play("erika_rain_warning", new Vector2(x, hero.Position.Y), sound: null);
        Sounds.Play("erika_warning");
        unit.RunAfter(timedelay, () =>
        {
            if (myBullet is null || !unit.Node.IsActive) return;

            foreach (float x in columns)
            {
                var from = new Vector2(x, height);
                GamePlayUtility.GetAndInitBullet(myBullet, from, from - new Vector2(0, ThornDrop), unit, unit.TeamType.IsReverse(), OnThornHit,
                    canTriggerFinish: false);
            }
        });
    }

    private void OnThornHit(IBullet thorn, IUnit? victim) => victim?.TakeDamage(totalDamage, DamageType.Magic, AttackType.Skill_1, unit, victim);
}
