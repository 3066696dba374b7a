namespace Cinderwake.Game.UI.Framework;

/// <summary>Opens and closes the screens and popups of its scene, keeps them in a stack, and answers the back key.</summary>
public sealed partial class MenuManager : SingletonMonoBehaviour<MenuManager>, IScreens
{
    static MenuManager() => Screens.Serve(() => InstanceOrNull, () => IsValidInstance);

    private const int SortingStep = 3;

    private readonly List<IBasePanel> created = [];
    private readonly List<IBasePanel> stack = [];

    public int MaxSortingOrder { get; private set; } = CanvasOrder.Panels;

    /// <summary>The open panels, bottom first.</summary>
    public IReadOnlyList<IBasePanel> OpenPanels => stack;

    public static bool IsBuilt(PanelType type) => Templates.Exists(PanelTemplates.PathOf(type));

    /// <summary>
    /// Shows a panel on top of the stack. <paramref name="force"/> skips the animation. Null when there is no such panel.
    /// </summary>
    public IBasePanel? ShowPanel(PanelType type, object? data = null, Action? showComplete = null, Action? hideComplete = null,
        bool force = false)
    {
        if ((GetPanel(type) ?? Create(type)) is not { } panel)
            return null;
        panel.FinishHiding();
        if (GetPanelTop() != panel)
            stack.Add(panel);
        panel.Node.SetActive(true);
        panel.Canvas.SortingOrder = MaxSortingOrder += SortingStep;
        panel.SetData(data);
        if (force)
        {
            panel.ShowComplete();
            showComplete?.Invoke();
        }
        else
        {
            panel.ShowAnim(showComplete);
        }
        panel.CbOnClose = hideComplete;
        if (panel.IsPanel)
            RefreshPopup();
        return panel;
    }

    /// <summary>Takes a panel out of the stack and hides it; <paramref name="callBack"/> runs only if that happens.</summary>
    public void HidePanel(PanelType panelType, bool force = false, Action? callBack = null, bool isEscapeKey = false)
    {
        if (stack.Find(open => open.PanelType == panelType) is not { } panel)
        {
            Log.Info("[SystemMenu][HidePanel] don't found item type: " + panelType);
            return;
        }
        if (isEscapeKey && !panel.CanEscapeKeyClose)
            return;

        stack.Remove(panel);
        if (force)
            Finish();
        else
            panel.HideAnim(Finish);
        RefreshPopup();

        void Finish()
        {
            panel.Hide();
            callBack?.Invoke();

            // A panel that is stacked twice must not stay there unseen.
            if (!panel.Node.ActiveSelf && stack.Contains(panel))
                RefreshPopup();
        }
    }

    /// <summary>Hides the top panel; with none open in the menu scene, asks whether to quit.</summary>
    void IScreens.ShowPanel(PanelType type, object? data, Action? hideComplete) => ShowPanel(type, data, hideComplete: hideComplete);

    bool IScreens.IsAnyPanelOpen => GetPanelTop();

    public void CloseTopPanel(bool force = false, Action? callBack = null, bool isEscape = false)
    {
        if (GetPanelTop() is { } top)
        {
            HidePanel(top.PanelType, force, callBack, isEscape);
            return;
        }
        if (PanelLoading.InstanceOrNull?.CurrentScene == SceneNames.Menu)
            ShowPopupYesNoTitle(GameLocalize.GetText("common/quit_game"), GameLoop.RequestQuit);
        callBack?.Invoke();
    }

    public void CloseAllMenu()
    {
        for (var left = stack.Count; left > 0 && stack.Count > 0; left--)
            CloseTopPanel(force: true);
    }

    /// <summary>Leaves active only the topmost full screen and what is above it; the home screen lies below them all.</summary>
    public void RefreshPopup()
    {
        // Hooks may open and close panels, so each is judged against the stack as it is by then.
        foreach (var panel in Enumerable.Reverse(stack).ToArray())
        {
            var place = stack.LastIndexOf(panel);
            var visible = place >= TopScreenIndex();
            if (place < 0 || visible == panel.Node.ActiveSelf)
                continue;
            panel.Node.SetActive(visible);
            if (visible)
                panel.ShowComplete();
        }
        MenuSceneManager.InstanceOrNull?.Node.SetActive(TopScreenIndex() < 0);
    }

    /// <summary>
    /// Makes a panel ahead of its first showing, hidden, and warms what it draws as it zooms in: for a popup that may open in
    /// the middle of a fight. <paramref name="data"/> is what it will be shown with, where that is known ahead.
    /// </summary>
    public void Prepare(PanelType type, object? data = null)
    {
        if (GetPanel(type) is not { } panel)
        {
            if (Templates.Find(PanelTemplates.PathOf(type)) is not { } template)
                return;
            Node made = template.Build().SetActive(false);
            made.Attach(Node);
            created.Add(panel = made.Require<IBasePanel>());
        }
        panel.MakeFXClick();
        panel.FillAhead();
        if (data is not null)
            panel.SetData(data);
        // It zooms in, and shrinks to nothing as it hides, so it may be drawn at any size down to the smallest the atlas makes.
        Widget.WarmTree(panel.Node, Atlas.LeastShare);
    }

    /// <summary>The panel of a type if it was ever shown, open or not.</summary>
    public IBasePanel? GetPanel(PanelType type)
    {
        foreach (var panel in created)
        {
            if (panel.PanelType == type)
                return panel;
        }
        return null;
    }

    public T? GetPanel<T>() where T : IBasePanel => created.OfType<T>().FirstOrDefault();

    public IBasePanel? GetPanelTop() => stack.Count > 0 ? stack[^1] : null;

    public void GetPanelActive(PanelType panelType, Action<IBasePanel> onRefresh, bool isActive = true)
    {
        if (GetPanel(panelType) is { } panel && (!isActive || panel.Node.IsActive))
            onRefresh(panel);
    }

    public bool IsShowing(PanelType panelType) => GetPanel(panelType) is { Node.IsActive: true };

    public bool IsShowingMainMenu() => stack.Count == 0;

    protected override void OnCreated()
    {
        Register();
        GameIAP.Instance.Checkout = StoreCheckout.Ask;
        this.Listen(EventID.OnChangeLanguage, LocalizedText.Retranslate);
    }

    protected override void OnUpdate()
    {
        if (Input.WasReleased(Key.Escape) && !HouseNotice.IsValidInstance
            && !(PanelLoading.IsValidInstance && PanelLoading.Instance.CoversScreen))
            Escape();
        if (Input.WasPressed(Key.Pointer))
            GetPanelTop()?.ShowFXClick(UISystem.Pointer);
    }

    /// <summary>
    /// Escape shuts the innermost thing: the account verification form, which lies over everything, then an open list, then the
    /// cheats, then the battle's pause or the top panel.
    /// </summary>
    private void Escape()
    {
        if (SdkRoot.Current is { IsPanelOpen: true, Panel: { } verification })
            verification.OnBack();
        else if (Dropdown.CloseOpen() || GetPanelTop()?.Node.GetAllInChildren<IOpensOver>().Exists(part => part.CloseOver()) == true)
            return;
        else if (Cheats.Current is { IsOpen: true } cheats)
            cheats.Close();
        else if (BattleManager.IsValidInstance)
            BattleManager.Instance.BattleSceneManager.InputController.InputEscape();
        else
            CloseTopPanel(isEscape: true);
    }

    private int TopScreenIndex() => stack.FindLastIndex(panel => panel.IsPanel);

    private IBasePanel? Create(PanelType type)
    {
        if (Templates.Find(PanelTemplates.PathOf(type)) is { } template)
        {
            created.Add(template.Spawn(Node).Require<IBasePanel>());
            return created[^1];
        }
        Log.Error("[SystemMenu] don't find prefab " + type);
        return null;
    }
}

/// <summary>A part of a panel that can open something over it, such as a list, which Escape closes before the panel.</summary>
public interface IOpensOver
{
    /// <summary>Closes what is open.</summary>
    /// <returns>Whether anything was.</returns>
    bool CloseOver();
}
