namespace Cinderwake.Game.Gameplay.Units.Looks;

/// <summary>A dead body's vanish: a puff of ash while the figure dissolves.</summary>
public sealed class PlayUnitDisable : Component
{
    private const float DissolveSeconds = 2;

    private Tween? dissolve;

    private Skeleton Skeleton => field ??= Node.GetInChildren<Skeleton>(includeInactive: true)!;

    public void SetAnimation(AnimationType type, bool loop) => Skeleton.Set(0, type.GetToString(), loop);

    /// <summary>The puff shows at the position given, or else at the child "transformDisableFX" when there is one.</summary>
    public void ShowFX(Vector2? position = null)
    {
        if ((position ?? Node.Find("transformDisableFX")?.Position) is { } at) UnitDisable.InstanceOrNull?.ShowEffect(at, 1);
        dissolve?.Kill();
        dissolve = Tween.Progress(this, DissolveSeconds, SetDistortion).Eased(Ease.Linear);
    }

    public void SetDistortion(float value) => Skeleton.Dissolve = value;

    protected override void OnDisabled() => dissolve?.Kill();
}

/// <summary>The battle's shared vanish puffs.</summary>
public sealed class UnitDisable : SingletonMonoBehaviour<UnitDisable>
{
    private const float ShowSeconds = 3;

    private readonly List<Node> items = [];

    public Node GetItem()
    {
        Node? item = items.Find(resting => !resting.ActiveSelf);
        if (item is null) items.Add(item = Vfx.Create("vanish").Attach(Node));
        return item.SetActive(true);
    }

    public void ShowEffect(Vector2 position, float size)
    {
        Node item = GetItem();
        (item.Position, item.LocalScale) = (position, new(size));
        RunAfter(ShowSeconds, () => item.SetActive(false));
    }
}
