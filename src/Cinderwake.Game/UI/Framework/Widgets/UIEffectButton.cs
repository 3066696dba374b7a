/*
 * Answers the Touched event of one button: a press plays the sound and shrinks the node, and a
 * release scales it back. HandleOnTouch picks the direction, and Scale runs it as the single
 * effect allowed at a time. The isShrunk flag links the two halves and tells OnDisabled whether
 * there is a scale to undo.
 */
namespace Cinderwake.Game.UI.Framework.Widgets;

/// <summary>How a button answers a press.</summary>
public enum ButtonAnimationType { NONE = 0, SCALE = 1, BACK = 2 }

/// <summary>The press effect of every themed button: a sound, and a shrink that also runs while the game is paused.</summary>
public sealed class UIEffectButton : Component
{
    private const float PressSeconds = 0.2f;
    private const float ReleaseSeconds = 0.05f;

    public ButtonAnimationType buttonAnimationType = ButtonAnimationType.SCALE;
    public float scalePointerDown = 0.9f;
    public bool activeEffect = true;
    public SoundType soundAudioType = SoundType.Button;
    public Node? goEffectClick;
    public float timeAutoHideFXClick = 0.5f;
    public Action? actonPointerDown;
    public Action? actonPointerUp;
    public Action? completeEffectPointerDown;
    public Action? completeEffectPointerUp;

    private readonly Button button;
    /// <summary>
    /// True from the start of a press effect until its release effect has finished, not just while
    /// the pointer is down.
    /// </summary>
    private bool isShrunk;

    public UIEffectButton(Button button)
    {
        this.button = button;
        button.Touched += HandleOnTouch;
    }

    private bool Animates => activeEffect && button.Interactable && buttonAnimationType != ButtonAnimationType.NONE;

    /// <summary>An inactive button is grey and still; it sounds when pressed but raises nothing.</summary>
    public void SetActiveButton(bool isActive) => button.Interactable = isActive;

    protected override void OnDisabled()
    {
        StopAllRoutines();
        // The stopped routine can no longer bring the scale back, so without this the button would
        // still be shrunk when next enabled.
        if (isShrunk)
            Node.LocalScale = Vector2.One;
        isShrunk = false;
    }

    private void HandleOnTouch(bool isDown)
    {
        if (!isDown)
        {
            // Tests isShrunk rather than Animates, so a button made inactive during the press
            // still grows back.
            if (isShrunk)
                Scale(scalePointerDown, 1, ReleaseSeconds, FinishRelease);
            actonPointerUp?.Invoke();
            return;
        }
        if (Animates)
        {
            isShrunk = true;
            Scale(1, scalePointerDown, PressSeconds, completeEffectPointerDown);
        }
        GameSound.Play(soundAudioType);
        if (goEffectClick != null)
        {
            goEffectClick.SetActive(true);
            Invoke(() => goEffectClick.SetActive(false), timeAutoHideFXClick);
        }
        actonPointerDown?.Invoke();
    }

    private void FinishRelease()
    {
        isShrunk = false;
        completeEffectPointerUp?.Invoke();
    }

    private void Scale(float from, float to, float seconds, Action? complete)
    {
        // Press and release write the same scale, so the older effect must end first. A release
        // within the 0.2 seconds of the press therefore starts from scalePointerDown, wherever the
        // shrink had got to.
        StopAllRoutines();
        this.StartEffectFixed(seconds, progress =>
            Node.LocalScale = new Vector2(float.Lerp(from, to, progress)), complete, EaseType.OutCirc);
    }
}
