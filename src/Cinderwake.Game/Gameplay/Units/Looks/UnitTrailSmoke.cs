/*
 * Plays its particles at a given place and stops them after a set time, which starts to count only
 * once the delay is over.
 */
namespace Cinderwake.Game.Gameplay.Units.Looks;

/// <summary>Smoke that plays at a place for a while.</summary>
public sealed class UnitTrailSmoke : Component
{
    private ParticleSystem Particle => field ??= Node.GetInChildren<ParticleSystem>(includeInactive: true)!;

    public void Show(Vector2 position, float time, float delayTime = 0)
    {
        if (delayTime > 0)
        {
            // This second call leaves out the delay, so it takes the default of 0 and plays at
            // once.
            RunAfter(delayTime, () => Show(position, time));
            return;
        }

        Position = position;
        SetActiveParticle(true);
        InvokeUtility.Invoke(this, IEShowTimeout, time);
    }

    public void SetActiveParticle(bool playing)
    {
        if (playing) Particle.Play();
        else Particle.Stop();
    }

    private void IEShowTimeout() => SetActiveParticle(false);
}
