namespace Cinderwake.Game.Gameplay.Battle.Maps;

/// <summary>The things on a map that move the hero or bar his way.</summary>
public static class MapDevices
{
    /// <summary>A hero weighs 70.</summary>
    private const float UpdraftForce = 104;

    private const float KegRadius = 0.62f;
    private const int WinchHits = 3;

    public static Node Updraft(Vector2 foot, float height)
    {
        Node gust = Vfx.Create("updraft").SetActive(true);
        gust.LocalScale = new(1, height / 6);
        var stream = new AirStream { Force = UpdraftForce, Duration = 3, Delay = 1.2f, Gust = gust.Require<ParticleSystem>() };
        Node trigger = MapShapes.Trigger(foot, 1.6f, height, stream);
        trigger.AddChild(MapProps.Piece("vent").Node);
        trigger.AddChild(gust);
        return trigger;
    }

    /// <summary>One way: it wakes as the hero comes near, and sets him down at a stone ring of its own.</summary>
    public static Node Portal(Vector2 from, Vector2 to)
    {
        Node exit = new Node("Exit", MapProps.Piece("portal_pad").Node).At(to + new Vector2(0, 0.02f));
        Node arrival = exit.AddChild(Vfx.Create("portal_arrival")
            .With(new AudioSource { Clip = Sounds.Find("teleport"), PlayOnEnable = true }).SetActive(false));
        var swirl = new Node("Swirl", Vfx.Create("portal_swirl").SetActive(true)).At(0, 1.75f);
        PropAnimator animator = swirl.Add(new PropAnimator()
            .Clip(PortalBlock.Entrance, 0.5f, t => swirl.LocalScale = new(0.05f + 0.95f * t * (2 - t))));
        var range = new RangeAttack();
        return new Node("Portal",
            new Node("Arch", MapProps.Piece("portal").Node, swirl, MapShapes.Trigger(default, 14, 12, range)).At(from)
                .With(new PortalBlock(range, animator)),
            MapShapes.Trigger(from, 2, 3, new Teleport { Destination = exit, GoFx = arrival }),
            exit);
    }

    /// <summary>A wall that only a portal gets past.</summary>
    public static Node Rampart(Vector2 foot) => new Node("Rampart", MapProps.Piece("rampart").Node, MapShapes.Wall("Wall", 2.6f)).At(foot);

    /// <summary>A portcullis, and the winch that drops it after a few blows.</summary>
    public static Node Winch(Vector2 foot, Vector2 gateFoot)
    {
        Node gate = new Node("Gate", MapProps.Piece("portcullis").Node, MapShapes.Wall("Wall", 1)).At(gateFoot);
        Node crash = Vfx.Create("gate_crash").With(new AudioSource { Clip = Sounds.Find("gate"), PlayOnEnable = true })
            .At(gateFoot).SetActive(false);
        SpriteRenderer wheel = MapProps.Piece("winch_wheel");
        PropAnimator animator = new PropAnimator().Clip("hit", 0.7f, t => wheel.Node.LocalRotation = -180 * t * (2 - t));

        // The box reaches to the gate, so that a hero who has run past the winch need not turn round.
        float span = gateFoot.X - foot.X;
        Node winch = MapShapes.Target("Winch", span + 1.6f, 2.4f).At(foot).With(
            animator,
            new FlagMap { Animator = animator, Sound = "block" },
            new TriggerObjectByHitbox { CountTrigger = WinchHits, GoFx = [crash], GoObject = [gate] });
        winch.Require<BoxCollider>().Offset += new Vector2(span / 2, 0);
        winch.AddChild(MapProps.Piece("winch").Node);
        winch.AddChild(wheel.Node.At(0, 1.15f));
        return new Node("Winch", winch, gate, MapProps.Piece("gate_posts", DrawOrder.Shadows - 9).Node.At(gateFoot), crash);
    }

    /// <summary>A spiked keg that is let go, from out of sight, as the hero approaches.</summary>
    public static Node Keg(Vector2 foot, float sight)
    {
        Node wheel = MapProps.Piece("keg", DrawOrder.Effects - 1).Node;
        Node keg = new Node("Keg", wheel).At(foot + new Vector2(0, KegRadius + 0.05f)).With(
            new Body { IsKinematic = true },
            new CircleCollider { Radius = KegRadius },
            new ObjectKnock { KnockData = KnockData.Throw(26, 36) },
            new RollingObject(wheel, KegRadius, sight + 5)).SetActive(false);
        return new Node("Keg", keg,
            MapShapes.Curtain(foot - new Vector2(sight, 0), 2, new ObjectActivatorPlus { LimitTrigger = 1, Objects = [keg] }));
    }
}
