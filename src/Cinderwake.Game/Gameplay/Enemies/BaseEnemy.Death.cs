namespace Cinderwake.Game.Gameplay.Enemies;

public abstract partial class BaseEnemy
{
    public const float DissolveSeconds = 2;

    private const int MaxBloodBursts = 3;

    private bool canShakeDieType1 = true;

    /// <summary>The camera shake of a blood burst, and the seconds before this unit may cause another.</summary>
    public int typeShakeDieType1 { get; init; }

    public float timeCooldownShakeDieType1 { get; init; } = 1;

    /// <summary>The upper body that flies off when the unit is cut in two.</summary>
    public DieAnimation? dieTop { get; private set; }

    /// <summary>Where the vanishing puff shows: children of these names, or else just above the feet.</summary>
    public Node? transformDisableFXIdle { get; protected set; }

    public Node? transformDisableFXBotIdle { get; private set; }
    public Node? transformDisableFXBotRun { get; private set; }

    /// <summary>Seconds from the start of the death clip until the body vanishes.</summary>
    public virtual float GetTimeAnimDie() => 3;

    /// <summary>The scale of the vanishing puff.</summary>
    public virtual float SetSizeDieEffect() => 1;

    /// <summary>The blood burst, which removes the body at once.</summary>
    public virtual void PlayDieEffect()
    {
        Vector2 middle = MiddlePosition;
        SetActive(false);
        if (BattleManager.InstanceOrNull is null or { BloodExplodeCount: < MaxBloodBursts, HideBlood: false })
        {
            Vector2 side = new(Player?.Position.X > middle.X ? -1 : 1, 0);
            GamePlayUtility.GetAndInitEffect(Templates.Get("Effect/BloodExplodeEffect"), middle, side);
        }

        if (!canShakeDieType1) return;

        canShakeDieType1 = false;
        CameraController.InstanceOrNull?.Shake(typeShakeDieType1);
        Invoke(AllowDeathShake, timeCooldownShakeDieType1);
    }

    /// <summary>The body dissolves, and the unit returns to its pool.</summary>
    public virtual void PlayUnitDisable()
    {
        Node? lowerBody = AnimationType switch
        {
            AnimationType.die_idle_bottom => transformDisableFXBotIdle,
            AnimationType.die_run_bottom => transformDisableFXBotRun,
            _ => null,
        };

        if (transformDisableFXIdle is not null)
            UnitDisable.InstanceOrNull?.ShowEffect((lowerBody ?? transformDisableFXIdle).Position, SetSizeDieEffect());

        Distort(0, 1, DissolveSeconds, () => SetActive(false));
    }

    public virtual void PlaySoundDie(DieType type) =>
        GameSound.InstanceOrNull?.PlaySoundByPath(PathConstants.SFX_Die + "/" + SoundOf(type), SoundOf(type));

    public override void PlayDieAnim()
    {
        distorting?.Stop();
        SetDistortion(0);
        base.PlayDieAnim();
    }

    private static string SoundOf(DieType type) => type switch
    {
        DieType.Type_1 => "SFX_Die_Type_1",
        DieType.Type_3 => "SFX_Die_Type_3",
        _ => "SFX_Die_Type_2",
    };

    private void AllowDeathShake() => canShakeDieType1 = true;

    private void FindDeathParts()
    {
        dieTop = Node.GetInChildren<DieAnimation>(includeInactive: true);
        dieTop?.SetReference();
        transformDisableFXIdle = Node.Find("Die_Position_Idle") ?? Node.AddChild("Die_Position_Idle", new(0, 0.4f));
        transformDisableFXBotIdle = Node.Find("Die_Position_Bot_Idle");
        transformDisableFXBotRun = Node.Find("Die_Position_Bot_Run");
    }
}
