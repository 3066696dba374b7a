namespace Cinderwake.Game.Gameplay.Battle.MapObjects;

/// <summary>An object that stirs at every hit and comes to rest again.</summary>
public class FlagMap : StruckObject
{
    private string restClip = PropAnimator.Idle;

    /// <summary>It reacts to the first hit only, and stays in that clip's last pose.</summary>
    public bool IsLoop { get; init; }

    /// <summary>It has stopped reacting.</summary>
    public bool IsSpent { get; private set; }

    public virtual void TriggerEnter()
    {
        React();
        IsSpent = IsLoop;
    }

    protected virtual bool Accepts(Collider other) => other.IsHitbox();

    protected override void OnEnabled()
    {
        (restClip, IsSpent) = (Animator.Current, false);
        Animator.Completed += HandleCompleteAnimation;
    }

    protected override void OnDisabled() => Animator.Completed -= HandleCompleteAnimation;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!IsSpent && Accepts(other)) TriggerEnter();
    }

    private void HandleCompleteAnimation(string finished)
    {
        if (finished == NameAnimationOntriger && !IsLoop) Animator.Play(restClip, loop: true);
    }
}

/// <summary>A chest that holds nothing.</summary>
public sealed class ChestMap : FlagMap;
