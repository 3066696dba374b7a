/*
 * Prepares a tower floor for battle. SetData takes the floor's index and Refresh redraws the team,
 * the first fight's enemies, the rewards and the season's heroes from the tables and the player's
 * data. StartBattle then writes the mode and floor into the shared BattleStartData and loads the
 * battle scene.
 */
namespace Cinderwake.Game.UI.Modes.Tower;

/// <summary>The floor about to be climbed: who goes, what waits in its first fight, what it pays and whom the season favours.</summary>
[Panel(PanelType.PanelFloorTower)]
public sealed partial class PanelFloorTower : IBasePanel
{
    private const string OffTeamColor = "717070";

    /// <summary>
    /// Counted from 0; the title shows it plus one.
    /// </summary>
    private int indexFloor;

    private static TowerScriptableObject Table => BaseData.Instance.TowerData;
    private TowerUserData UserData => Player.EventOnlineRoamingData.Tower;

    public int IndexFloor => indexFloor;
    public IEnumerable<UIEnemy> Enemies => enemys.Where(enemy => enemy.Node.ActiveSelf);

    public override void SetData(object? data)
    {
        // Data that is not an int keeps the floor chosen before and just redraws. An index out of
        // range is pulled in, so with 50 floors 50 becomes 49. The table needs at least one floor,
        // as Clamp throws if its upper bound is below 0.
        if (data is int floor)
            indexFloor = Math.Clamp(floor, 0, Table.Floors.Count - 1);
        Refresh();
    }

    protected override void OnCreated()
    {
        this.Listen(EventID.RefreshPopupStage, Refresh);
        buttonBattleStamina.Clicked += StartBattle;
        // A battle paid for by an ad is not offered yet: the button is dimmed, and says so when pressed.
        buttonBattleAds.Alpha = 0.6f;
        buttonBattleAds.Clicked += () => Menus.ShowNotification(GameLocalize.GetText("common/coming_soon_plain"));
    }

    public void Refresh()
    {
        var row = Table.GetFloorTowerData(indexFloor);
        TitleLabel.Text = $"{GameLocalize.GetText("tower/floor")} {indexFloor + 1}";
        var campaign = Player.CampaignRoamingData;
        firstHero.SetData(campaign.PrimaryHero);
        secondHero.SetData(campaign.SecondaryHero);

        // Takes the floor's first spawn; a floor without one gives an empty list, which hides the
        // enemy slots.
        var foes = DataUtility.GetMapControllerTower(indexFloor).SpawnEnemies.FirstOrDefault()?.GetEnemyFloorData() ?? [];
        foreach (var (slot, enemy) in enemys.Index())
        {
            enemy.Node.SetActive(slot < foes.Count);
            if (slot < foes.Count)
                enemy.SetData(foes[slot]);
        }
        itemRepeat.SetData(row.ItemRewards);

        var season = Table.GetSeasonBuff(UserData.IndexCurrentSeason);
        foreach (var (index, (name, stat)) in textNameBuffs.Zip(textStatBuffs).Index())
        {
            // A line past the end of the season's list gets None, which leaves its name and stat
            // blank.
            var hero = index < season.Count ? season[index] : UnitType.None;
            // The check for None matters because an empty team place is None too and would
            // otherwise match an empty line.
            var inTeam = hero != UnitType.None && (hero == campaign.PrimaryHero || hero == campaign.SecondaryHero);
            var heroName = hero == UnitType.None ? "" : $"{hero}: ";
            var heroStat = hero == UnitType.None || Table.GetStatHero(hero).Count == 0 ? "" : Table.GetStat(hero);
            // A hero in the team keeps the label's own colour, while the others are greyed by a
            // colour tag.
            name.Text = inTeam ? heroName : $"<color=#{OffTeamColor}>{heroName}</color>";
            stat.Text = inTeam ? heroStat : $"<color=#{OffTeamColor}>{heroStat}</color>";
        }
    }

    private void StartBattle()
    {
        var start = BattleStartData.Instance;
        start.GameMode = GameMode.Tower;
        // Besides choosing the battle's floor, this is the index that the victory panel reads back
        // to settle the win, so it must be set before the scene loads.
        start.TowerStageID = indexFloor;
        GameData.Instance.RefreshStatHeroTowerSeason();
        Menus.CloseAllMenu();
        PanelLoading.Instance.LoadScene(SceneNames.Battle);
    }
}
