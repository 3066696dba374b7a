using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Battle.Hud;

/// <summary>
/// One marker at the edge of the screen for each enemy beyond it, and a large red one, beating, where a boss beyond it is winding up a
/// blow or a skill, which may be a charge that crosses the screen.
/// </summary>
public sealed class UIEnemyVisible : Component, IView
{
    private const int Spread = 100;
    private const float RecountSeconds = 0.5f;
    private const float SmallestMarker = 0.7f, LargestMarker = 1.2f;
    private const float WarningMarker = 2, WarningBeat = 0.25f, BeatsPerSecond = 3;

    // The warning grows about its middle: this keeps its point inside the screen at its largest.
    private const float Inset = Space.S + IconSize.Medium;

    private Node transformLeft = null!;
    private Node transformRight = null!;
    private Node warningLeft = null!;
    private Node warningRight = null!;
    private bool recountDue;

    // Each side starts with a hidden marker, so that the battle's loading finds the picture to warm.
    public Node View() => Stack(
        Stack(Marker()).Size(IconSize.Medium).Pin(Anchor.Left, Space.S, 50).As(out transformLeft),
        Stack(Marker()).Size(IconSize.Medium).Pin(Anchor.Right, Space.S, 0).As(out transformRight),
        Warning().Pin(Anchor.Left, Inset, 50).As(out warningLeft),
        Warning().Pin(Anchor.Right, Inset, 0).As(out warningRight)).Fill().PassThrough();

    private static Node Marker() => Of(new Image { Sprite = Art.Get("ui/battle#marker"), LeastShare = SmallestMarker }).Fill().Hidden();

    private static Node Warning() =>
        Of(new Image { Sprite = Art.Get("ui/battle#marker"), Color = Palette.Bad }).Size(IconSize.Medium).Hidden();

    /// <summary>Warms the warning of a boss beyond the edge at every size that it beats through.</summary>
    public void WarmWarning()
    {
        if (warningLeft.Get<Image>() is not { Sprite: { } marker } || marker.Size.X <= 0 || marker.Size.Y <= 0) return;
        var fit = MathF.Min(IconSize.Medium / marker.Size.X, IconSize.Medium / marker.Size.Y);
        Art.WarmInterface(marker, fit * WarningMarker * (1 - WarningBeat), fit * WarningMarker * (1 + WarningBeat));
    }

    public int CountMarkers(bool isLeft) => (isLeft ? transformLeft : transformRight).Children.Count(marker => marker.ActiveSelf);

    /// <summary>Whether the warning of a boss winding up beyond that edge shows.</summary>
    public bool IsWarning(bool isLeft) => (isLeft ? warningLeft : warningRight).ActiveSelf;

    protected override void OnUpdate()
    {
        var (left, right) = (false, false);
        if (IsShowingMarkers(out BaseHero? hero))
        {
            foreach (var unit in UnitManager.Instance.Units)
            {
                // The class first: it is read off the unit, where a cast looks through its kinds.
                if (unit.ClassType != UnitClassType.Boss || unit is not BaseEnemy boss || !IsThreat(boss)) continue;
                if (!boss.IsAnimTag(AnimationTagType.attack) && !boss.IsAnimTag(AnimationTagType.skill)) continue;
                _ = boss.Position.X < hero!.Position.X ? left = true : right = true;
            }
        }

        float beat = WarningMarker * (1 + WarningBeat * MathF.Sin(Time.Now * BeatsPerSecond * 2 * MathF.PI));
        Beat(warningLeft, left, -beat);
        Beat(warningRight, right, beat);
    }

    private static void Beat(Node warning, bool isShown, float scale)
    {
        warning.SetActive(isShown);
        if (isShown) warning.LocalScale = new Vector2(scale, Math.Abs(scale));
    }

    // None while a scene or a dialogue has the controls, or once the battle is over.
    private static bool IsShowingMarkers(out BaseHero? hero)
    {
        hero = BattleManager.InstanceOrNull is { IsComplete: false, Player: { } player } ? player : null;
        return hero is not null && UnitManager.InstanceOrNull is not null && UIInputController.InstanceOrNull is { IsShowHUD: true };
    }

    protected override void OnEnabled()
    {
        // A recount still due when the markers were switched off went with their routines.
        recountDue = false;
        BattleEventManager.OnChangeUnitVisiable += HandleOnChangeUnitVisiable;

        // An enemy that appears or dies out of sight never reports a change of visibility.
        InvokeRepeating(Recount, RecountSeconds, RecountSeconds);
    }

    protected override void OnDisabled()
    {
        BattleEventManager.OnChangeUnitVisiable -= HandleOnChangeUnitVisiable;
        CancelInvoke();
    }

    private static bool IsMarked(IUnit unit) => IsThreat(unit) && unit.IsLayerUnit();

    // A boss winding up beyond the edge is warned of on whatever layer he is: one that burrows or goes to shadow is out of reach
    // then, and is most dangerous.
    private static bool IsThreat(IUnit unit) =>
        unit is BaseEnemy { TeamType: TeamType.Enemy, SpawnData.IsNeutral: false, IsVisiableCamera: false, IsDead: false } enemy
        && !enemy.IsAnimTag(AnimationTagType.appear);

    private static void ShowMarkers(Node side, int count, float facing)
    {
        while (side.Children.Count < count)
            side.AddChild(Marker());
        for (var i = 0; i < side.Children.Count; i++)
        {
            var marker = side.Children[i];
            if (i < count && !marker.ActiveSelf)
            {
                marker.LocalPosition = new Vector2(0, (int)Rng.Cosmetic.Between(-Spread, Spread));
                marker.LocalScale = new Vector2(facing, 1) * Rng.Cosmetic.Between(SmallestMarker, LargestMarker);
            }
            marker.SetActive(i < count);
        }
    }

    // A crowd that comes into sight, or leaves it, tells of each of its foes in one tick; counting them all again for each would
    // cost the square of the crowd. The markers are counted once, at the end of the tick in which the first of them told.
    private void HandleOnChangeUnitVisiable(IUnit unit, bool isVisible)
    {
        if (recountDue) return;
        recountDue = StartRoutine(RecountAtTheEndOfTheTick()) != null;
        if (!recountDue) Recount();
    }

    private IEnumerator RecountAtTheEndOfTheTick()
    {
        yield return Wait.EndOfFrame;
        recountDue = false;
        Recount();
    }

    private void Recount()
    {
        var (left, right) = (0, 0);
        if (IsShowingMarkers(out BaseHero? hero))
        {
            foreach (var unit in UnitManager.Instance.Units)
            {
                if (IsMarked(unit))
                    _ = unit.Position.X < hero!.Position.X ? left++ : right++;
            }
        }
        ShowMarkers(transformLeft, left, -1);
        ShowMarkers(transformRight, right, 1);
    }
}
