namespace Cinderwake.Engine.Animation;

public sealed partial class Skeleton
{
    private BoxCollider[] hitboxes = [];

    /// <summary>The triggers that clips open, on children named hitbox_0, hitbox_1… in the order of a clip's boxes.</summary>
    public IReadOnlyList<BoxCollider> Hitboxes => hitboxes;

    private void CreateHitboxes()
    {
        hitboxes = new BoxCollider[Figure.HitboxCount];
        for (var i = 0; i < hitboxes.Length; i++)
            hitboxes[i] = Node.AddChild($"hitbox_{i}").Add(new BoxCollider { IsTrigger = true, Enabled = false });
    }

    private void CloseHitboxes()
    {
        foreach (var hitbox in hitboxes)
            hitbox.Enabled = false;
    }

    private void UpdateHitboxes()
    {
        var track = tracks[0];
        if (track.Entry is not { } entry || track.SweptFrom < 0 || !IsActiveAndEnabled)
            return;

        var (boxes, now) = (entry.Clip.Hitboxes, track.Time);
        for (var i = 0; i < boxes.Count; i++)
        {
            // A box that a fast clip passes wholly within one tick is still live for that tick.
            var box = boxes[i];
            var begun = now >= box.From - TimeTolerance;
            var justBegun = track.SweptFrom < box.From - TimeTolerance || track.SweptFrom == 0;
            var live = begun && (justBegun || now < box.To - TimeTolerance);
            if (live == hitboxes[i].Enabled)
                continue;

            hitboxes[i].Offset = box.Centre;
            hitboxes[i].Size = box.Size;
            hitboxes[i].Enabled = live;
        }
    }
}
