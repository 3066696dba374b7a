namespace Cinderwake.Tools.Autoplay.Campaign;

/// <summary>Finds its way through the menus by pointer and the back key, and deals with whatever pops up.</summary>
public sealed class MenuPlayer(HeadlessGame game)
{
    const float GlanceSeconds = 0.5f, HomePopupSeconds = 2;
    const int MostGlances = 80;

    static readonly string[] Answers = ["common/claim", "common/ok", "common/continue", "Close"];

    /// <summary>The buttons that leave a battle for the menus.</summary>
    internal static readonly string[] Exits = ["campaign/main_menu", "campaign/leave"];

    public static IBasePanel? Top => MenuManager.Instance.GetPanelTop();

    /// <summary>Answers and closes panels until one of the given types is on top; with none given, until the home screen is bare.</summary>
    public void BackTo(params PanelType[] wanted)
    {
        for (var glance = 0; glance < MostGlances; glance++)
        {
            game.Run(GlanceSeconds);
            if (PanelLoading.Instance.IsLoadingShowing)
                continue;
            if (Top is not { } top ? wanted.Length == 0 : wanted.Contains(top.PanelType))
                return;
            if (Top is not null)
                Dismiss(Top);
        }
        throw new StuckException($"{Top?.PanelType} cannot be left for [{string.Join(", ", wanted)}]");
    }

    /// <summary>Sits through the end of a battle, declining to revive, up to its result's buttons.</summary>
    public void AwaitResult()
    {
        do
            BackTo(PanelType.PanelVictory, PanelType.PanelDefeat);
        while (!game.TryRunUntil(() => CanClick("campaign/retry"), HomePopupSeconds) && Top?.PanelType != PanelType.PanelDefeat);
    }

    public void LeaveResult()
    {
        Click(Top!.PanelType == PanelType.PanelVictory ? "campaign/main_menu" : "campaign/leave");
        game.RunUntil(() => MenuSceneManager.IsValidInstance && !PanelLoading.Instance.IsLoadingShowing);
        GoHome();
    }

    /// <summary>The home screen may open a popup of its own a moment after it shows.</summary>
    public void GoHome()
    {
        do
            BackTo();
        while (game.TryRunUntil(() => Top is not null, HomePopupSeconds));
    }

    /// <summary>Opens a screen from the home screen.</summary>
    public void Open(string button, PanelType screen)
    {
        Click(button);
        BackTo(screen);
    }

    public void Click(string nameOrText)
    {
        game.Click(nameOrText);
        game.Run(GlanceSeconds);
    }

    public void Click(Component widget)
    {
        game.Click(widget);
        game.Run(GlanceSeconds);
    }

    public static bool CanClick(string nameOrText) =>
        UIDriver.Find(nameOrText) is { Interactable: true } control && UIDriver.ReachablePoint(control) is not null;

    void Dismiss(IBasePanel panel)
    {
        if (panel.PanelType == PanelType.PopupAutoEquip)
            game.Click("gear/equip");
        else if (!BattleManager.IsValidInstance && panel.CanEscapeKeyClose)
            game.Press(Key.Escape);
        else if (Array.Find(Answers, CanClick) is { } answer)
            game.Click(answer);
        else if (UIDriver.Clickable().FindLast(control => control.Node.IsWithin(panel.Node)) is { } anyButton)
            game.Click(anyButton);
    }
}
