using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Battle.Hud;

/// <summary>One marker at the edge of the screen for each enemy beyond it.</summary>
public sealed class UIEnemyVisible : Component, IView
{
    private const int Spread = 100;
    private const float RecountSeconds = 0.5f;
    private const float SmallestMarker = 0.7f, LargestMarker = 1.2f;

    private Node transformLeft = null!;
    private Node transformRight = null!;

    // Each side starts with a hidden marker, so that the battle's loading finds the picture to warm.
    public Node View() => Stack(
        Stack(Marker()).Size(IconSize.Medium).Pin(Anchor.Left, Space.S, 50).As(out transformLeft),
        Stack(Marker()).Size(IconSize.Medium).Pin(Anchor.Right, Space.S, 0).As(out transformRight)).Fill().PassThrough();

    private static Node Marker() => Of(new Image { Sprite = Art.Get("ui/battle#marker"), LeastShare = SmallestMarker }).Fill().Hidden();

    public int CountMarkers(bool isLeft) => (isLeft ? transformLeft : transformRight).Children.Count(marker => marker.ActiveSelf);

    protected override void OnEnabled()
    {
        BattleEventManager.OnChangeUnitVisiable += HandleOnChangeUnitVisiable;

        // An enemy that appears or dies out of sight never reports a change of visibility.
        InvokeRepeating(Recount, RecountSeconds, RecountSeconds);
    }

    protected override void OnDisabled()
    {
        BattleEventManager.OnChangeUnitVisiable -= HandleOnChangeUnitVisiable;
        CancelInvoke();
    }

    private static bool IsMarked(IUnit unit) =>
        unit is BaseEnemy { TeamType: TeamType.Enemy, SpawnData.IsNeutral: false, IsVisiableCamera: false, IsDead: false } enemy
        && enemy.IsLayerUnit() && !enemy.IsAnimTag(AnimationTagType.appear);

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

    private void HandleOnChangeUnitVisiable(IUnit unit, bool isVisible) => Recount();

    private void Recount()
    {
        var (left, right) = (0, 0);

        // None while a scene or a dialogue has the controls, or once the battle is over.
        if (BattleManager.InstanceOrNull is { IsComplete: false, Player: { } hero } && UnitManager.InstanceOrNull is { } units
            && UIInputController.InstanceOrNull is { IsShowHUD: true })
        {
            foreach (var unit in units.Units)
            {
                if (IsMarked(unit))
                    _ = unit.Position.X < hero.Position.X ? left++ : right++;
            }
        }
        ShowMarkers(transformLeft, left, -1);
        ShowMarkers(transformRight, right, 1);
    }
}
