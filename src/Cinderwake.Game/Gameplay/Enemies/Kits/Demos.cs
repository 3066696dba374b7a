namespace Cinderwake.Game.Gameplay.Enemies.Kits;

/// <summary>A plain enemy for trying a figure out.</summary>
public sealed class Demo1 : BaseEnemy;

/// <summary>An enemy for trying the split death out: its legs stay behind, and <see cref="unitPart"/> throws the rest.</summary>
public sealed class Demo2 : BaseEnemy
{
    public required Template unitPart { get; init; }

    public override void SetAnimationState(StateType state)
    {
        if (state != StateType.Die)
        {
            base.SetAnimationState(state);
            return;
        }

        unitAnimation.ClearTracks();
        Skeleton.SetToSetupPose();
        PlayAndHold(AnimationType.die_idle_bottom);
        GamePlayUtility.GetAndInitEffect(unitPart, this);
    }

    /// <summary>Scatters the bones, up and back.</summary>
    public void Explode() => Skeleton.Scatter(() => new(-Rng.Cosmetic.NextSingle(), Rng.Cosmetic.NextSingle()));
}
