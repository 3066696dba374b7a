/*
 * Assembles the node trees of map props from drawn pieces, colliders and effects. A prop that is
 * struck pairs a PropAnimator with a map component holding it; the animator's clips are functions
 * of progress t that set sprites, scales and effects directly, so the visible result of a blow is
 * decided in those lambdas. The cover has no animator and hands its sprite to a ShowRoom on a
 * trigger instead.
 */
namespace Cinderwake.Game.Gameplay.Battle.Maps;

/// <summary>The things on a map that answer to a blow.</summary>
public static class MapProps
{
    private const string Hit = "hit";

    /// <summary>A piece of art/maps/props.svg on a node of its own.</summary>
    public static SpriteRenderer Piece(string name, int sortingOrder = DrawOrder.Shadows - 10) =>
        new Node(name).Add(new SpriteRenderer("maps/props#" + name, sortingOrder));

    public static Node Breakable(string kind) => Breakable(kind, MapShapes.Target("Box", 1.2f, 1.4f), solid: false);

    public static Node Door()
    {
        var box = new Node("Box", MapShapes.Wall("Bar", 1)) { Layer = LayerConstants.Obstacle };
        box.Add(new BoxCollider { IsTrigger = true, Size = new(1.6f, 8), Offset = new(0, 4) });
        return Breakable("door", box, solid: true);
    }

    public static Node Flag()
    {
        (SpriteRenderer pole, SpriteRenderer cloth) = (Piece("flag_pole"), Piece("flag_cloth"));
        // The cloth hangs from the pole, so their turns add up: at a Wobble of 1 the cloth stands
        // at 7 - 22 = -15 overall.
        pole.Node.AddChild(cloth.Node.At(0, 3.05f));
        // Both clips begin and end at a rotation of zero, so idling and being hit join without a
        // jump.
        PropAnimator animator = new PropAnimator()
            .Clip(PropAnimator.Idle, 3, t => cloth.Node.LocalRotation = 2.5f * MathF.Sin(t * MathF.Tau))
            .Clip(Hit, 1.1f, t => (pole.Node.LocalRotation, cloth.Node.LocalRotation) = (7 * Wobble(t), -22 * Wobble(t)));
        Node flag = MapShapes.Target("Flag", 0.8f, 3);
        flag.AddChild(pole.Node);
        return flag.With(animator, new FlagMap { Animator = animator, Sound = "hit_blunt" });
    }

    public static Node HiddenChest()
    {
        (SpriteRenderer shut, SpriteRenderer open) = (Piece("chest"), Piece("chest_open"));
        (Node glint, Node burst) = (Vfx.Create("chest_glint").SetActive(true), Vfx.Create("chest_burst").SetActive(false));
        open.Enabled = false;
        // Shut and open chest swap on the clip's first step; the wobble then squashes and
        // stretches the open one, which ends at scale 1.
        PropAnimator animator = new PropAnimator().Clip(Hit, 0.6f, t =>
        {
            (shut.Enabled, open.Enabled) = (false, true);
            open.Node.LocalScale = new(1 - 0.12f * Wobble(t), 1 + 0.2f * Wobble(t));
            glint.SetActive(false);
            burst.SetActive(true);
        });
        Node chest = MapShapes.Target("Chest", 1.6f, 2);
        foreach (Node part in (Node[])[shut.Node, open.Node, glint, burst]) chest.AddChild(part);
        return chest.With(animator, new HideChest { Animator = animator, IsLoop = true, Sound = "reward" });
    }

    /// <summary>A heap of stores under a sailcloth, before whatever it hides.</summary>
    public static Node Cover()
    {
        // Drawn just below the effects, far above the default order of a piece, so that it hides
        // what stands behind it.
        SpriteRenderer cover = Piece("cover", DrawOrder.Effects - 1);
        Node room = MapShapes.Trigger(default, 5, 3, new ShowRoom { Covers = [cover] });
        room.AddChild(cover.Node);
        return room;
    }

    /// <summary>A swing that dies away as t goes from 0 to 1.</summary>
    public static float Wobble(float t) => MathF.Sin(t * 3 * MathF.Tau) * (1 - t) * (1 - t);

    /// <summary>
    /// A new kind needs two pieces of art, its own name and that name with _broken. The solid flag
    /// only chooses the component and the splinters; the barring wall must already be in the box
    /// passed in.
    /// </summary>
    private static Node Breakable(string kind, Node box, bool solid)
    {
        (SpriteRenderer whole, SpriteRenderer remains) = (Piece(kind), Piece(kind + "_broken"));
        bool isClay = kind == "urn";
        Node debris = Vfx.Create(isClay ? "prop_shards" : solid ? "door_splinters" : "prop_splinters").SetActive(false);
        remains.Enabled = false;
        // The remains and debris appear at once, while the whole piece swells and its flash fades:
        // halfway it has flash 0.5 and scale 1.075. It vanishes only when t reaches 1.
        PropAnimator animator = new PropAnimator().Clip(Hit, 0.12f, t =>
        {
            (whole.Enabled, whole.Flash, whole.Node.LocalScale) = (t < 1, 1 - t, new(1 + 0.15f * t));
            remains.Enabled = true;
            debris.SetActive(true);
        });
        (BoxCollisionMap hitBox, string sound) = (box.Add<BoxCollisionMap>(), isClay ? "shatter" : "break_wood");
        BaseAssetMap prop = solid
            ? new DoorMap { Animator = animator, BoxCollission = hitBox, Sound = sound }
            : new BaseAssetMap { Animator = animator, BoxCollission = hitBox, Sound = sound };
        return new Node(kind, remains.Node, whole.Node, debris, box).With(animator, prop);
    }
}
