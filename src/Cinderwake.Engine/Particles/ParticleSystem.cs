namespace Cinderwake.Engine.Particles;

/// <summary>Plays a visual effect at its node, from the start each time the node is activated. Inside the UI it runs on real time.</summary>
public sealed class ParticleSystem : Renderer
{
    private const float RoughExtent = 6;

    private readonly TrailHistory? trail;
    private uint seed;
    private float clock;
    private float stoppedAt;

    public ParticleSystem(string effect) : this(Vfx.Get(effect)) { }

    public ParticleSystem(VisualEffect effect)
    {
        Effect = effect;
        SortingOrder = effect.Behind ? DrawOrder.Shadows + 1 : DrawOrder.Effects;
        trail = effect.HasTrail ? new TrailHistory(this) : null;
        SetTicking(TickHook.LateUpdate, false);
    }

    public VisualEffect Effect { get; }

    /// <summary>Takes the place of the effect's own tint; its hot cores stay white.</summary>
    public Color? Color { get; set; }

    public float Speed { get; set; } = 1;
    public bool PlayOnEnable { get; set; } = true;
    public bool RealTime { get; set; }

    /// <summary>Switches the node off once the last particle is gone.</summary>
    public bool DeactivateWhenDone { get; set; }

    /// <summary>Some particle is alive or still to come. Only then does the effect move on each tick.</summary>
    public bool IsAlive
    {
        get;
        private set
        {
            field = value;
            SetTicking(TickHook.LateUpdate, value);
        }
    }

    /// <summary>Alive, and not stopped.</summary>
    public bool IsPlaying => IsAlive && float.IsInfinity(stoppedAt);

    public override Rect LocalBounds => Rect.FromCenter(default, new Vector2(RoughExtent));

    /// <summary>Starts from the beginning.</summary>
    public void Play()
    {
        seed = (uint)Rng.Cosmetic.Next();
        clock = 0;
        stoppedAt = float.PositiveInfinity;
        trail?.Clear();
        IsAlive = true;
    }

    /// <summary>Emits no more; the particles in the air live out their lives.</summary>
    public void Stop() => stoppedAt = MathF.Min(stoppedAt, clock);

    /// <summary>Stops, and removes every particle.</summary>
    public void Clear() => IsAlive = false;

    /// <summary>Moves the effect on by some of its own seconds.</summary>
    public void Advance(float seconds)
    {
        if (!IsAlive)
            return;

        clock += seconds;
        trail?.Record(clock);
        if (clock <= Effect.Duration && clock <= stoppedAt + Effect.Linger)
            return;

        IsAlive = false;
        if (DeactivateWhenDone)
            Node.SetActive(false);
    }

    public override void Warm() => Vfx.Warm(Effect, Math.Max(1, Math.Abs(Node.WorldScale.Y)));

    protected override void OnCreated()
    {
        if (Node.GetInParent<Canvas>() is null)
            Warm();
        else
            RealTime = true;
    }

    protected override void OnEnabled()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnLateUpdate() => Advance(Speed * (RealTime ? Time.UnscaledDelta : Time.Delta));

    protected internal override void Draw(DrawList draw)
    {
        if (!IsAlive)
            return;

        draw.PushTransform(Node.LocalToWorld);
        var painter = new ParticlePainter(draw, seed, clock, stoppedAt, Color, trail);
        var sparesLight = Display.SparesEffectLight && Effect.Paints;
        for (var i = 0; i < Effect.Layers.Count; i++)
            if (!(sparesLight && Effect.Layers[i].Additive))
                painter.Draw(Effect.Layers[i], i);
        draw.PopTransform();
    }
}
