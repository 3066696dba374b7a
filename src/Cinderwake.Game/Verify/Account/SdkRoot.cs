/*
 * Owns a single canvas node that is kept across scenes, and spawns the panel and the badge under
 * it when each is first shown. Ensure creates the root, while Current gives null when there is
 * none, so callers that hide or query do not create a canvas as a side effect. OnUpdate watches
 * the display size, and ApplyScreen passes a change on through ScreenChanged, which the badge uses
 * to place itself again.
 */
namespace Cinderwake.Game.Verify.Account;

/// <summary>The component's own canvas above every scene, which makes the panel and the badge from their templates on first use.</summary>
public sealed class SdkRoot : Component
{
    public const string PanelResource = "ZelvVerify/VerifyPanel";
    public const string BadgeResource = "ZelvVerify/FloatBadge";
    public static readonly Vector2 PortraitReference = new(1080, 1920);
    public static readonly Vector2 LandscapeReference = new(1920, 1080);

    static SdkRoot? _instance;

    VerifyPanel? _panel;
    FloatBadge? _badge;
    int _lastWidth, _lastHeight;

    static SdkRoot() => Statics.OnReset(() => _instance = null);

    public event Action? ScreenChanged;

    /// <summary>
    /// Uses the component's own truth test and returns a real null when it fails, so that the ?.
    /// and pattern checks of callers work.
    /// </summary>
    public static SdkRoot? Current => _instance ? _instance : null;

    /// <summary>The reference size the layout follows, by the screen's orientation; a square counts as portrait.</summary>
    public Vector2 ReferenceResolution { get; private set; } = LandscapeReference;

    /// <summary>0 matches the width, 1 the height.</summary>
    public float MatchWidthOrHeight { get; private set; } = 1;

    public Canvas Canvas { get; private set; } = null!;

    public static SdkRoot Ensure()
    {
        if (Current is { } root)
            return root;
        var node = new Node("[ZelvVerifySdk]");
        var canvas = node.Add<Canvas>();
        canvas.SortingOrder = VerifyAccountSdk.Settings.sortingOrder;
        _instance = node.Add<SdkRoot>();
        // Canvas is set after Add has returned, so code that runs during Add would still see it as
        // null.
        _instance.Canvas = canvas;
        node.KeepAcrossScenes();
        _instance.ApplyScreen();
        return _instance;
    }

    public bool IsPanelOpen => _panel && _panel!.Node.ActiveSelf;

    public bool IsBadgeVisible => _badge && _badge!.Node.ActiveSelf;

    public VerifyPanel? Panel => _panel;

    public FloatBadge? Badge => _badge;

    public void ShowPanel()
    {
        // A failed spawn leaves the field null, so the next call tries again.
        if (!_panel && (_panel = Spawn<VerifyPanel>(PanelResource)) == null)
            return;
        // The panel goes first among the children and ShowBadge moves the badge last, so their
        // order does not depend on which was shown first.
        _panel!.Node.SiblingIndex = 0;
        _panel.Node.SetActive(true);
        _panel.Open();
    }

    public void HidePanel()
    {
        if (!_panel)
            return;
        // Closed is raised whenever a panel exists, even one already inactive; without a panel
        // there is no event.
        _panel!.Node.SetActive(false);
        VerifyAccountSdk.RaiseClosed();
    }

    public void RefreshPanelSkipButton()
    {
        if (_panel)
            _panel!.ApplySkipButtonVisibility();
    }

    public void ShowBadge()
    {
        if (!_badge && (_badge = Spawn<FloatBadge>(BadgeResource)) == null)
            return;
        _badge!.Node.SetActive(true);
        _badge.Node.SiblingIndex = Node.Children.Count - 1;
    }

    public void HideBadge()
    {
        if (_badge)
            _badge!.Node.SetActive(false);
    }

    public void ResetBadgePosition()
    {
        if (_badge)
            _badge!.ResetPosition();
    }

    public void ShowBadgeTooltip()
    {
        if (IsBadgeVisible)
            _badge!.ShowTooltip();
    }

    /// <summary>
    /// The new sizes and reference are stored before the event, so handlers read current values. A
    /// display of 1920 by 1080 matches the height, and one of 1080 by 1920 the width.
    /// </summary>
    public void ApplyScreen()
    {
        (_lastWidth, _lastHeight) = ((int)Display.Size.X, (int)Display.Size.Y);
        (ReferenceResolution, MatchWidthOrHeight) = _lastHeight < _lastWidth ? (LandscapeReference, 1f) : (PortraitReference, 0f);
        ScreenChanged?.Invoke();
    }

    protected override void OnUpdate()
    {
        if ((int)Display.Size.X != _lastWidth || (int)Display.Size.Y != _lastHeight)
            ApplyScreen();
    }

    T? Spawn<T>(string resourcePath) where T : Component
    {
        if (Templates.Find(resourcePath) is not { } template)
        {
            Log.Error("[VerifyAccount] Could not load prefab Resources/" + resourcePath + ". Run Tools > Zelv Verify > Rebuild UI Prefabs to recreate it.");
            return null;
        }
        var instance = template.Spawn(Node);
        if (instance.Get<T>() is { } behaviour)
            return behaviour;
        Log.Error("[VerifyAccount] Prefab " + resourcePath + " is missing component " + typeof(T).Name + ".");
        // Removes the instance that lacks the component, since no field would refer to it and each
        // retry would add another.
        instance.Destroy();
        return null;
    }
}
