/*
 * Plays the intro of an arena fight as a timed sequence. OnEnabled fills both sides and shows the
 * versus label for timeDelayVS, then ShowAnim puts up the call to fight for timeDelayAnim, closes
 * the panel and tells ArenaManager to play. The opponent is read from GameData on opening, while
 * the player's name, level and power come through a callback from ArenaService that the timers do
 * not wait for.
 */
using Cinderwake.Game.Gameplay.Modes.Arena;
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Modes.Arena;

/// <summary>
/// The versus intro of an arena fight: the player and the opponent side by side, then the call to fight, and then the fight begins.
/// It opens as the arena's manager wakes and closes itself when it lets the fight start.
/// </summary>
[Panel(PanelType.PanelBattleStatArena)]
public sealed class PanelBattleStatArena : IBasePanel
{
    private const float HeroWidth = 300, HeroHeight = 260, IconSize = 72;

    private UIHero playerHero = null!, enemyHero = null!;
    private Image playerIcon = null!, enemyIcon = null!;
    private Label textPlayerName = null!, textPlayerLevel = null!, textPlayerPower = null!;
    private Label textEnemyName = null!, textEnemyLevel = null!, textEnemyPower = null!;
    private Node goVs = null!, goAnimStart = null!;

    /// <summary>Seconds of game time that the two sides are shown, and then the call to fight.</summary>
    public float timeDelayVS { get; set; } = 2;
    /// <summary>
    /// Counted from ShowAnim, not from the opening: with the defaults of 2 and 5 the fight begins
    /// about 7 seconds after the panel opens.
    /// </summary>
    public float timeDelayAnim { get; set; } = 5;

    public string PlayerNameShown => textPlayerName.Text;
    public string EnemyNameShown => textEnemyName.Text;
    public bool IsVersusShown => goVs.ActiveSelf;
    public bool IsStartShown => goAnimStart.ActiveSelf;

    public override Node View() => Overlay(Palette.Dim, Stack(
        Row(Space.XL, Side(out playerHero, out playerIcon, out textPlayerName, out textPlayerLevel, out textPlayerPower, "PlayerSide"),
                Stack().Width(220),
                Side(out enemyHero, out enemyIcon, out textEnemyName, out textEnemyLevel, out textEnemyPower, "EnemySide"))
            .Centered(),
        Label("arena/versus", Styles.Display).Centered().Pin(Anchor.Center).As(out goVs),
        Stack(Rays(Palette.Gold.WithAlpha(0.25f), 520), Label("arena/fight_start", Styles.Display).Centered().Pin(Anchor.Center))
            .Size(520).Pin(Anchor.Center).As(out goAnimStart).Hidden()).Fill());

    /// <summary>
    /// Lays out either side, handing its controls back through the out parameters so that each side
    /// keeps its own fields. The portrait is 72 - 12 = 60 across, which leaves a rim of 6 around it
    /// inside the round frame.
    /// </summary>
    private static Node Side(out UIHero hero, out Image icon, out Label name, out Label level, out Label power, string id) => Card(
        Make(out hero).Size(HeroWidth, HeroHeight),
        Row(Space.S,
            Picture("ui/button_round").Size(IconSize).Holding(Picture(out icon).Size(IconSize - 12).Pin(Anchor.Center)),
            Column(Space.XS, Label(out name, Styles.Heading).Plain().OneLine(), Label(out level, Styles.Note).OneLine(),
                Label(out power, Styles.Value).OneLine()).Grow())).Width(HeroWidth + 2 * Space.L).Named(id);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // Both marks are set again at each opening, since a finished intro leaves the versus label
        // hidden.
        SetActiveAnimStart(false);
        goVs.SetActive(true);
        ArenaService.Instance.GetData((code, own) =>
        {
            // Without an answer the player's three texts stay as they were, and the intro still
            // runs on to the fight.
            if (!code.IsSuccess() || own == null)
                return;
            textPlayerName.Text = own.Name.Length > 0 ? own.Name : BaseRoamingData.Instance.SettingRoammingData.UserName;
            // Levels are stored from zero, so a stored 0 is shown as level 1; the opponent's is
            // raised the same way.
            textPlayerLevel.Text = GameLocalize.GetLevel(own.Level + 1);
            // A power of zero or less is taken as not known, and the power worked out locally
            // stands in for it.
            textPlayerPower.Text = GameLocalize.GetPower(own.Power > 0 ? own.Power : GameData.Instance.GetPower());
        }, canShowLoading: false);

        // The hero and portrait come from local data, so they are set without waiting for the
        // answer above.
        var primary = BaseRoamingData.Instance.CampaignRoamingData.PrimaryHero;
        playerHero.SetData(primary);
        playerIcon.Sprite = BaseData.Instance.GetIconSkinHero2(primary, BaseRoamingData.Instance.UnitRoamingData.GetUnit(primary).GetSkinCostumeEquiped());

        if (GameData.Instance.ArenaEnemyData is { } enemy)
        {
            var first = enemy.GetUnits().FirstOrDefault();
            // An opponent with no units still gets a name, level and power, but the hero and
            // portrait are left untouched.
            if (first != null)
            {
                enemyHero.SetData(first.UnitType, first.Equipments, first);
                enemyIcon.Sprite = BaseData.Instance.GetIconSkinHero2(first.UnitType, first.GetSkinCostumeEquiped());
            }
            textEnemyName.Text = enemy.Name;
            textEnemyLevel.Text = GameLocalize.GetLevel(enemy.Level + 1);
            textEnemyPower.Text = GameLocalize.GetPower(enemy.Power > 0 ? enemy.Power : GameData.Instance.GetPower());
        }

        RunAfter(timeDelayVS, () =>
        {
            goVs.SetActive(false);
            ShowAnim();
        });
    }

    public void SetActiveAnimStart(bool isActive) => goAnimStart.SetActive(isActive);

    public void ShowAnim()
    {
        SetActiveAnimStart(true);
        RunAfter(timeDelayAnim, () =>
        {
            SetActiveAnimStart(false);
            // The panel closes before the fight is started, and if the arena's manager has gone
            // during the delay, the call to Play is simply dropped.
            Close(force: true);
            ArenaManager.InstanceOrNull?.Play();
        });
    }
}
