namespace Cinderwake.Game.UI.Framework;

/// <summary>How a panel appears and disappears.</summary>
public enum PanelAnimationType { NONE = 0, SCALE = 1 }

/// <summary>
/// The base of every screen and popup. A panel is built once and reused; each time it is shown it sees
/// <c>OnEnabled</c> and then <see cref="SetData"/>, and <c>OnStarted</c> follows only the first time.
/// </summary>
public abstract partial class IBasePanel : Component, IView
{
    private const float ShowSeconds = 0.2f;
    private const float ShowFromScale = 0.6f;
    private const float HideSeconds = 0.05f;

    protected PanelAnimationType animationType;
    protected Node? content;
    protected bool isPlaySoundPopupClose = true;
    protected SoundType soundType = SoundType.PopupOpen;
    protected Button? buttonClose;
    protected bool canEscapeKeyClose = true;

    private ClickEffect? fxClick;
    private Routine? hiding;
    private Action? afterHiding;

    /// <summary>The player's saved records.</summary>
    protected static BaseRoamingData Player => BaseRoamingData.Instance;

    protected static MenuManager Menus => MenuManager.Instance;

    public PanelType PanelType { get; set; }
    public bool CanEscapeKeyClose => canEscapeKeyClose;
    public Action? CbOnClose { get; set; }

    /// <summary>Whether this is a full screen, which hides whatever is stacked below it.</summary>
    public bool IsPanel => PanelType.ToString().Contains("Panel");

    public Canvas Canvas => Node.Require<Canvas>();

    /// <summary>Scales a node on the real-time clock, from the reading <paramref name="startTime"/> on.</summary>
    public static IEnumerator IEScale(Node? go, float duration, float minScale, float maxScale, Action? callback, double startTime,
        EaseType ease)
    {
        for (var elapsed = 0f; elapsed < duration; elapsed = (float)(Time.Real - startTime))
        {
            Scale(float.Lerp(minScale, maxScale, EaseUI.Instance.GetResult(elapsed / duration, ease)));
            yield return null;
        }
        Scale(maxScale);
        callback?.Invoke();

        void Scale(float scale)
        {
            if (go is { IsActive: true })
                go.LocalScale = new Vector2(scale);
        }
    }

    public virtual void SetData(object? data) { }

    /// <summary>Fills in, ahead of the first showing, what the panel shows whatever its data, so that it can be warmed.</summary>
    public virtual void FillAhead() { }

    /// <summary>The panel has finished appearing, or has come back into view.</summary>
    public virtual void ShowComplete() { }

    public virtual void ShowAnim(Action? callback)
    {
        if (IsAnimated)
        {
            StartRoutine(IEScale(content, ShowSeconds, ShowFromScale, 1, Complete, Time.Real, EaseType.OutCirc));
            return;
        }
        content?.LocalScale = Vector2.One;
        Complete();

        void Complete()
        {
            ShowComplete();
            callback?.Invoke();
        }
    }

    public virtual void HideAnim(Action? callback)
    {
        FinishHiding();
        if (!IsAnimated)
        {
            callback?.Invoke();
            return;
        }
        Canvas.InputLocked = true;
        afterHiding = callback;
        hiding = StartRoutine(IEScale(content, HideSeconds, 1, 0, FinishHiding, Time.Real, EaseType.None));
    }

    public void Close(bool force = false, Action? callBack = null, bool isEscapeKey = false) =>
        Menus.HidePanel(PanelType, force, callBack, isEscapeKey);

    public void Hide()
    {
        CbOnClose?.Invoke();
        HandleOnClose();
        Node.SetActive(false);
    }

    /// <summary>Plays the click effect at a point given in canvas units.</summary>
    public void ShowFXClick(Vector2 point) => MakeFXClick().Play(point);

    /// <summary>Makes the click effect ahead of the first press, so that it can be warmed with the panel.</summary>
    public ClickEffect MakeFXClick() => fxClick ??= Node.AddChild(Ui.Make<ClickEffect>()).Require<ClickEffect>();

    /// <summary>Builds the view and wires its close button, whichever builder made it.</summary>
    internal Node Build()
    {
        var root = Ui.Make(this);
        buttonClose?.Clicked += HandleOnButtonClose;
        return root;
    }

    /// <summary>Cuts a running hide animation short, so that it cannot take down the panel after it was shown again.</summary>
    internal void FinishHiding()
    {
        if (hiding == null)
            return;
        var (routine, callback) = (hiding, afterHiding);
        (hiding, afterHiding, Canvas.InputLocked) = (null, null, false);
        routine.Stop();
        callback?.Invoke();
    }

    protected virtual bool IsInitCompleteButton() => true;

    protected virtual void InitButton() { }

    protected virtual void HandleOnButtonClose()
    {
        if (canEscapeKeyClose)
            Close();
    }

    /// <summary>The panel is being hidden, as opposed to being covered by a full screen.</summary>
    protected virtual void HandleOnClose() { }

    protected override void OnStarted() => StartRoutine(SetUpButtons());

    protected override void OnEnabled()
    {
        CbOnClose += HandleOnClose;
        GameSound.Play(soundType);
        content?.LocalScale = Vector2.One;
    }

    protected override void OnDisabled()
    {
        CancelInvoke();
        StopAllRoutines();
        (hiding, afterHiding, Canvas.InputLocked) = (null, null, false);
        CbOnClose -= HandleOnClose;
        if (isPlaySoundPopupClose)
            GameSound.Play(SoundType.PopupClose);
    }

    private bool IsAnimated => animationType == PanelAnimationType.SCALE && Node.IsActive;

    private IEnumerator SetUpButtons()
    {
        yield return Wait.Until(IsInitCompleteButton);
        InitButton();
    }
}
