/*
 * Prepares the fight with the boss of one raid slot. SetData takes the slot's index, and Refresh
 * draws the two heroes, the boss and the stage details from the player's data. StartBattle copies
 * the boss and slot into GameData, sets the game mode and loads the battle scene.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Modes.BossRaid;

/// <summary>The fight with a slot's boss: who goes, what it is and pays, and the way into the battle. Nothing is spent to enter.</summary>
[Panel(PanelType.PanelBossRaidStage)]
public sealed class PanelBossRaidStage : IBasePanel
{
    private UIStageHero firstHero = null!, secondHero = null!;
    private Button buttonBattle = null!;
    private UIBossRaidStage bossRaidStage = null!;
    private UIBossRaidAnim bossRaidAnim = null!;
    private int index;

    public int Index => index;
    public UIBossRaidStage Stage => bossRaidStage;

    private BossRaidUserData Slot => Player.BossRaidRoamingData.GetBossRaid(index);

    public override Node View() => Screen(null, Make(new UICurrency(ItemType.BossRaidKey, ItemType.Gem)), Row(Space.L,
        Row(Space.M, Make(out firstHero).Grow(), Make(out secondHero).Grow()).Grow(),
        Card(
            Make(bossRaidAnim = new UIBossRaidAnim { Height = 140 }),
            Make(out bossRaidStage),
            Spacer(),
            PrimaryButton(out buttonBattle, "campaign/battle", Glyph.Swords).Named("Battle")).Width(560)));

    protected override Node ScreenBackdrop() => Landscape(out _, "barrows@gloom", dim: 0.4f);

    protected override void OnCreated()
    {
        // Redraws the heroes and the boss whenever RefreshPopupStage is posted while the panel is
        // listening.
        this.Listen(EventID.RefreshPopupStage, Refresh);
        buttonBattle.Clicked += StartBattle;
    }

    public override void SetData(object? data)
    {
        // Opened without a slot number, the panel keeps the last one and redraws it.
        if (data is int slot)
            index = slot;
        Refresh();
    }

    public void Refresh()
    {
        var campaign = Player.CampaignRoamingData;
        firstHero.SetData(campaign.PrimaryHero);
        secondHero.SetData(campaign.SecondaryHero);
        // View passes no title to Screen, because the title is the boss's name and is known only
        // here.
        TitleLabel.Text = GameLocalize.GetNameBoss(Slot.UnitType);
        bossRaidAnim.SetData(Slot.UnitType);
        bossRaidStage.SetData(Slot.ChapterMode, Slot.UnitType);
    }

    /// <summary>The battle reads the boss and, from the slot, its difficulty.</summary>
    private void StartBattle()
    {
        var data = GameData.Instance;
        data.RaidBossUnitType = Slot.UnitType;
        // In test mode, an id of 0 or more replaces the boss, and a negative one leaves the slot's
        // own. Only the boss changes: RaidBossIndex below still names the slot.
        if (GameSetup.Instance.IsTest && GameSetup.Instance.IDBossRaidTest >= 0)
            data.RaidBossUnitType = (UnitType)GameSetup.Instance.IDBossRaidTest;
        data.RaidBossIndex = index;
        BattleStartData.Instance.GameMode = GameMode.BossRaid;
        // The boss, slot and mode are all written before the menus close and the scene loads, so
        // that they are in place when the battle starts.
        Menus.CloseAllMenu();
        PanelLoading.Instance.LoadScene(SceneNames.Battle);
    }
}
