namespace Cinderwake.Game.Gameplay.Battle.MapObjects;

/// <summary>Switches objects as something with a tag comes and goes, by trigger or by touch.</summary>
public abstract class ObjectSwitch(bool stateOnEnter) : Component
{
    private int counter;

    public string ActivatorTag { get; init; } = TagConstants.Player;
    public Node[] Objects { get; init; } = [];

    /// <summary>Leaving switches the objects back.</summary>
    public bool UndoOnExit { get; init; }

    /// <summary>The only difficulty in which it works, if any.</summary>
    public ChapterMode? OnlyIn { get; init; }

    /// <summary>After so many entries it does nothing more.</summary>
    public int LimitTrigger { get; init; } = int.MaxValue;

    protected override void OnStarted() => Node.KeepOnlyIn(OnlyIn);

    protected override void OnCollisionEnter(Collision collision) => OnTriggerEnter(collision.Other);

    protected override void OnCollisionExit(Collision collision) => OnTriggerExit(collision.Other);

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Answers(other)) return;
        counter++;
        Objects.SetAllActive(stateOnEnter);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (UndoOnExit && Answers(other)) Objects.SetAllActive(!stateOnEnter);
    }

    private bool Answers(Collider other) => other.Node.Tag == ActivatorTag && counter < LimitTrigger;
}

/// <summary>Switches its objects on at every entry.</summary>
public sealed class ObjectActivator() : ObjectSwitch(stateOnEnter: true);

/// <summary>Switches its objects on at the first few entries.</summary>
public sealed class ObjectActivatorPlus : ObjectSwitch
{
    public ObjectActivatorPlus() : base(stateOnEnter: true) => LimitTrigger = 3;
}

/// <summary>Switches its objects off at the first few entries.</summary>
public sealed class ObjectDeactivator : ObjectSwitch
{
    public ObjectDeactivator() : base(stateOnEnter: false) => LimitTrigger = 3;
}
