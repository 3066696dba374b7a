/*
 * Shows a unit's status effects as a centred row of icons that moves with it. SetData hands the
 * unit to the watch, whose callback, Show, lays out the icons and turns the per-frame update on or
 * off. Revoke lets go of the unit.
 */
namespace Cinderwake.Game.Gameplay.Effects.Bars;

/// <summary>The row of status icons over an enemy.</summary>
public sealed class BattleEffects : DynamicEffect
{
    private const float Spacing = 0.45f;
    private const float IconScale = 0.42f;
    private const int SortingOrder = 60;

    private readonly Node goAll = new("Icons");
    private readonly EffectWatch watch;

    // With no icon shown, the row has nothing to keep in place, and follows its unit again from the moment one is.
    private bool showsIcons;

    public BattleEffects()
    {
        watch = new EffectWatch(Show);
        SetTicking(TickHook.Update, false);
    }

    public IEnumerable<Node> Icons => goAll.Children.Where(icon => icon.ActiveSelf);

    public static Node Build()
    {
        var strip = new BattleEffects { EffectPositionType = EffectPositionType.UpperTop };
        return new Node("BattleEffects", strip.goAll).With(strip);
    }

    public void SetData(IUnit unit) => watch.Follow(unit);

    public override void UpdatePosition()
    {
        base.UpdatePosition();
        // With no victim the comparison is false, so the row is hidden too.
        goAll.SetActive(Position.Y > Victim?.Position.Y);
    }

    protected override void Revoke()
    {
        base.Revoke();
        watch.Follow(null);
    }

    private void Show(IReadOnlyList<EffectType> types)
    {
        // Icon nodes are only added; surplus ones are switched off below and reused later.
        while (goAll.Children.Count < types.Count)
            goAll.AddChild("Icon").With(new SpriteRenderer { SortingOrder = SortingOrder }).LocalScale = new Vector2(IconScale);
        for (var i = 0; i < goAll.Children.Count; i++)
        {
            var icon = goAll.Children[i].SetActive(i < types.Count);
            if (i >= types.Count)
                continue;
            var sprite = icon.Require<SpriteRenderer>().Sprite = BaseData.Instance.GetEffectIcon(types[i])!;
            var middle = Vector2.Transform(sprite.Bounds.Center, Sprite.ToWorld) * IconScale;
            // Three icons sit at -0.45, 0 and 0.45, two at -0.225 and 0.225; subtracting the
            // middle centres each picture whatever its pivot.
            icon.LocalPosition = new Vector2((i - (types.Count - 1) / 2f) * Spacing, 0) - middle;
        }

        bool shown = types.Count > 0;
        if (shown == showsIcons)
            return;

        showsIcons = shown;
        SetTicking(TickHook.Update, shown);
        // Updates were off while the row was empty, so its position may be stale.
        if (shown)
            UpdatePosition();
    }
}
