namespace Cinderwake.Engine.Animation;

/// <summary>A joint of a figure at rest, in art pixels with y up. Parents come before their children.</summary>
public sealed record Bone(string Name, int Parent, Vector2 Position, float Angle, float Scale)
{
    /// <summary>Where on the bone a follower sits.</summary>
    public Vector2 Anchor { get; init; }

    /// <summary>The free end of a bone that trails behind the figure's motion, such as a cape's hem.</summary>
    public Vector2? LagTip { get; init; }

    public float Stiffness { get; init; } = 1;

    /// <summary>A bone that this one leans after without ever turning over, as a shoulder plate does with its arm; or -1.</summary>
    public int LeansWith { get; init; } = -1;
}

/// <summary>How a pose places the end of a limb: a foot by its spot on the ground, a hand by direction and extension.</summary>
public enum LimbKind { Foot, Hand }

/// <summary>Two bones that bend to put a third where the pose asks.</summary>
/// <param name="Space">The bone in whose frame targets are given.</param>
/// <param name="Bend">1 puts the joint counter-clockwise of the line to the target (a knee), -1 clockwise (an elbow).</param>
/// <param name="Home">A foot's place when the pose says [0, 0].</param>
/// <param name="Grip">The bone that the hand can hold on to, or -1.</param>
/// <param name="Toe">How far a foot's sole reaches forward: a tipped foot rises to keep that point out of the floor.</param>
public sealed record Limb(
    string Name, LimbKind Kind, int Upper, int Lower, int End, int Space, float Bend, Vector2 Home, int Grip, float Toe);

/// <summary>A place in the drawing order where one piece of art hangs on a bone.</summary>
/// <param name="Far">On the side away from the viewer, and so drawn darker.</param>
/// <param name="Cloth">Curves and ripples along its length as its bone trails.</param>
public sealed record Slot(string Name, int Bone, string Piece, bool Far, bool Cloth);
