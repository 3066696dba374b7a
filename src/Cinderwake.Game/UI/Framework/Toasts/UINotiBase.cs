/*
 * Chains three effects, each started when the one before completes: fade in, travel, fade out,
 * after which the node is switched off.
 */
namespace Cinderwake.Game.UI.Framework.Toasts;

/// <summary>A toast that fades in, travels and fades out, in game time.</summary>
public abstract class UINotiBase : Component
{
    /// <summary>
    /// With these three lengths a toast lasts 0.3 + 1 + 0.2 = 1.5 seconds.
    /// </summary>
    private const float FadeInSeconds = 0.3f;
    private const float MoveSeconds = 1;
    private const float FadeOutSeconds = 0.2f;

    protected void ShowEffect(Vector2 start, Vector2 end)
    {
        Node.SetActive(true).LocalPosition = start;
        this.StartEffect(FadeInSeconds, Fade, Move, EaseType.OutCirc);

        void Move() => this.StartEffect(MoveSeconds, progress => Node.LocalPosition = Vector2.Lerp(start, end, progress), FadeOut);
    }

    private void FadeOut() => this.StartEffect(FadeOutSeconds, progress => Fade(1 - progress), () => Node.SetActive(false));

    private void Fade(float alpha) => Node.Require<Widget>().Alpha = alpha;
}
