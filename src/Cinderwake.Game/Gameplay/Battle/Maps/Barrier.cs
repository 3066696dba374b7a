/*
 * Assembles thorns, veil and embers under one wall node, returned inactive, whose animator moves
 * them: close and open set the height through Raise, while idle only sways the veil's width.
 */
namespace Cinderwake.Game.Gameplay.Battle.Maps;

/// <summary>The ward that closes a zone: iron thorns burst from the ground under a sheet of fire.</summary>
public static class Barrier
{
    private const float Width = 1.2f;

    public static Node Build()
    {
        SpriteRenderer thorns = MapProps.Piece("ward_thorns", DrawOrder.Shadows + 10);
        SpriteRenderer veil = MapProps.Piece("ward_veil", DrawOrder.Effects - 2);
        veil.Additive = true;
        Node embers = Vfx.Create("ward_embers").SetActive(true);
        // Closing reaches full height a quarter of the way in, at 0.125 seconds, with the wobble
        // added; opening is still at 0.75 halfway.
        PropAnimator animator = new PropAnimator()
            .Clip("close", 0.5f, t => Raise(Math.Min(1, t * 4) + 0.25f * MapProps.Wobble(t)))
            .Clip(PropAnimator.Idle, 1.4f, t => veil.Node.LocalScale = new(1 + 0.12f * MathF.Sin(t * MathF.Tau), 1))
            .Clip("open", 0.45f, t => Raise(1 - t * t));

        Node wall = MapShapes.Wall(nameof(Barrier), Width)
            .With(animator, new MapBound { boundType = MapBoundType.BlockPort, Animator = animator, Veil = veil });
        foreach (Node part in (Node[])[thorns.Node, veil.Node, embers]) wall.AddChild(part);
        return wall.SetActive(false);

        // Height 0, where open ends, hides thorns and embers; the scale stays at least 0.01.
        void Raise(float height)
        {
            (thorns.Enabled, thorns.Node.LocalScale) = (height > 0, new(1, Math.Max(height, 0.01f)));
            embers.SetActive(height > 0);
        }
    }
}
