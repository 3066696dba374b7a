namespace Cinderwake.Game.UI.Battle.Results;

/// <summary>The steps that the ways out of a battle share.</summary>
public static class BattleExit
{
    /// <summary>The design of the selected campaign stage, the farm stage included.</summary>
    public static StageData Stage => StageAt(BattleStartData.Instance.MapID, BattleStartData.Instance.StageID);

    public static StageData StageAt(int chapter, int stage) => BaseData.Instance.CampaignData.GetOrCreateChapter(chapter)
        .GetOrCreateMode(BattleStartData.Instance.ChapterMode).GetStageOrCreate(Math.Max(stage, 0), BattleStartData.Instance.CampaignType)!;

    /// <summary>Loads the menu scene and opens some screens there, each once the one before is shown.</summary>
    public static void ToMenu(params PanelType[] screens)
    {
        Time.Scale = 1;
        PanelLoading.Instance.LoadScene(SceneNames.Menu, () => Open(0));

        void Open(int index)
        {
            if (index < screens.Length)
                MenuManager.Instance.ShowPanel(screens[index], showComplete: () => Open(index + 1));
        }
    }

    /// <summary>Loads the menu scene and goes from there to a place, by the way a quest leads to it, with that way's checks.</summary>
    public static void ToMenu(QuestGoToType place)
    {
        Time.Scale = 1;
        PanelLoading.Instance.LoadScene(SceneNames.Menu, () => MenuManager.Instance.GoToPanel(place));
    }

    /// <summary>Whether the player could pay for the campaign stage again; if not, tells them.</summary>
    public static bool CheckStamina()
    {
        var canPay = DataUtility.CanSpentStamina(Stage.Stamina);
        if (!canPay)
            MenuManager.Instance.ShowNotEnough(ItemType.Stamina);
        return canPay;
    }

    public static Action<bool> OnYes(Action action) => isYes =>
    {
        if (isYes)
            action();
    };

    /// <summary>Shows a verb and what it costs in stamina, or the verb alone.</summary>
    public static void ShowCost(Button button, string key, int? stamina)
    {
        button.Text = stamina == null ? GameLocalize.GetText(key) : $"{GameLocalize.GetText(key)} - {stamina}";
        button.Icon!.Sprite = new BaseItem(1, ItemType.Stamina).Icon;
        button.Icon.Node.SetActive(stamina != null);
    }

    /// <summary>Gives a button the icon that <see cref="ShowCost"/> fills.</summary>
    public static Node WithCost(this Node button) =>
        button.Holding(Ui.Icon(out var icon, IconSize.Small)).Set<Button>(own => own.Icon = icon);
}
