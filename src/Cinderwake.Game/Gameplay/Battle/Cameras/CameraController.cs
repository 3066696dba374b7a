namespace Cinderwake.Game.Gameplay.Battle.Cameras;

/// <summary>The one way to move the battle's view: what it follows, how near it is, and when it shakes.</summary>
public sealed class CameraController : SingletonMonoBehaviour<CameraController>
{
    private const float ClearOfTheButtons = 0.25f;
    private const float RisingSpeed = 0.5f;

    // A boss this far from the hero, or nearer, is in his fight and stays in sight, with room at its sides for what it holds and swings:
    // this much, or a share of its height, which is more for a tall boss.
    private const float BossInFight = 24;
    private const float BesideTheBoss = 1.2f, BesideTheBossPerHeight = 0.4f, AboveTheBoss = 0.5f;

    // The bar of wave, clock and stage along the top edge, in the interface's units, and the hero's height with a little to spare.
    private const float TopBarHeight = 76;

    /// <summary>How far down from the top edge, in the interface's units, a boss's name and bar reach under that bar.</summary>
    public const float BossBarBottom = 140;
    private const float HeroHeadroom = 2.9f;

    // While a zone is shut, the view goes on past its walls only as far as past the map's ends, far enough that a wall stands clear of
    // the stick and the buttons; the room that it keeps beside the hero is not spent where nothing can stand, and a foe across the zone
    // stays clear of the buttons. The view eases in to those walls as it eases after the hero.
    private const float BeyondTheWalls = 3.5f;
    private const float WallsEasing = 0.6f;

    // Where the view zooms out, that room is kept in the interface's units too: the stick's ring and its key reach 206 of them from the
    // left edge and the strike button 138 from the right, and a body at a wall or kept from the sides stands clear of them by a little.
    private static readonly (float Left, float Right) BesideTheEdges = (206 + 6, 138 + 12);

    private static readonly Vector2 Framing = new(0.46f, 0.5f + Scenery.EyeLevel / (2 * Camera.DefaultSize));

    private readonly FollowCamera cameraNear = new()
    {
        Targets = [new(radius: Camera.DefaultSize), new()],
        ScreenPosition = Framing,
        Headroom = HeroHeadroom,
    };

    private readonly FollowCamera cameraBoss = new() { BlendTime = 0.8f };
    private Routine? zoomRoutine;
    private float? footing;
    private bool isCarried;
    private Rect? mapBounds;
    private (float Left, float Right)? shutWalls;
    private (float Left, float Right)? heldEdges;
    private bool keepsHeroClear;

    public Camera MyCamera { get; } = new();
    public BaseHero? Hero { get; private set; }
    public bool IsShaking { get; private set; }
    public bool IsUseCameraBoss { get; private set; }

    /// <summary>The view is gliding between the boss's close shot and the hero's.</summary>
    public bool IsGliding => Live.IsBlending;

    /// <summary>Slot 0 is the hero, slot 1 a second subject.</summary>
    public TargetGroup TargetGroup => cameraNear.Targets;

    private FollowCamera Live => IsUseCameraBoss ? cameraBoss : cameraNear;

    public static Node Build()
    {
        var rig = new CameraController();
        return new Node(nameof(CameraController),
            new Node("Camera").With(rig.MyCamera),
            new Node("Near").With(rig.cameraNear),
            new Node("Boss").With(rig.cameraBoss).SetActive(false)).With(rig);
    }

    public void Init(BaseHero hero)
    {
        (Hero, footing, isCarried) = (hero, null, false);
        SetTarget(hero.Node, 0);
    }

    public void SetTargetSpawnHeroPos(Node? target)
    {
        if (!BattleStartData.Instance.Kit.FollowsHeroFromSpawn) return;
        SetTarget(target, 0);
        cameraNear.Snap();
    }

    public void SetTarget(Node? target, int index) => TargetGroup[index].Target = target;

    public void SetTargetRadius(int index, float radius) => TargetGroup[index].Radius = radius;

    public void SetTargetWeight(int index, float weight) => TargetGroup[index].Weight = weight;

    /// <summary>The share of the view's height in which the hero moves without the camera following.</summary>
    public void SetDeadZone(float value) => cameraNear.DeadZone = cameraNear.DeadZone.WithY(value);

    public void SetScreenX(float x, float y) => cameraNear.ScreenPosition = new(x, y);

    /// <summary>
    /// However far the second subject draws the view away, as a rival who keeps his distance does, the hero stays as far inside its
    /// sides as a wall does, clear of the stick and the buttons.
    /// </summary>
    public void KeepHeroClearOfTheSides() => keepsHeroClear = true;

    public void UpdateBoundCamera(Vector2 offset, Vector2 size)
    {
        mapBounds = cameraNear.Confiner = cameraBoss.Confiner = Rect.FromCenter(offset, size);
        (shutWalls, heldEdges) = (null, null);
    }

    /// <summary>Told that a zone has shut between two walls, or, with none, that it has opened again.</summary>
    public void SetShutWalls((float Left, float Right)? walls)
    {
        shutWalls = walls;
        if (walls is null) (heldEdges, cameraNear.Confiner) = (null, mapBounds);
    }

    public bool IsVisibleInCamera(Vector2 position) => MyCamera.View.Contains(position);

    /// <summary>Plays a preset (0 light, 1 normal, 2 hard), unless one is running.</summary>
    public void Shake(int index)
    {
        if (IsShaking || index < 0 || index >= ShakeCameraOption.Presets.Count) return;
        Shake(ShakeCameraOption.Presets[index]);
        RunAfter(ShakeCameraOption.Presets[index].Duration, StopShake);
    }

    public void Shake(ShakeCameraOption option)
    {
        IsShaking = true;
        BattleEventManager.InvokeCameraShare(true);
        SetNoise(Live, option.Amplitude, option.Frequency, option.Pivot);
    }

    // Both shots: the view may have changed hands since the shake began.
    public void StopShake()
    {
        IsShaking = false;
        BattleEventManager.InvokeCameraShare(false);
        SetNoise(cameraNear, 0, 0, default);
        SetNoise(cameraBoss, 0, 0, default);
    }

    public void ZoomCamera(float size) => Live.OrthographicSize = size;

    /// <summary>Holds the room kept around the hero at a radius for some seconds.</summary>
    public void ZoomCamera(float radius, float time)
    {
        if (IsUseCameraBoss) SetTargetRadius(0, radius);
        else Tween.Progress(this, time, _ => SetTargetRadius(0, radius));
    }

    /// <summary>Moves the view's size by the difference of the two sizes, from wherever it stands.</summary>
    public void Zoom(float endSize, float lastSize, float timeZoom, float delay, Action? action = null)
    {
        zoomRoutine?.Stop();
        zoomRoutine = StartRoutine(Steps());

        IEnumerator Steps()
        {
            yield return Wait.Seconds(delay);
            float distance = endSize - lastSize;
            for (float done = 0; done != distance;)
            {
                float next = timeZoom > 0 ? Maths.MoveTowards(done, distance, MathF.Abs(distance) / timeZoom * Time.Delta) : distance;
                Live.OrthographicSize += next - done;
                done = next;
                yield return null;
            }

            action?.Invoke();
        }
    }

    public void SetDataCameraNear(float orthoSize, float radius)
    {
        cameraNear.OrthographicSize = orthoSize;
        SetTargetRadius(0, radius);
    }

    public void SetDataDefaultCameraNear() => SetDataCameraNear(Camera.DefaultSize, Camera.DefaultSize);

    public void SetDataAndActiveCameraBoss(bool isActive, float orthoSize, Vector2 localPosition)
    {
        IsUseCameraBoss = isActive;
        if (isActive) (cameraBoss.OrthographicSize, cameraBoss.Node.LocalPosition) = (orthoSize, localPosition);
        cameraBoss.Node.SetActive(isActive);
        cameraNear.Node.SetActive(!isActive);
    }

    // The ground that the hero leapt from stays in sight above the row of buttons, and with it the enemies that he will land among, or
    // that hang below the ledge he stands on.
    protected override void OnLateUpdate()
    {
        if (Hero is not { } hero) return;
        HoldInsideTheWalls();
        cameraNear.SideRoom = keepsHeroClear ? HeroClearOfTheEdges(hero) : (0, 0);
        // A hero who has just leapt is still near enough the ground to count as on it for a few ticks, while he rises off it.
        bool stands = hero.IsGrounded && hero.GetVelocity().Y <= RisingSpeed;
        footing = stands ? hero.Position.Y : Math.Min(hero.Position.Y, footing ?? hero.Position.Y);
        cameraNear.Keep = BossInSight(hero);
        cameraNear.KeepUnderTop = BossBarBottom * Display.Scale / Display.Size.Y;
        cameraNear.KeepFrom = footing;
        float lowest = LowestInSight(footing.Value);
        cameraNear.Floor = lowest - BelowTheButtons();

        // With no foe below to keep in sight, the hero keeps clear of the bar along the top, as far as his ground can stay above the
        // buttons; once it cannot, he keeps his own height in view and lets the ground go. An updraft never carries him under the bar.
        bool isAlone = lowest >= footing.Value;
        if (hero.IsGrounded) isCarried = false;
        float clear = HeroHeadroom + UnderTheTopBar();
        float roomAboveGround = cameraNear.Floor.Value + 2 * MyCamera.OrthographicSize - (TargetGroup.Bounds()?.Center.Y ?? hero.Position.Y);
        cameraNear.Headroom = !isAlone ? HeroHeadroom : isCarried ? clear : Math.Clamp(roomAboveGround, HeroHeadroom, clear);
        cameraNear.IsHeadroomFirm = isAlone;
    }

    // The edges start where the view stands, so that it never jumps, and close in on the walls.
    private void HoldInsideTheWalls()
    {
        if (shutWalls is not { } walls || mapBounds is not { } map) return;
        Rect view = MyCamera.View;
        var room = RoomBesideTheEdges();
        (float left, float right) = (Math.Max(map.Min.X, walls.Left - room.Left), Math.Min(map.Max.X, walls.Right + room.Right));
        (float Left, float Right) from = heldEdges ?? (Math.Min(left, view.Min.X), Math.Max(right, view.Max.X));
        float step = 1 - MathF.Pow(0.01f, Time.Delta / WallsEasing);
        heldEdges = (float.Lerp(from.Left, left, step), float.Lerp(from.Right, right, step));
        cameraNear.Confiner = Rect.FromMinMax(new(heldEdges.Value.Left, map.Min.Y), new(heldEdges.Value.Right, map.Max.Y));
    }

    /// <summary>Told by a stream of air that lifts the hero: until he stands again, nothing outranks his room under the top bar.</summary>
    public void CarryHero() => isCarried = true;

    /// <summary>The room kept beyond a shut zone's walls, and beside a hero kept clear of the sides, at the view's present size.</summary>
    private (float Left, float Right) RoomBesideTheEdges()
    {
        float perUnit = Display.Scale / Display.Size.Y * 2 * MyCamera.OrthographicSize;
        return (Math.Max(BeyondTheWalls, BesideTheEdges.Left * perUnit), Math.Max(BeyondTheWalls, BesideTheEdges.Right * perUnit));
    }

    // The room is kept from the hero's body; the view follows his middle.
    private (float Left, float Right) HeroClearOfTheEdges(BaseHero hero)
    {
        var room = RoomBesideTheEdges();
        float half = hero.Node.Get<BoxCollider>() is { } body ? (body.Max.X - body.Min.X) / 2 : 0;
        return (room.Left + half, room.Right + half);
    }

    /// <summary>The height of the view's top band that the bar along its top edge covers.</summary>
    private float UnderTheTopBar() => TopBarHeight * Display.Scale / Display.Size.Y * 2 * MyCamera.OrthographicSize;

    /// <summary>The height of the view's bottom band that the row of buttons along its bottom edge covers, and a little to spare.</summary>
    private float BelowTheButtons() =>
        ControlLayout.RowTop * Display.Scale / Display.Size.Y * 2 * MyCamera.OrthographicSize + ClearOfTheButtons;

    /// <summary>
    /// The body, with room round it, of the nearest boss or mini-boss that has made its entrance and fights near the hero, so that the
    /// view never leaves it half off an edge, wherever the hero faces.
    /// </summary>
    private static Rect? BossInSight(BaseHero hero)
    {
        Rect? kept = null;
        float nearest = BossInFight;
        foreach (IUnit foe in UnitManager.Instance.UnitsOf(TeamType.Enemy))
        {
            if (foe.ClassType == UnitClassType.Normal || foe is not BaseEnemy { ApperEnd: true, IsValidTarget: true } boss) continue;
            float distance = MathF.Abs(boss.Position.X - hero.Position.X);
            if (distance > nearest || boss.BodyBox is not { } body) continue;
            float beside = Math.Max(BesideTheBoss, BesideTheBossPerHeight * (body.Max.Y - body.Min.Y));
            (nearest, kept) = (distance, Rect.FromMinMax(body.Min, body.Max).Inflate(beside, AboveTheBoss));
        }

        return kept;
    }

    private float LowestInSight(float lowest)
    {
        Rect view = MyCamera.View;
        foreach (IUnit foe in UnitManager.Instance.UnitsOf(TeamType.Enemy))
        {
            if (!foe.IsValidTarget || foe.Position.X < view.Min.X || foe.Position.X > view.Max.X) continue;
            lowest = Math.Min(lowest, foe.BodyBox is { } body ? body.Min.Y : foe.Position.Y);
        }

        return lowest;
    }

    private static void SetNoise(FollowCamera shot, float amplitude, float frequency, Vector3 pivot) =>
        (shot.Noise.Amplitude, shot.Noise.Frequency, shot.Noise.Pivot) = (amplitude, frequency, pivot);
}
