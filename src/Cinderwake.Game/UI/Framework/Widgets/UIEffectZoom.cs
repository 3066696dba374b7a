/*
 * Runs one endless routine while enabled, and stops it when disabled.
 */
namespace Cinderwake.Game.UI.Framework.Widgets;

/// <summary>Pulses its node from 1 through some scales, over and over, on real time.</summary>
public sealed class UIEffectZoom(float[] zooms, float[] times) : Component
{
    public UIEffectZoom() : this([1.12f, 0.96f, 1], [0.35f, 0.25f, 0.6f]) { }

    protected override void OnEnabled() => StartRoutine(Pulse());

    protected override void OnDisabled() => StopAllRoutines();

    private IEnumerator Pulse()
    {
        while (true)
        {
            // Each step starts at the scale before it, the first at 1. The defaults go 1, 1.12,
            // 0.96, 1 in 1.2 seconds.
            for (var step = 0; step < zooms.Length; step++)
                yield return IBasePanel.IEScale(Node, times[step], step == 0 ? 1 : zooms[step - 1], zooms[step], null, Time.Real,
                    EaseType.OutCirc);
            // Keeps the loop yielding even if zooms is empty.
            yield return null;
        }
    }
}
