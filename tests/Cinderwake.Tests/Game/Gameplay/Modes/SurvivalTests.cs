/*
 * Checks the survival mode: its map layouts, its score, the waves, the soul stones chosen between
 * them, skipping ahead and the end of a run. Rules that need no battle are tested on static
 * methods or on data alone; the rest boot a game, call Enter to bring the hero to the first wave,
 * and use ClearWave to move on. The zone counts the deaths still owed, and a wave ends when they
 * are paid. The choice of a stone stops the clock, so it must be answered before the fight can
 * continue. The managers are shared instances, looked up again where a helper needs them.
 */
using Cinderwake.Game.Gameplay.Heroes.AasmundKit;
using Cinderwake.Game.Gameplay.Modes.Survival;
using Cinderwake.Game.UI.Modes.Survival;
using Cinderwake.Tools.Checks;

namespace Cinderwake.Tests.Game.Gameplay.Modes;

public sealed class SurvivalTests
{
    /// <summary>
    /// Builds a one-line layout: a stretch of 36 holding the given waves, between two plain ones of
    /// 6. The doubled braces come out as single ones, so the waves text is spliced in as the items
    /// of a YAML list.
    /// </summary>
    private static MapDefinition Map(string waves) => MapCatalog.Read("Survival_9",
        Yaml.Parse($"{{ scenery: iron_hall@vigil, level: 3, route: [6, {{ length: 36, growth: {{ Goblin: 0.1 }}, waves: [{waves}] }}, 6] }}", "survival.yaml"));

    /// <summary>
    /// Four normal waves and a boss make one block, by default 4 * 10 + 1 = 41 points. Giving
    /// another boss changes the last point alone.
    /// </summary>
    private static string Block(string boss = "GoblinKing", string normal = "Goblin*10") => $"{normal}, {normal}, {normal}, {normal}, {boss}";

    /// <summary>
    /// Looked up on each use because Enter may replace the map. Single throws unless the map holds
    /// exactly one such zone.
    /// </summary>
    private static ListSpawnEnemySurvival Zone => MapController.Instance.Zones.OfType<ListSpawnEnemySurvival>().Single();

    /// <summary>A survival battle on the season's map, or on another layout put in its place; the hero cannot fall.</summary>
    private static ListSpawnEnemySurvival Enter(HeadlessGame game, MapDefinition? layout = null)
    {
        // Needs a booted game. The mode and stage are set before StartBattle, and the battle is
        // entered after it.
        BattleStartData start = BattleStartData.Instance;
        (start.GameMode, start.SurvivalStageId) = (GameMode.Survival, 0);
        start.StartBattle();
        game.EnterBattle();
        if (layout is not null)
        {
            // The battle's own map is removed before the new layout is built, attached and
            // initialised, so that Zone finds the new one from here on.
            MapController.Instance.Node.DestroyNow();
            LayoutBuilder.Build(layout).Attach().Require<MapController>().Init();
        }

        BattleManager.Instance.Player!.IsImmortal = true;
        MapBound trigger = Zone.Bounds.First(bound => bound.boundType == MapBoundType.TriggerCollider);
        // Puts the hero two units inside the left edge of the trigger and just above the floor,
        // which sets off the first wave. The wait then ends as soon as a death is owed.
        BattleManager.Instance.Player!.SetPosition(new(trigger.Box!.Min.X + 2, MapDefinition.FloorY + 0.02f));
        game.RunUntil(() => Zone.EnemySpawnedCount > 0, 10);
        return Zone;
    }

    /// <summary>Slays every enemy until the next wave has begun.</summary>
    /// <summary>Slays the wave's enemies as they come, a quarter of a second apart, until the next wave has begun.</summary>
    private static void ClearWave(HeadlessGame game)
    {
        // Remembered so that the loop ends when the manager moves on to another wave, not merely
        // when no enemy is left standing.
        int wave = SurvivalManager.Instance.Wave;
        for (int step = 0; SurvivalManager.Instance.Wave == wave; step++)
        {
            // 400 steps of a quarter second allow about 100 seconds of play. After that the test
            // fails with the counts, where it would otherwise hang.
            Assert.True(step < 400, $"wave {wave} does not end: {Zone.EnemySpawnedCount} deaths owed, {Zone.EnemySpawmRuntime} alive");
            // The open choice holds the clock at zero, so it is answered first, with the first
            // stone offered. The 1.5 seconds cover the card folding away and the stone taking
            // effect. Tests that clear waves may therefore gain stones on the way.
            if (MenuManager.Instance.GetPanelTop() is PanelSelectSoulStone choice)
            {
                game.Click(choice.Items[0].Button);
                game.Run(1.5f);
            }

            // Enemies that are not yet valid targets are left for a later step. FindAll makes a
            // list of its own, so deaths do not disturb the loop over it.
            UnitManager.Instance.GetEnemies().FindAll(enemy => enemy.IsValidTarget).ForEach(HeadlessBattle.Slay);
            game.Run(0.25f);
        }
    }

    [Fact]
    public void TheSeasonsMapIsOneLoopOfWholeBlocksThatTheCheckPasses()
    {
        using var game = HeadlessGame.DataOnly();
        Node built = MapCatalog.BuildWhole(MapCatalog.Get("Survival_0"));
        Assert.Empty(MapCheck.Problems(built));
        // The built map is not in play, so inactive nodes have to be searched as well.
        var zone = built.GetInChildren<ListSpawnEnemySurvival>(includeInactive: true)!;
        Assert.Equal(ListSpawnEnemySurvival.LoopPoints, zone.Enemies.Count);
        // Each place in the loop that the zone treats as a boss's must hold a unit of at least
        // High danger.
        Assert.All(zone.Enemies.Index().Where(point => ListSpawnEnemySurvival.IsBossIndex(point.Index)),
            point => Assert.True(point.Item.GetUnitData().DangerousType >= DangerousType.High, $"{point.Item.EnemyType}"));
        Assert.Contains(zone.Enemies.Index(), point => point.Item.EnemyType == UnitType.Isembert_Human);
    }

    /// <summary>
    /// The first row has three normal waves before its boss, 31 points where a block has 41. The
    /// second puts Isembert in a normal wave, and the third holds a neutral unit.
    /// </summary>
    [Theory]
    [InlineData("Goblin*10, Goblin*10, Goblin*10, GoblinKing", "not whole blocks")]
    [InlineData("Goblin*9 Isembert_Human, Goblin*10, Goblin*10, Goblin*10, GoblinKing", "not a boss wave's")]
    [InlineData("Goblin*9 Hoblin:neutral, Goblin*10, Goblin*10, Goblin*10, GoblinKing", "neutral point")]
    public void TheCheckRejectsALayoutThatTheWalkCannotKeep(string waves, string problem)
    {
        using var game = HeadlessGame.DataOnly();
        // Looks for part of one message, so other problems found in the same layout do not matter.
        Assert.Contains(MapCheck.Problems(MapCatalog.BuildWhole(Map(waves))), found => found.Contains(problem));
    }

    /// <summary>
    /// The rows fit (level + 1) times a worth set by the danger: 10 for None and Low, 30 for
    /// Normal, 50 for High and 100 for VeryHigh. Level 4 with High gives 5 * 50 = 250.
    /// </summary>
    [Theory]
    [InlineData(4, DangerousType.High, 250)]
    [InlineData(0, DangerousType.Low, 10)]
    [InlineData(0, DangerousType.None, 10)]
    [InlineData(2, DangerousType.Normal, 90)]
    [InlineData(1, DangerousType.VeryHigh, 200)]
    public void AKillIsWorthItsDangerForEachLevel(int level, DangerousType danger, int points) =>
        Assert.Equal(points, SurvivalManager.GetEnemyDeadPoint(level, danger));

    /// <summary>
    /// Wave 12 has passed two bosses, so 12 / 5 * 100 in whole numbers adds 200. After 200 seconds
    /// 1200 falls to 1000; after 1000 seconds the loss stops at two thirds, 800, and leaves 400.
    /// </summary>
    [Theory]
    [InlineData(1000, 12, 200, 1000)]
    [InlineData(1000, 12, 1000, 400)]
    [InlineData(0, 4, 0, 0)]
    public void TheScoreLosesAPointASecondButNeverMoreThanTwoThirds(int points, int wave, float seconds, long score) =>
        Assert.Equal(score, SurvivalManager.Score(points, wave / 5 * 100, seconds));

    /// <summary>
    /// Saves a score, works the kill points back from it and scores them again. With 4000 points at
    /// wave 40 the total is 4800: 300 seconds leave 4500, while 2500 seconds meet the limit and
    /// leave 1600. The points need not come back the same, but the score must.
    /// </summary>
    [Theory]
    [InlineData(4000, 40, 300)]
    [InlineData(4000, 40, 2500)]
    [InlineData(900, 40, 801)]
    [InlineData(50_000, 80, 5000)]
    public void ASkipRestoresTheSnapshotsScoreNotALowerOne(int points, int wave, int seconds)
    {
        int bonus = wave / 5 * 100;
        var saved = new SurvivalScoreSave(wave, (int)SurvivalManager.Score(points, bonus, seconds), seconds, 1);
        int restored = SurvivalManager.RestoredDeadPoints(saved, bonus);
        Assert.Equal(saved.Score, SurvivalManager.Score(restored, bonus, seconds));
    }

    /// <summary>
    /// Wave 0 passes on the remainder alone, since 0 divides evenly by any loop length. The other
    /// rows depend on the loop length or on IsCanSavePassWave.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(10, true)]
    [InlineData(50, true)]
    [InlineData(90, true)]
    [InlineData(20, false)]
    [InlineData(45, false)]
    public void SnapshotsAreKeptAtTheMarksOfTheSkip(int wave, bool isSaved) =>
        Assert.Equal(isSaved, wave % ConfigConstants.SurvivalWaveLoop == 0 || SurvivalManager.IsCanSavePassWave(wave));

    [Fact]
    public void TheWavesBehindCountForTheQuestsWithoutABattleScreen()
    {
        using var game = HeadlessGame.Booted();
        Assert.Null(BattleDisplay.Current);
        // Setting the wave does the work, so the object itself is not kept. Reaching wave 11 means
        // that ten are cleared, which is the count expected below.
        new SurvivalManager { Wave = 11 };
        Assert.Equal(10, SurvivalQuestManager.Instance.Quests.First(quest => quest.Taget == QuestTagetType.SurvivalClearWave).GetCount());
        Assert.True(SurvivalAchievementManager.Instance.Quests.First(quest => quest.Taget == QuestTagetType.SurvivalFirstClearWave10).IsComplete);
    }

    [Fact]
    public void WavesWalkThePointsAndEveryFifthIsABoss()
    {
        using var game = HeadlessGame.Booted();
        ListSpawnEnemySurvival zone = Enter(game);
        SurvivalManager manager = SurvivalManager.Instance;
        Assert.Equal((1, 1), (manager.Wave, manager.Level));
        // The index stands just past the last point used: 10 after the first wave of ten, and 41
        // after four such waves and a boss.
        game.RunUntil(() => zone.LastEnemyIndex == 10, 30);
        for (int wave = 1; wave < 5; wave++) ClearWave(game);
        Assert.Equal(5, manager.Wave);
        // The boss comes alone, so one death is owed.
        Assert.Equal(1, zone.EnemySpawnedCount);
        game.RunUntil(() => zone.LastEnemyIndex == 41, 10);
        ClearWave(game);
        Assert.Equal(6, manager.Wave);
        Assert.True(manager.EnemyDie >= 41);
        Assert.True(manager.GetTotalRewardPoint() > 0);
        Assert.NotNull(SurvivalManager.UserData.GetScore(0, 0));
    }

    [Fact]
    public void IsembertAtAnyPointBringsHisDemonAndTheWavesGoOn()
    {
        using var game = HeadlessGame.Booted();
        // He stands in a normal wave here, and the list is shorter than a block, so the walk must wrap.
        ListSpawnEnemySurvival zone = Enter(game, Map("Goblin*9 Isembert_Human, Goblin*10, GoblinKing"));
        game.RunUntil(() => UnitManager.Instance.GetEnemy(UnitType.Isembert_Human) is not null, 30);
        // Nine goblins, Isembert and the demon who follows him make 11, so the second form is owed
        // before the first has fallen.
        Assert.Equal(11, zone.EnemySpawnedCount);
        UnitManager.Instance.GetEnemy(UnitType.Isembert_Human)!.Slay();
        // The demon must have arrived and be a valid target before the waves are cleared.
        game.RunUntil(() => UnitManager.Instance.GetEnemy(UnitType.Isembert_Demon) is { IsValidTarget: true }, 10);
        for (int wave = 1; wave < 7; wave++) ClearWave(game);
        Assert.Equal(7, SurvivalManager.Instance.Wave);
        // The list has 10 + 10 + 1 = 21 points, which the waves cleared here outrun, so the index
        // must have returned to the start and lie inside the list.
        Assert.InRange(zone.LastEnemyIndex, 0, zone.Enemies.Count - 1);
    }

    // Isembert's eyes come in counted in his zone: their deaths no longer pay for the wave's own foes, so the wave ends only once
    // all have fallen, and the count never goes below nothing, which had stopped the waves for good.
    [Fact]
    public void TheEyesIsembertCallsInAreOwedByHisWave()
    {
        using var game = HeadlessGame.Booted();
        ListSpawnEnemySurvival zone = Enter(game, Map($"{Block("Isembert_Human")}, {Block()}"));
        for (int wave = 1; wave < 5; wave++) ClearWave(game);
        game.RunUntil(() => UnitManager.Instance.GetEnemy(UnitType.Isembert_Human) is { IsValidTarget: true }, 30);
        IUnit isembert = UnitManager.Instance.GetEnemy(UnitType.Isembert_Human)!;
        // Read once Isembert stands, so that the eyes are the one thing that changes the count
        // from here.
        int owed = zone.EnemySpawnedCount;
        var eyes = Enumerable.Range(0, 3).Select(_ =>
        {
            // Each eye is spawned beside Isembert and then adopted by the zone he belongs to, so
            // that the three together add three deaths to those owed.
            IUnit eye = UnitManager.Instance.SpawnUnit(TeamType.Enemy, UnitType.Evil_Eye, isembert.Position, isembert.Level,
                new SpawnEnemyPoint { EnemyType = UnitType.Evil_Eye, AppearType = AppearType.Type_1, DelayTime = 0, Levels = [1, 1, 1] });
            BaseListSpawn.ZoneOf(isembert)!.Adopt(eye);
            return eye;
        }).ToList();
        Assert.Equal(owed + 3, zone.EnemySpawnedCount);

        eyes.ForEach(eye => eye.Slay());
        game.Run(0.5f);
        // The eyes' deaths pay for the eyes alone: the count is back where it was and the fifth
        // wave goes on.
        Assert.Equal(owed, zone.EnemySpawnedCount);
        Assert.Equal(5, SurvivalManager.Instance.Wave);
        ClearWave(game);
        Assert.Equal(6, SurvivalManager.Instance.Wave);
        Assert.True(zone.EnemySpawnedCount >= 0, $"{zone.EnemySpawnedCount}");
    }

    // The offer stops the clock: made under the loading screen, it stopped the fade, and the run never came out from under it.
    [Fact]
    public void TheOfferToSkipIsWarmedBehindTheLoadingScreenAndComesOnceTheFightIsShown()
    {
        using var game = HeadlessGame.Booted();
        // A best run of two whole loops makes the offer to skip due. It must be in place before
        // the battle loads.
        BaseRoamingData.Instance.EventOnlineRoamingData.SurvivalUserData.HighWaves = 2 * ConfigConstants.SurvivalWaveLoop;
        BattleStartData start = BattleStartData.Instance;
        (start.GameMode, start.SurvivalStageId) = (GameMode.Survival, 0);
        start.StartBattle();
        // Loads the scene through the loading panel itself, as the cover it puts over the screen
        // is part of what is tested.
        PanelLoading.Instance.LoadScene(SceneNames.Battle);
        bool madeUnderCover = false;
        // The condition also gathers evidence: on each check it notes whether the panel already
        // exists, inactive, while the screen is covered. Once seen, |= keeps it true, even after
        // the cover has gone.
        game.RunUntil(() =>
        {
            madeUnderCover |= PanelLoading.Instance.CoversScreen && MenuManager.Instance.GetPanel(PanelType.PopupWatchAds) is { Node.ActiveSelf: false };
            return MenuManager.Instance.GetPanelTop() is PopupWatchAds;
        }, 30);

        Assert.True(madeUnderCover);
        Assert.True(BattleManager.Instance.IsMidFight);
        Assert.False(PanelLoading.Instance.CoversScreen);
        Assert.Equal(0, Time.Scale);
    }

    [Fact]
    public void ASkipWhileAFirstFormLivesStillLeadsToTheNextWave()
    {
        using var game = HeadlessGame.Booted();
        ListSpawnEnemySurvival zone = Enter(game, Map($"{Block("Isembert_Human")}, {Block()}"));
        SurvivalManager manager = SurvivalManager.Instance;
        for (int wave = 1; wave < 5; wave++) ClearWave(game);
        game.RunUntil(() => UnitManager.Instance.GetEnemy(UnitType.Isembert_Human) is { IsValidTarget: true }, 30);

        // Skipping to 8 counts that wave as passed, so the run stands at 9. Isembert's first form
        // is still alive, and his death and what follows it must not keep wave 9 from ending.
        manager.SkipToWave(8);
        Assert.Equal(9, manager.Wave);
        Assert.True(manager.SoulStones.Count > 0);
        UnitManager.Instance.GetEnemy(UnitType.Isembert_Human)!.Slay();
        ClearWave(game);
        Assert.Equal(10, manager.Wave);
    }

    [Fact]
    public void AStatLeavesTheOffersOnceItsStackReachesItsLimitAndTheHeroGainsIt()
    {
        using var game = HeadlessGame.Booted();
        Enter(game);
        SurvivalManager manager = SurvivalManager.Instance;
        SoulStoneStatData card = manager.SoulStoneDatas.First(stat => stat.Key == CustomStatKeyType.health_percent);
        float health = BattleManager.Instance.Player!.MaxHealth;
        int picks = 0;
        Assert.Equal($"<color=#27BF2F>0</color>/{card.MaxStat:0.0}%", SoulStoneTexts.Stack(card, manager));
        // Takes the highest of the rarities used here, 3, until the manager withdraws the card.
        while (manager.SoulStoneDatas.Contains(card))
        {
            manager.SelectSoulStone(new SoulStoneItemData(card, 3), true);
            picks++;
        }

        // The number of picks is rounded up: with a limit of 100 and stones of 30, three give 90
        // and a fourth is still offered. The raw stack is then 120, since it is the plain sum and
        // not cut to the limit.
        Assert.Equal((int)Math.Ceiling(card.MaxStat / card.Value[3]), picks);
        Assert.Equal(picks * card.Value[3], manager.GetSoulStoneStack(card.Key)!.RawValue, 3);
        // The card leaves the manager's offers but stays in the shared data, which the panel below
        // lists.
        Assert.Contains(BaseData.Instance.SurvivalData.SoulStoneStatDatas, stat => stat.Key == card.Key);
        Assert.True(BattleManager.Instance.Player!.MaxHealth > health * 2, $"{health} -> {BattleManager.Instance.Player!.MaxHealth}");

        // The list of every stone shows the full stack, which has left the offers, against its limit.
        MenuManager.Instance.ShowPanel(PanelType.PanelSoulStoneInfo);
        game.Run(0.1f);
        // The panel's rows follow the order of the shared data, so the index there finds the
        // card's row.
        int row = BaseData.Instance.SurvivalData.SoulStoneStatDatas.FindIndex(stat => stat.Key == card.Key);
        Assert.Equal($"<color=#29CB31>+{picks * card.Value[3]}%</color>/{card.MaxStat:0.0}%",
            MenuManager.Instance.GetPanel<PanelSoulStoneInfo>()!.Infos[row].ShownInfo);
    }

    // A stack is a sum of floats: three stones of 1.2 come to 3.6000001, which a card must not show.
    [Theory]
    [InlineData(CustomStatKeyType.life_steal_percent, 2, 3, "3.6%")]
    [InlineData(CustomStatKeyType.life_steal_percent, 1, 7, "5.6%")]
    [InlineData(CustomStatKeyType.crit_percent, 0, 1, "2%")]
    public void AStackReadsAsThePlainSumOfItsStones(CustomStatKeyType key, int rarity, int stones, string shown)
    {
        using var game = HeadlessGame.Booted();
        Enter(game);
        SurvivalManager manager = SurvivalManager.Instance;
        SoulStoneStatData card = manager.SoulStoneDatas.First(stat => stat.Key == key);
        for (int i = 0; i < stones; i++)
            manager.SelectSoulStone(new SoulStoneItemData(card, rarity), false);

        // The rows come from stones of 1.2, 0.8 and 2. The sum drops a needless decimal, as in 2%,
        // while the limit is written with one.
        Assert.Equal($"<color=#27BF2F>{shown}</color>/{card.MaxStat:0.0}%", SoulStoneTexts.Stack(card, manager));
    }

    [Fact]
    public void AttackSpeedAndCooldownStonesTakeHoldAndWhatTheFightLentIsKept()
    {
        using var game = HeadlessGame.Booted();
        Enter(game);
        SurvivalManager manager = SurvivalManager.Instance;
        BaseHero hero = BattleManager.Instance.Player!;
        ISkillActive skill = hero.SkillsActive.First(active => active.cooldown > 0);
        (float speed, float cooldown) = (hero.AttackAnimationSpeedPercent, skill.cooldown);
        // Plays the part of a bonus lent during the fight. The speed was read before it, so the
        // sums below can name each share: base, loan and stone.
        hero.AttackAnimationSpeedPercent += 0.25f;

        SoulStoneStatData Card(CustomStatKeyType key) => manager.SoulStoneDatas.First(stat => stat.Key == key);
        SoulStoneItemData frenzy = new(Card(CustomStatKeyType.attack_animation_speed), 3);
        manager.SelectSoulStone(frenzy, true);
        manager.SelectSoulStone(new SoulStoneItemData(Card(CustomStatKeyType.cooldown_reduction), 3), true);

        // The stone's value is in percent and the hero's speed is a fraction, hence the division
        // by 100.
        Assert.Equal(speed + 0.25f + frenzy.Value / 100, hero.AttackAnimationSpeedPercent, 3);
        Assert.True(skill.cooldown < cooldown, $"the cooldown stayed {skill.cooldown} s");
        // Working the stones out again must not add them a second time.
        manager.RefreshSoulStone();
        Assert.Equal(speed + 0.25f + frenzy.Value / 100, hero.AttackAnimationSpeedPercent, 3);
    }

    [Fact]
    public void ABuffOrDebuffRunningAsAStoneIsChosenLastsItsTimeAndLeavesTheStatsAsTheyShouldBe()
    {
        using var game = HeadlessGame.Booted();
        Enter(game);
        SurvivalManager manager = SurvivalManager.Instance;
        BaseHero hero = BattleManager.Instance.Player!;
        // Both effects last 2 seconds: 50 more damage and 1 less armour. The stone is chosen half
        // a second in, while they still run.
        GamePlayUtility.GetAndInitEffect(Templates.Get("Effect/DamageEffect"), new StatEffectData(null, hero, 2, default, 50, true));
        GamePlayUtility.GetAndInitEffect(Templates.Get("Effect/ArmorEffect"), new StatEffectData(null, hero, 2, default, 1, false));
        game.Run(0.5f);

        manager.SelectSoulStone(new SoulStoneItemData(manager.SoulStoneDatas.First(stat => stat.Key == CustomStatKeyType.health_percent), 3), true);
        // Read after the stone is chosen, so the figures already count it. The effects must still
        // lie on top of them now, and be gone without a trace once 2.5 seconds have passed.
        CalculateUnitData stats = GameData.Instance.GetCalculateUnit(hero.UnitType);
        Assert.Equal((stats.Damage + 50, stats.Armor - 1), (hero.Damage, hero.Armor));
        game.Run(2);
        Assert.Equal((stats.Damage, stats.Armor), (hero.Damage, hero.Armor));
    }

    [Fact]
    public void AShieldUpAsAStoneIsChosenKeepsWhatIsLeftOfItAndStillTakesTheNextHit()
    {
        using var game = HeadlessGame.Booted();
        // The hero is unlocked and made the primary one before Enter, because the battle is fought
        // with the hero chosen by then.
        BaseRoamingData.Instance.UnitRoamingData.UnlockUnit(UnitType.Aasmund);
        BaseRoamingData.Instance.CampaignRoamingData.PrimaryHero = UnitType.Aasmund;
        Enter(game);
        SurvivalManager manager = SurvivalManager.Instance;
        BaseHero hero = BattleManager.Instance.Player!;
        // Enter made the hero immortal; that is undone so that hits count against the shield.
        hero.IsImmortal = false;
        var shield = hero.SkillsActive.OfType<AasmundSkill4>().Single().RaiseShield();
        hero.TakeDamage(10, DamageType.Pure, AttackType.Melee, null, hero);
        float left = hero.Shield;
        // Shows that the shield took part of the hit and still has some left, without which the
        // checks below would mean nothing.
        Assert.InRange(left, 1, shield.Shield - 1);

        manager.SelectSoulStone(new SoulStoneItemData(manager.SoulStoneDatas.First(stat => stat.Key == CustomStatKeyType.health_percent), 3), true);
        Assert.Equal(left, hero.Shield, 3);
        float health = hero.Health;
        hero.TakeDamage(10, DamageType.Pure, AttackType.Melee, null, hero);
        // The second hit of 10 comes wholly off the shield, and the same shield effect is still on
        // the hero.
        Assert.Equal(health, hero.Health, 3);
        Assert.Equal(left - 10, hero.Shield, 3);
        Assert.Contains(shield, hero.Effects);
    }

    [Fact]
    public void TheChoiceOpensItsCardsAndTheChosenStoneAppliesOnceTheCardHasFoldedAway()
    {
        using var game = HeadlessGame.Booted();
        Enter(game);
        MenuManager.Instance.ShowPanel(PanelType.PanelSelectSoulStone, 5);
        game.Run(0.1f);
        var choice = MenuManager.Instance.GetPanel<PanelSelectSoulStone>()!;
        Node card = choice.Items[0].Button.Node.Children[0];
        // The card is partly open after a tenth of a second although the clock is at zero, so its
        // opening does not wait for the game's time.
        Assert.InRange(card.LocalScale.X, 0.01f, 0.9f);
        Assert.Equal(0, Time.Scale);

        game.Run(1);
        Assert.Equal(1, card.LocalScale.X, 3);
        game.Click(choice.Items[0].Button);
        // The click disables every card at once, so a second stone cannot be taken while the
        // chosen one folds away.
        Assert.All(choice.Items, item => Assert.False(item.Button.Interactable));
        // One second after the click nothing is applied yet; at one and a half the stone counts
        // and the panel is gone.
        game.Run(1);
        Assert.Empty(SurvivalManager.Instance.SoulStones);
        game.Run(0.5f);
        Assert.NotSame(choice, MenuManager.Instance.GetPanelTop());
        Assert.Single(SurvivalManager.Instance.SoulStones);
        Assert.NotEqual(0, Time.Scale);
    }

    /// <summary>The third wave is cleared as the hero falls: the battle then answers the fall.</summary>
    private static BattleManager FallAsTheThirdWaveEnds(HeadlessGame game)
    {
        Enter(game);
        ClearWave(game);
        ClearWave(game);
        // Waits until each death owed belongs to an enemy already alive. Otherwise more would
        // still come and the slaying below would not end the wave.
        game.RunUntil(() => Zone.EnemySpawnedCount > 0 && Zone.EnemySpawmRuntime == Zone.EnemySpawnedCount, 30);
        UnitManager.Instance.GetEnemies().FindAll(enemy => enemy.IsValidTarget).ForEach(HeadlessBattle.Slay);
        // No tick passes between the last enemy's death and the hero's. Slay fells him in spite of
        // the immortality that Enter gave him.
        BattleManager.Instance.Player!.Slay();
        return BattleManager.Instance;
    }

    [Fact]
    public void AFallAsAWaveEndsEndsTheRunWithNoStoneToChooseAndNoWaveAfterIt()
    {
        using var game = HeadlessGame.Booted();
        FallAsTheThirdWaveEnds(game);
        game.RunUntil(() => MenuManager.Instance.GetPanelTop() is PanelVictorySurvival, 30);
        // Taken when the result appears; five more seconds must bring neither another wave nor a
        // choice of stones.
        int wave = SurvivalManager.Instance.Wave;
        game.Run(5);
        Assert.IsType<PanelVictorySurvival>(MenuManager.Instance.GetPanelTop());
        Assert.False(MenuManager.Instance.GetPanel<PanelSelectSoulStone>() is { Node.IsActive: true });
        Assert.Equal(wave, SurvivalManager.Instance.Wave);
        Assert.NotEqual(0, Time.Scale);
    }

    [Fact]
    public void AFallenRunCannotBeSkippedAheadBeforeItsResult()
    {
        using var game = HeadlessGame.Booted();
        Enter(game);
        ClearWave(game);
        SurvivalManager manager = SurvivalManager.Instance;
        // A best of 85 waves makes a skip worth offering at wave 2, so that its absence after the
        // fall can be put down to the fall.
        SurvivalManager.UserData.HighWaves = 85;
        Assert.NotNull(manager.SkipOffer());
        Assert.True(UIDriver.Find("SkipAhead") is { Node.IsActive: true });

        BattleManager.Instance.Player!.Slay();
        game.Run(0.2f);
        Assert.True(BattleManager.Instance.IsComplete);
        Assert.Null(manager.SkipOffer());
        Assert.False(UIDriver.Find("SkipAhead") is { Node.IsActive: true });
        // Calls the handler directly, as the button is hidden by now. It must neither open the
        // offer nor move the wave.
        manager.OnClickSkipSurvival(null);
        game.Run(0.1f);
        Assert.NotEqual(PanelType.PopupWatchAds, MenuManager.Instance.GetPanelTop()?.PanelType);
        Assert.Equal(2, manager.Wave);
    }

    [Fact]
    public void AReviveAfterAFallAsAWaveEndsBringsTheStoneAndTheNextWaveThatWaited()
    {
        using var game = HeadlessGame.Booted();
        BattleManager battle = FallAsTheThirdWaveEnds(game);
        game.RunUntil(() => MenuManager.Instance.GetPanelTop()?.PanelType == PanelType.PopupRevive, 30);
        // Gives the player the price of the revive, so that the click below can be paid for. A
        // clone is handed over, not the shared entry.
        DataUtility.AddData(BaseData.Instance.CampaignData.ItemSpentRevive.Clone(), "test");
        Assert.False(UIDriver.Find("SkipAhead") is { Node.IsActive: true });
        game.Click("campaign/revive");
        game.Run(0.5f);
        // Keeps the revived hero from falling again while the waves go on.
        battle.Player!.IsImmortal = true;
        Assert.True(UIDriver.Find("SkipAhead") is { Node.IsActive: true });

        game.RunUntil(() => MenuManager.Instance.GetPanelTop() is PanelSelectSoulStone, 10);
        // The third wave's enemies are already dead, so what ClearWave does first is take the
        // waiting stone, and the fourth wave follows.
        ClearWave(game);
        Assert.Equal(4, SurvivalManager.Instance.Wave);
    }

    [Fact]
    public void TheRunsEndSoundsItsFanfareAloneAndOnce()
    {
        using var game = HeadlessGame.Booted();
        Enter(game);
        List<string> played = [];
        // Listening starts after Enter, so the sounds of loading and of the first wave's start are
        // not in the list.
        Sounds.Started += voice => played.Add(voice.Clip.Name);
        BattleManager.Instance.CompleteEnd(BattleResultType.Lose);
        game.RunUntil(() => MenuManager.Instance.GetPanelTop() is PanelVictorySurvival, 20);
        // Three more seconds give a repeated fanfare time to show itself.
        game.Run(3);
        var (victory, opening) = (GameSound.Instance.GetClip(SoundType.Victory)!.Name, GameSound.Instance.GetClip(SoundType.PopupOpen)!.Name);
        Assert.Equal((1, 0), (played.Count(name => name == victory), played.Count(name => name == opening)));
    }

    [Fact]
    public void TheRunsEndGivesTheTimeSurvivedAsTheClockReadsItWithASecondsMark()
    {
        using var game = HeadlessGame.Booted();
        Enter(game);
        BattleManager battle = BattleManager.Instance;
        // 125.4 seconds read as 2:05. The pattern below leaves the seconds open, since the clock
        // may still move before the panel appears.
        battle.TimePlaying = 125.4f;
        battle.CompleteEnd(BattleResultType.Lose);
        game.RunUntil(() => MenuManager.Instance.GetPanelTop() is PanelVictorySurvival, 20);

        string clock = battle.BattleSceneManager.GetTime();
        Assert.Matches(@"^2:\d\d$", clock);
        Assert.Contains(UIDriver.All<Label>(), label => label.Text == $"{clock}s");
    }

    // The map has no waves of its own to count, and the skipped waves' kills are the run's too.
    [Fact]
    public void TheRunsEndIsReportedWithItsOwnWavesAndKills()
    {
        using var game = HeadlessGame.Booted();
        Enter(game);
        ClearWave(game);
        SurvivalManager manager = SurvivalManager.Instance;
        manager.SkipToWave(8);
        // The skipped waves add kills to the manager's count and not to the battle's, so the two
        // differ and the event shows which of them it carries.
        Assert.True(manager.EnemyDie > BattleManager.Instance.NumberEnemyKilled);
        // Cleared so that Single finds the one level_end that the next line brings about.
        LocalAnalytics.Instance.Events.Clear();

        BattleManager.Instance.CompleteEnd(BattleResultType.Lose);
        AnalyticsEvent end = LocalAnalytics.Instance.Events.Single(sent => sent.Name == "level_end");
        // The values are compared as objects, and a boxed long equals only another long, hence the
        // casts. The kills are expected before the wave.
        Assert.Equal([(object)(long)manager.EnemyDie, (long)manager.Wave], end.Parameters.Where(p => p.Name is "kill" or "wave").Select(p => p.Value));
    }

    // The points are gold unless they fall short of the best the run began with: a run that ties it is shown as reaching it.
    [Theory]
    [InlineData(0, "FFEF95")]
    [InlineData(5, "FFFFFF")]
    public void TheRunsPointsAreGoldUnlessTheyFallShortOfTheBest(long best, string colour)
    {
        using var game = HeadlessGame.Booted();
        Enter(game);
        BattleStartData.Instance.HighestPoint = best;
        BattleManager.Instance.CompleteEnd(BattleResultType.Lose);
        game.RunUntil(() => MenuManager.Instance.GetPanelTop() is PanelVictorySurvival, 20);
        var run = ((PanelVictorySurvival)MenuManager.Instance.GetPanelTop()!).Run;
        // Nothing was slain, so the run has 0 points: it ties a best of 0 and is shown in gold,
        // and falls short of 5 and is shown in white.
        Assert.Equal(0, run.Points);
        Assert.Contains(UIDriver.All<Label>(), label => label.Text == $"<color=#{colour}>0</color>");
    }
}
