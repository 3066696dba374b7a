/*
 * Lets the player pick a difficulty for the chosen boss. SetData receives the boss and fills three
 * rows with their score multipliers, handing each row HandleOnSelect as its callback. A click
 * passes the row's mode to HandleOnSelect, which stores it in GameData and opens the trait screen.
 * UIBossFightTexts holds the trait order and the difficulty colours that keep the hunt's screens
 * alike.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Modes.BossFight;

/// <summary>The difficulty of a hunt, each with how much it multiplies the score.</summary>
[Panel(PanelType.PopupEventBossFightDifficult)]
public sealed class PopupEventBossFightDifficult : IBasePanel
{
    private Label textNameBoss = null!;
    private List<UIBossFightDifficultItem> items = null!;

    public UnitType UnitType { get; private set; }
    public IReadOnlyList<UIBossFightDifficultItem> Rows => items;

    public override Node View() => Popup("boss_fight/difficulty",
        Label(out textNameBoss, Styles.Title).Centered(),
        Column(Space.S, Make(out items, 3)));

    public override void SetData(object? data)
    {
        base.SetData(data);
        // Without a boss in the data, the one from the last call stays, and the name and rows are
        // filled for it again.
        if (data is UnitType boss)
            UnitType = boss;
        BaseRoamingData.Instance.EventOnlineRoamingData.BossFight.GetBossFightItem(UnitType);
        textNameBoss.Text = GameLocalize.GetNameBoss(UnitType);
        var bonus = BaseData.Instance.EventBossFightData.ScoreBonusDifficulty;
        // A row's position is both its ChapterMode value and its index in the bonus list. A row
        // beyond the end of that list gets a multiplier of 1: with two bonuses, the third row
        // shows 1.
        foreach (var (mode, item) in items.Index())
            item.SetData((ChapterMode)mode, mode < bonus.Count ? bonus[mode] : 1, HandleOnSelect);
    }

    /// <summary>The difficulty popup stays open below the trait screen.</summary>
    public void HandleOnSelect(ChapterMode mode)
    {
        // Stored before the trait screen opens, so that the choice is already in place when that
        // screen is shown.
        GameData.Instance.BossFightChapterMode = mode;
        Menus.ShowPanel(PanelType.PanelEventBossFightSelectTraits);
    }
}

/// <summary>A difficulty of the hunt, and the multiplier it gives the score.</summary>
public sealed class UIBossFightDifficultItem : Component, IView
{
    private Label textName = null!, textScore = null!;
    private Button buttonSelect = null!;
    private Action<ChapterMode>? onclick;

    public ChapterMode ChapterMode { get; private set; }
    public string Score => textScore.Text;

    public Node View() => Clickable(out buttonSelect, ListRow(
            Icon(Glyph.Skull, IconSize.Small),
            Label(out textName, Styles.Title).Grow(),
            Label(out textScore, Styles.Value).Tint(Palette.Gold)))
        .Height(70);

    /// <summary>
    /// Subscribed once, with the callback and mode read at the moment of the click, so SetData can
    /// run again without adding a second handler.
    /// </summary>
    protected override void OnCreated() => buttonSelect.Clicked += () => onclick?.Invoke(ChapterMode);

    public void SetData(ChapterMode mode, float multiplier, Action<ChapterMode> click)
    {
        (ChapterMode, onclick) = (mode, click);
        buttonSelect.Node.Named($"Difficulty{mode}");
        textName.Text = GameLocalize.GetChapterMode(mode);
        textName.Color = UIBossFightTexts.DifficultyColor(mode);
        textScore.Text = $"{GameLocalize.GetTextTab("difficulty_bonus", "event")}: x{GameLocalize.Number(multiplier)}";
    }
}

/// <summary>Words and colours that the hunt's screens share.</summary>
public static class UIBossFightTexts
{
    /// <summary>The stat that each trait raises, in the order of the traits.</summary>
    public static readonly CustomStatKeyType[] Keys =
        [CustomStatKeyType.damage_percent, CustomStatKeyType.health_percent, CustomStatKeyType.armor_percent, CustomStatKeyType.resistance_percent];

    /// <summary>
    /// Every mode other than Hard and Nightmare falls to the last case, Normal included.
    /// </summary>
    public static Color DifficultyColor(ChapterMode mode) => mode switch
    {
        ChapterMode.Hard => Palette.Ember,
        ChapterMode.Nightmare => Palette.Blood,
        _ => Palette.Good,
    };

    public static string Multiplier(ChapterMode mode) => "x" + GameLocalize.Number(BaseData.Instance.EventBossFightData.GetBonusDifficulty(mode));
}
