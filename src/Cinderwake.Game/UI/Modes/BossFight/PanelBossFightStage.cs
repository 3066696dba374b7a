/*
 * Sums up the boss fight already chosen and starts it. The choice itself lives in GameData (boss,
 * difficulty and one level for each trait), and the heroes in the campaign data, so the panel
 * keeps no copy and Refresh reads it all again. Refresh runs when the panel is given its data and
 * whenever RefreshPopupStage is posted. The battle button sets the game mode, closes the menus and
 * loads the battle scene.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Modes.BossFight;

/// <summary>The hunt about to be fought: who goes, the traits and difficulty chosen, the score they make, and the first win's gems.</summary>
[Panel(PanelType.PanelBossFightStage)]
public sealed class PanelBossFightStage : IBasePanel
{
    private UIStageHero firstHero = null!, secondHero = null!;
    private Button buttonBattleStamina = null!;
    /// <summary>
    /// Filled by Trait while the view is built, in the order of UIBossFightTexts.Keys. A label's
    /// position is therefore its trait's index in BossFightIndexSelect, and the two orders must
    /// stay the same.
    /// </summary>
    private readonly List<Label> textTrits = [];
    private Label textDifficulty = null!, textTotalScore = null!, textNoTrait = null!;
    private UIBaseItem item = null!;
    private Node goClaim = null!;
    private Image icon = null!;

    public string TotalScore => textTotalScore.Text;
    public bool IsClaimed => goClaim.ActiveSelf;
    public bool SaysNoTrait => textNoTrait.Node.ActiveSelf;

    public override Node View() => Screen(null, Make<UICurrency>(), Row(Space.L,
        Row(Space.M, Make(out firstHero).Grow(), Make(out secondHero).Grow()).Grow(),
        Card(
            Stack(Glow(Palette.Blood, 200), Icon(out icon, 170).Pin(Anchor.Center)).Height(190),
            Heading("boss_fight/traits"),
            Row(Space.S, [.. UIBossFightTexts.Keys.Select(Trait), Label(out textNoTrait, "boss_fight/no_trait", Styles.Note)]),
            Stat("boss_fight/difficulty", out textDifficulty),
            Stat("boss_fight/score", out textTotalScore),
            Heading("boss_fight/first_win"),
            Row(Space.M, Stack(Make(out item).Size(70), Shade(out goClaim, Icon(Glyph.Check, IconSize.Small).Tint(Palette.Good).Pin(Anchor.Center)))),
            Spacer(),
            PrimaryButton(out buttonBattleStamina, "campaign/battle", Glyph.Swords).Named("Battle")).Width(520)));

    /// <summary>
    /// Adds to the list as a side effect, so it must run once for each key; a second run would
    /// leave labels whose index has no trait.
    /// </summary>
    private Node Trait(CustomStatKeyType key)
    {
        var tag = Plate(Picture(BaseData.Instance.GetIconStat(GamePlayUtility.GetStatType(key))).Size(IconSize.Small), Label(out var label, Styles.Tag))
            .Across().Pad(Space.S, Space.XS);
        textTrits.Add(label);
        return tag;
    }

    protected override Node ScreenBackdrop() => Landscape(out _, "iron_hall@blood_moon", dim: 0.4f);

    protected override void OnCreated()
    {
        // The event only triggers a reading of the shared data, so whoever posts it must have
        // changed that data first.
        this.Listen(EventID.RefreshPopupStage, Refresh);
        buttonBattleStamina.Clicked += StartBattle;
    }

    public override void SetData(object? data)
    {
        base.SetData(data);
        Refresh();
    }

    public void Refresh()
    {
        var data = GameData.Instance;
        var table = BaseData.Instance.EventBossFightData;
        var campaign = Player.CampaignRoamingData;
        firstHero.SetData(campaign.PrimaryHero);
        secondHero.SetData(campaign.SecondaryHero);
        TitleLabel.Text = GameLocalize.GetNameBoss(data.BossFightUnitType);
        icon.Sprite = BaseData.Instance.GetIconBossRaid(data.BossFightUnitType);
        textDifficulty.Text = UIBossFightTexts.Multiplier(data.BossFightChapterMode);
        textTotalScore.Text = $"{table.GetPoint(data.BossFightUnitType, data.BossFightChapterMode)}";
        foreach (var (trait, label) in textTrits.Index())
        {
            label.Text = data.GetBossFightId(trait);
            // The label's parent is the plate that also holds the icon, so the whole tag goes. A
            // level of -1 hides it, and 0, the lowest level, still shows it. Wrapping the label in
            // another node would hide only the wrapper.
            label.Node.Parent!.SetActive(data.BossFightIndexSelect[trait] >= 0);
        }
        // A hunt of the boss as he is still says so under its heading.
        textNoTrait.Node.SetActive(data.BossFightIndexSelect.TrueForAll(level => level < 0));
        item.SetData(new BaseItem(table.GetBossPoint(data.BossFightUnitType).FirstReward, ItemType.Gem));
        // A best score above 0 counts as the first win already made; the gems stay visible under
        // the shade.
        goClaim.SetActive(Player.EventOnlineRoamingData.BossFight.GetBossFightItem(data.BossFightUnitType).BestScore > 0);
    }

    /// <summary>The battle reads the boss, difficulty and traits from the game's choice; nothing is spent.</summary>
    private void StartBattle()
    {
        // Set before the scene is asked for, so that the mode is in place by the time the battle
        // loads.
        BattleStartData.Instance.GameMode = GameMode.BossFight;
        Menus.CloseAllMenu();
        PanelLoading.Instance.LoadScene(SceneNames.Battle);
    }
}
