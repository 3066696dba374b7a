using static Cinderwake.Game.Gameplay.Units.Animation.AnimationType;

namespace Cinderwake.Game.Gameplay.Enemies.Kits.Erika;

/// <summary>The thorn witch: she floats just off the ground, answers with volleys of bolts, and comes down to the ground inside her skills.</summary>
public sealed class Erika : FlyableEnemy
{
    private const float SurvivalRiseDelay = 1.5f, BoltSpacing = 0.3f, BoltReach = 30, DeathGravity = 6, DeathGravitySeconds = 3;
    private const int BoltsPerVolley = 3;

    private bool endStartUp;

    /// <summary>The push of her entrance.</summary>
    public MoveData? moveData { get; init; }

    /// <summary>False until her first rise has begun; she casts nothing before it.</summary>
    public bool EndStartUp => endStartUp;

    public override bool CanKnockout => false;
    public override bool CanSkill => base.CanSkill && endStartUp;

    public override void Init()
    {
        base.Init();
        endStartUp = false;
        if (BattleStartData.Instance.GameMode == GameMode.Survival) RunAfter(SurvivalRiseDelay, () => MoveSky());
    }

    public override void SetAnimation(
        int track, AnimationType type, bool loop = false, bool canIdle = true, float speed = 1, Action<AnimationType>? callback = null)
    {
        if (track == 0 && !endStartUp && AnimationType == idle && !IsDead)
        {
            endStartUp = true;
            MoveSky();
        }

        base.SetAnimation(track, type, loop, canIdle, speed, callback);
        if (track == 0 && type == die) SetGravityScale(DeathGravity, DeathGravitySeconds);
    }

    public override void MoveSky(Action? onArrive = null) => base.MoveSky(() =>
    {
        endStartUp = true;
        onArrive?.Invoke();
    });

    protected override void HandleOnAnimationEvent(AnimationType animType, AnimationEventType eventType)
    {
        base.HandleOnAnimationEvent(animType, eventType);
        if (eventType == AnimationEventType.attack && AnimationType == attack)
        {
            for (var i = 0; i < BoltsPerVolley; i++) RunAfter(i * BoltSpacing, ShootBolt);
        }
        else if (eventType == AnimationEventType.move && AnimationType == appear_end && moveData is not null)
        {
            DoMoveAddForce(moveData);
        }
    }

    private void ShootBolt()
    {
        if (Target is not { } target || bullet is null) return;

        Vector2 way = target.MiddlePosition - BulletPosition;
        Vector2 direction = way.Length() <= 0.00001f ? default : Vector2.Normalize(way);
        GamePlayUtility.GetAndInitBullet(bullet, BulletPosition, BulletPosition + direction * BoltReach, this, TeamType.IsReverse(), OnBoltHit,
            canTriggerFinish: false);
    }

    private void OnBoltHit(IBullet bolt, IUnit? victim)
    {
        if (victim is null) return;

        victim.TakeDamage(Damage, DamageType.Magic, AttackType.ComboNormal, this, victim, canCrit: true);
        if (victim.IsValidTarget && MathUtility.RandomRate(rate_do_get_hurt)) DoKnockByData(victim, 0);
        bolt.Dispose();
    }
}

/// <summary>
/// The marks of Erika's arena: four points her barrage blinks to, the point of its last blast, the three blinks that replay as
/// she comes, and the height her thorn rain falls from. Placed at the arena's middle, on the floor. The barrage leaves her at its last
/// mark, so that one is at her flight height, where the heroes reach her.
/// </summary>
public sealed class PositionErikaSkill4 : SingletonMonoBehaviour<PositionErikaSkill4>
{
    public const string Path = "MapObjects/PositionErikaSkill4";

    private static readonly Vector2[] Points = [new(-8, 5.5f), new(8, 5.5f), new(-4, 4.5f), new(4, 1.2f), new(0, 0)];
    private const float RainHeight = 10;

    public List<Node> positions { get; } = [];
    public List<Node> Fxblink { get; } = [];
    public Node skill2Pos { get; private set; } = null!;

    public Node Build()
    {
        var root = new Node(nameof(PositionErikaSkill4)).With(this);
        foreach (Vector2 point in Points) positions.Add(root.AddChild($"Point{positions.Count}", point));
        for (var i = 0; i < 3; i++)
        {
            Node blink = positions[i + 1].AddChild("Blink", default);
            blink.AddChild(Vfx.Create("erika_blink"));
            blink.SetActive(false);
            Fxblink.Add(blink);
        }

        skill2Pos = root.AddChild("RainHeight", new Vector2(0, RainHeight));
        return root;
    }
}
