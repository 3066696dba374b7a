/*
 * Tests the boss raid in a headless game, from summoning a boss with a key to the stage screen and
 * the battle it leads to. A raid slot in the player's data holds the boss, difficulty and end
 * time; the cards, summon screen and stage read from it, and a test that writes a slot directly
 * must refresh or open a panel to see the change. The power shown for a boss is checked against
 * the computed unit and against the boss met in battle. Some tests go through whole boss lists, so
 * a new boss is covered once it is listed.
 */
using Cinderwake.Game.UI.Modes.BossRaid;
using Cinderwake.Tools;

namespace Cinderwake.Tests.Game.UI.Modes;

public sealed class BossRaidTests : IDisposable
{
    private HeadlessGame game = HeadlessGame.Booted();

    private static MenuManager Menus => MenuManager.Instance;
    private static BaseRoamingData Player => BaseRoamingData.Instance;
    /// <summary>
    /// Looks the slot up anew on each call, so it stays right after a restart has replaced the
    /// player's data.
    /// </summary>
    private static BossRaidUserData Slot(int index) => Player.BossRaidRoamingData.GetBossRaid(index);
    private static PanelType? Top => Menus.GetPanelTop()?.PanelType;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Runs half a second after the click so that panels have changed before a test reads which one
    /// is on top.
    /// </summary>
    private void Click(string control)
    {
        game.Click(control);
        game.Run(0.5f);
    }

    /// <summary>
    /// Runs one second before returning, which also counts against the end time of a boss already
    /// in a slot.
    /// </summary>
    private PanelBossRaid OpenRaid()
    {
        Menus.ShowPanel(PanelType.PanelBossRaid);
        game.Run(1);
        return Menus.GetPanel<PanelBossRaid>()!;
    }

    [Fact]
    public void ASummonDrawsAnyBossAtTheDifficultyChosenWhicheverIsLookedAtAndTakesOneKey()
    {
        // Twelve summons at one key each must leave 8 of these 20.
        Player.CurrencyRoammingData.BossRaidKey = 20;
        var raid = OpenRaid();
        HashSet<UnitType> drawn = [];
        for (var summon = 0; summon < 12; summon++)
        {
            Click("Summon1");
            var screen = Menus.GetPanel<PanelSummonBossRaid>()!;
            // The screen starts at the first boss in each round, even though the round before
            // ended looking at another.
            Assert.Equal(ConfigConstants.BossRaids[0], screen.Previewed);
            // Ends from any starting difficulty because the steps wrap around: from Normal it goes
            // to Nightmare and then Hard.
            while (screen.ChapterMode != ChapterMode.Hard)
                Click("Easier");
            // Only a look at this boss; the summon that follows must draw without regard to it.
            Click("BossErika");
            Click("Summon");
            // The question comes up until its box is ticked, so rounds after the first are
            // expected to go straight through.
            if (Top == PanelType.PopupBossRaidSummon)
            {
                game.Click($"DontAsk{ActionType.BossRaidSummon}");
                Click("Yes");
            }
            Assert.Equal(PanelType.PanelBossRaid, Top);
            Assert.Equal(ChapterMode.Hard, Slot(1).ChapterMode);
            // The slot's time has been running since the click, so up to 5 seconds may be missing
            // from the full span.
            Assert.InRange(Slot(1).TimeRemain, ConfigConstants.TimeEndBossRaid - 5, ConfigConstants.TimeEndBossRaid);
            Assert.True(raid.Slots[1].HoldsBoss);
            drawn.Add(Slot(1).UnitType);
            // Empties the slot so that the next round can summon into it, and the refresh lets the
            // card follow.
            Slot(1).DisCard();
            raid.Refresh();
        }
        Assert.Equal(8, Player.CurrencyRoammingData.BossRaidKey);
        // A summon that followed the boss being looked at would draw a single one twelve times
        // over. The limit is loose because the draw is random.
        Assert.True(drawn.Count > 3, $"twelve summons drew only {string.Join(", ", drawn)}");
        // The first argument is the allowed set, so this fails if a boss outside the raid list was
        // drawn.
        Assert.Subset(ConfigConstants.BossRaids.ToHashSet(), drawn);
    }

    [Fact]
    public void EveryBossNameInTheSummonListFitsItsRowOnceScrolledTo()
    {
        Menus.ShowPanel(PanelType.PanelSummonBossRaid, 0);
        game.Run(1);
        var list = Menus.GetPanel<PanelSummonBossRaid>()!.List.Node.GetInChildren<ScrollView>()!;
        // Scrolls far enough to reach the end of the list, as the layout check below should see
        // the last rows on screen.
        game.Wheel(list, -2000);
        game.Run(0.5f);
        // The longest name, which takes the most lines, is the last but two.
        Assert.True(UIDriver.Shows("WIGHARD, THE CRUSADER KING"));
        // The faults are joined into the message, so one failure names them together.
        var faults = LayoutLint.Check();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void TheDifficultyWrapsAroundAndIsembertHasNoFifthSkill()
    {
        Menus.ShowPanel(PanelType.PanelSummonBossRaid, 0);
        game.Run(1);
        var screen = Menus.GetPanel<PanelSummonBossRaid>()!;
        Assert.Equal(ChapterMode.Normal, screen.ChapterMode);
        Click("Easier");
        Assert.Equal(ChapterMode.Nightmare, screen.ChapterMode);
        Click("Harder");
        Assert.Equal(ChapterMode.Normal, screen.ChapterMode);
        // Index 4 is the fifth skill button. It is checked before, during and after looking at
        // Isembert, to show that hiding it is undone for the next boss.
        Assert.True(screen.SkillButtons[4].Node.ActiveSelf);
        Click("BossIsembert_Human");
        Assert.False(screen.SkillButtons[4].Node.ActiveSelf);
        Click("BossErika");
        Assert.True(screen.SkillButtons[4].Node.ActiveSelf);

        Click("Skill2");
        var popup = Menus.GetPanel<PopupBossRaidSkillInfo>()!;
        // The number in the button's name, the popup's index and the number in the text key must
        // be the same, with no shift by one.
        Assert.Equal((UnitType.Erika, 2), (popup.Data!.UnitType, popup.Data.IndexSkill));
        Assert.Equal(GameLocalize.GetTextTab($"enemy_{(int)UnitType.Erika}_skill_2", "boss_raid"), popup.Description);
        Menus.CloseTopPanel(force: true);
        // The popup fetched earlier is read again after being closed and reopened, so the same
        // instance must take on the new content.
        Click("Attack");
        Assert.Equal(GameLocalize.GetTextTab($"enemy_{(int)UnitType.Erika}_attack", "boss_raid"), popup.Description);
        // A plain attack has no cooldown; the brackets are those of the markup around the number,
        // so 10 would not match.
        Assert.Contains(">0<", popup.Cooldown);
    }

    [Fact]
    public void WithoutKeysNothingIsSummonedOrAsked()
    {
        Player.CurrencyRoammingData.BossRaidKey = 0;
        OpenRaid();
        // Neither click may lead on: with no keys there is no question to confirm and the slot
        // stays empty.
        Click("Summon0");
        Click("Summon");
        Assert.NotEqual(PanelType.PopupBossRaidSummon, Top);
        Assert.Equal(UnitType.None, Slot(0).UnitType);
    }

    [Fact]
    public void AnExpiredSlotEmptiesASecondLaterOnlyWhileItsCardIsShown()
    {
        foreach (var index in new[] { 0, 1 })
        {
            Slot(index).Summon(UnitType.Tyamat, ChapterMode.Normal);
            Slot(index).TimeEnd = GameSetup.Clock.NowInSeconds + 2;
        }
        var raid = OpenRaid();
        Assert.True(raid.Slots[0].HoldsBoss);

        // Covered by a full screen, the cards refresh no more: the slots are read only when they are shown again.
        Menus.ShowPanel(PanelType.PanelHero);
        // Well past the end time, yet the slot still names its boss, because the covered cards are
        // not reading it.
        game.Run(4.5f);
        Assert.Equal(UnitType.Tyamat, Slot(0).UnitType);
        Menus.CloseTopPanel(force: true);
        game.Run(0.5f);
        // This refresh finds the end time passed and empties the slot.
        raid.Slots[0].Refresh();
        Assert.False(raid.Slots[0].HoldsBoss);

        // Now the card is visible the whole time. After one refresh it is left alone for 3.5
        // seconds, enough for the 1 second left and the further second it waits, and must empty
        // itself.
        Slot(1).Summon(UnitType.Tyamat, ChapterMode.Normal);
        Slot(1).TimeEnd = GameSetup.Clock.NowInSeconds + 1;
        raid.Slots[1].Refresh();
        game.Run(3.5f);
        Assert.False(raid.Slots[1].HoldsBoss);
        Assert.Equal(UnitType.None, Slot(1).UnitType);

        // The emptied slots must have been saved, or the expired bosses would be back after the
        // kill.
        game = game.Restart(killed: true);
        Assert.Equal((UnitType.None, UnitType.None), (Slot(0).UnitType, Slot(1).UnitType));
    }

    [Fact]
    public void ANewBossRisesOutOfTheSummoningOnce()
    {
        var card = OpenRaid().Slots[2];
        // Filled after the raid screen is open, so the card learns of the boss at its refresh and
        // starts the effect there.
        Slot(2).Summon(UnitType.Wighard, ChapterMode.Nightmare);
        card.Refresh();
        // The effect has three stages: light alone at first, light and boss at 2 seconds, boss
        // alone at 3.5. The refresh after that must not start it again.
        Assert.Equal((true, false), (card.ShowsSummonEffect, card.ShowsBoss));
        game.Run(2);
        Assert.Equal((true, true), (card.ShowsSummonEffect, card.ShowsBoss));
        game.Run(1.5f);
        Assert.Equal((false, true), (card.ShowsSummonEffect, card.ShowsBoss));
        card.Refresh();
        Assert.Equal((false, true), (card.ShowsSummonEffect, card.ShowsBoss));
        Assert.Equal(ChapterMode.Nightmare, card.Title.Shown);
    }

    [Fact]
    public void ABossSummonedFromTheSummonScreenStandsInItsCardOnceTheLightFades()
    {
        Player.CurrencyRoammingData.BossRaidKey = 2;
        var card = OpenRaid().Slots[1];
        Click("Summon1");
        // Calls the summon itself, past the button and its question, and 4 seconds then outlast
        // the effect.
        Menus.GetPanel<PanelSummonBossRaid>()!.Summon();
        game.Run(4);
        Assert.Equal(PanelType.PanelBossRaid, Top);
        Assert.Equal((false, true), (card.ShowsSummonEffect, card.ShowsBoss));
    }

    [Fact]
    public void TheDontAskTickIsKeptOnlyByTheButtonsAndOnlyUntilTheGameCloses()
    {
        Slot(0).Summon(UnitType.Erika, ChapterMode.Normal);
        OpenRaid();
        Click("Discard0");
        Assert.Equal(PanelType.PopupBossRaidDiscard, Top);
        // Ticking the box stores nothing yet; closing the popup by force throws the tick away.
        game.Click($"DontAsk{ActionType.BossRaidDiscard}");
        Menus.CloseTopPanel(force: true);
        game.Run(0.5f);
        Assert.False(GameData.Instance.NotiActionData.GetAction(ActionType.BossRaidDiscard));

        Click("Discard0");
        // The tick is stored even when the answer is no, while the boss stays in its slot.
        game.Click($"DontAsk{ActionType.BossRaidDiscard}");
        Click("No");
        Assert.True(GameData.Instance.NotiActionData.GetAction(ActionType.BossRaidDiscard));
        Assert.Equal(UnitType.Erika, Slot(0).UnitType);

        // With the tick stored, the button discards at once without a popup. An ordinary restart
        // then clears the tick.
        Click("Discard0");
        Assert.Equal(PanelType.PanelBossRaid, Top);
        Assert.Equal(UnitType.None, Slot(0).UnitType);

        game = game.Restart();
        Assert.False(GameData.Instance.NotiActionData.GetAction(ActionType.BossRaidDiscard));
    }

    [Fact]
    public void TheStageShowsTheFirstClearWithTheRangeOfItsDrawnRewardThenTheRepeatWithItsReforgingStones()
    {
        Slot(0).Summon(UnitType.Knight_Of_Vengeance, ChapterMode.Normal);
        // The argument is the slot's index, so the slot must hold a boss before the stage is
        // shown.
        Menus.ShowPanel(PanelType.PanelBossRaidStage, 0);
        game.Run(1);
        var stage = Menus.GetPanel<PanelBossRaidStage>()!.Stage;
        var raid = BaseData.Instance.BossRaidData;
        Assert.Equal(GameLocalize.GetText("campaign/first_clear_reward").ToUpperInvariant(), stage.RewardTitle);
        var first = raid.GetRewardData(ChapterMode.Normal, ClearType.First);
        // Compared as type and quantity in order, so a missing, extra or rearranged reward fails.
        Assert.Equal(first.ItemRewards.Select(item => (item.ItemType, item.Quantity)), stage.Rewards.Select(item => (item.ItemType, item.Quantity)));
        Assert.False(stage.ShowsReforge);

        // The hunter coins are drawn at the victory, so the stage shows what they may come to, the same on every look.
        for (var look = 0; look < 8; look++)
        {
            Menus.GetPanel<PanelBossRaidStage>()!.Refresh();
            Assert.Equal((ItemType.HunterCoin, $"{first.ItemRewardRate.GetQuantityMin()} - {first.ItemRewardRate.GetQuantityMax()}"),
                (stage.Drawn.Item?.ItemType, stage.Drawn.Range));
        }

        // Records a clear at Normal, which makes the next refresh turn from first clear to repeat
        // rewards.
        Player.BossRaidRoamingData.OnCompleteChapterMode(ChapterMode.Normal);
        Menus.GetPanel<PanelBossRaidStage>()!.Refresh();
        Assert.Equal(GameLocalize.GetText("campaign/repeat_rewards").ToUpperInvariant(), stage.RewardTitle);
        Assert.Equal(raid.GetRewardData(ChapterMode.Normal, ClearType.Repeat).ItemRewards.Count, stage.Rewards.Count());
        Assert.True(stage.ShowsReforge);

        // The expected power starts from the level the boss has in its own layout at this
        // difficulty.
        var level = UIBossRaidStage.FirstLevel(UnitType.Knight_Of_Vengeance, ChapterMode.Normal);
        Assert.Equal($"{UIBossRaidStage.GetCPEnemy(UnitType.Knight_Of_Vengeance, level)}", stage.EnemyPower);
    }

    [Fact]
    public void ARaidBattleIsCountedAtItsSlotsDifficultyAndAHuntAtTheOneChosen()
    {
        // The game mode decides which fields are read: a raid takes its difficulty from the slot
        // that RaidBossIndex points to, a hunt from the one chosen in GameData. In both, the stage
        // number is the boss's unit type.
        Slot(2).Summon(UnitType.Tyamat, ChapterMode.Nightmare);
        var data = GameData.Instance;
        (data.RaidBossIndex, data.RaidBossUnitType) = (2, UnitType.Tyamat);
        var start = BattleStartData.Instance;
        start.GameMode = GameMode.BossRaid;
        Assert.Equal((ChapterMode.Nightmare, (int)UnitType.Tyamat), (start.GetChapterMode(), start.GetStage()));

        (data.BossFightUnitType, data.BossFightChapterMode) = (UnitType.Elthered, ChapterMode.Hard);
        // The raid fields keep their values here, so a mix-up between the two modes would show.
        start.GameMode = GameMode.BossFight;
        Assert.Equal((ChapterMode.Hard, (int)UnitType.Elthered), (start.GetChapterMode(), start.GetStage()));
    }

    /// <summary>
    /// The factor depends on the kind of boss and the product is cut to a whole number: a power of
    /// 1001 at 0.4 would give 400. The last case has factor 1, so its power is left as it is.
    /// </summary>
    [Theory]
    [InlineData(UnitType.Wighard, 5.3f)]
    [InlineData(UnitType.Deridod_The_Vicious_Imperator, 0.4f)]
    [InlineData(UnitType.Isembert_Demon, 2.0f)]
    [InlineData(UnitType.GoblinKing, 1f)]
    public void ABossPowerIsItsComputedPowerWeighedByKind(UnitType unit, float factor)
    {
        var power = GameData.Instance.GetCalculateUnit(unit, 20).GetPower();
        Assert.Equal((int)(power * factor), UIBossRaidStage.GetCPEnemy(unit, 20));
    }

    // Isembert's layout cuts him at Normal and strengthens him above it; the stage shows the power of the man the fight brings on.
    [Theory]
    [InlineData(ChapterMode.Normal)]
    [InlineData(ChapterMode.Hard)]
    [InlineData(ChapterMode.Nightmare)]
    public void TheBossPowerShownIsThatOfTheBossTheFightBringsOn(ChapterMode mode)
    {
        const UnitType boss = UnitType.Isembert_Human;
        Slot(0).Summon(boss, mode);
        Menus.ShowPanel(PanelType.PanelBossRaidStage, 0);
        game.Run(1);
        // Read before the battle replaces the screen, and compared at the end with the boss
        // actually met.
        var shown = Menus.GetPanel<PanelBossRaidStage>()!.Stage.EnemyPower;

        (GameData.Instance.RaidBossIndex, GameData.Instance.RaidBossUnitType) = (0, boss);
        // Mode, slot and boss are set before entering, since the battle is chosen from them.
        BattleStartData.Instance.GameMode = GameMode.BossRaid;
        game.EnterBattle();
        var unit = game.MeetBoss();
        var stats = GameData.Instance.GetCalculateUnit(boss, UIBossRaidStage.FirstLevel(boss, mode));
        var boost = MapCatalog.Get($"BossRaid_{boss}").BoostAt((int)mode);
        // Without a boost the fight would use the plain values and the test could not tell whether
        // the stage takes the boost into account.
        Assert.NotEqual(EnemyBoost.None, boost);
        // The boost is a fraction added to one: 1000 health with 0.2 becomes 1200, and with -0.3
        // becomes 700.
        Assert.Equal(stats.Health * (1 + boost.Health), unit.MaxHealth, 0.5f);
        Assert.Equal(stats.Damage * (1 + boost.Damage), unit.Damage, 0.05f);
        // Takes health, armour, resistance, damage and endurance from the living boss, as a boost
        // may have changed them, and the rest from the computed stats.
        var power = CalculateUnitData.Power(unit.MaxHealth, unit.Armor, unit.Resistance, unit.Damage, stats.AttackSpeed, stats.LifeStealRate,
            stats.CritRate, stats.CritDamage, stats.MoveSpeed, unit.Endurance);
        Assert.Equal((int)(power * UIBossRaidStage.Factor(boss)), int.Parse(shown));
    }

    // The summon screen's look at a boss and difficulty gives the power that the slot's own screen gives him once summoned so.
    [Fact]
    public void TheSummonScreenAndTheSlotGiveEveryBossOnePowerAtEachDifficulty()
    {
        // Mismatches are collected rather than asserted one by one, so a failure lists each boss
        // and difficulty concerned.
        List<string> differ = [];
        foreach (var boss in ConfigConstants.BossRaids)
        {
            foreach (var mode in UIBossRaidTitle.Difficulties)
            {
                Menus.ShowPanel(PanelType.PanelSummonBossRaid, 0);
                game.Run(0.5f);
                var summon = Menus.GetPanel<PanelSummonBossRaid>()!;
                // Chooses the boss through the handler, which spares scrolling the list to his
                // row.
                summon.HandleOnClickBoss(boss);
                // Stepping up wraps around too, so the wanted difficulty is reached from wherever
                // the screen starts.
                while (summon.ChapterMode != mode)
                    Click("Harder");
                var looked = summon.Stage.EnemyPower;
                Menus.CloseTopPanel(force: true);

                // Slot 0 is overwritten in each round, so no discarding is needed between them.
                Slot(0).Summon(boss, mode);
                Menus.ShowPanel(PanelType.PanelBossRaidStage, 0);
                game.Run(0.5f);
                var slot = Menus.GetPanel<PanelBossRaidStage>()!.Stage.EnemyPower;
                Menus.CloseTopPanel(force: true);
                // A zero on both screens would agree without showing any power, so it counts as a
                // fault.
                if (looked != slot || looked == "0")
                    differ.Add($"{boss} {mode}: {looked} on the summon screen, {slot} in the slot");
            }
        }
        Assert.Empty(differ);
    }

    [Fact]
    public void EveryRaidBossStandsFirstInItsLayoutAtEachDifficulty()
    {
        foreach (var boss in ConfigConstants.BossRaids)
        {
            // The first enemy of the first spawn zone must be the boss himself, read straight from
            // the layout without playing a battle.
            var zone = Templates.Build(MapPaths.Layout($"BossRaid_{boss}")).Require<MapController>().SpawnEnemies[0];
            Assert.Equal(boss, zone.Enemies[0].EnemyType);
            // The boss's level must rise strictly from one difficulty to the next; equal levels
            // fail as well.
            var levels = UIBossRaidTitle.Difficulties.Select(mode => UIBossRaidStage.FirstLevel(boss, mode)).ToList();
            Assert.True(levels[0] < levels[1] && levels[1] < levels[2], $"{boss}: {string.Join(", ", levels)}");
        }
    }

    // Each boss's tale is of its own length, and longer in Vietnamese: the button under it must stay inside the stage's card.
    [Theory]
    [InlineData("en")]
    [InlineData("vi")]
    public void EveryBossesStageKeepsItsBattleButtonInsideTheCard(string language)
    {
        // Set before a stage is opened, so that the texts are laid out in this language.
        TextStore.Instance.Language = language;
        foreach (var boss in ConfigConstants.BossRaids)
        {
            Slot(0).Summon(boss, ChapterMode.Normal);
            Menus.ShowPanel(PanelType.PanelBossRaidStage, 0);
            game.Run(1);
            var button = UIDriver.Find("Battle")!;
            var card = button.Node.Parent!;
            // Climbs from the button to the first ancestor at least 20 units wider, passing over
            // wrappers that fit it closely: for a button of 200, one of 210 is skipped and one of
            // 220 is taken as the card.
            while (card.Require<Widget>().Bounds.Width < button.Bounds.Width + 20)
                card = card.Parent!;
            Rect inside = card.Require<Widget>().Bounds, bounds = button.Bounds;
            // Vertical positions grow downwards, so with a card ending at 700 the button must end
            // at 688 or above.
            Assert.True(bounds.Bottom <= inside.Bottom - 12, $"{boss}: the button ends at {bounds.Bottom}, the card at {inside.Bottom}");
            Menus.CloseTopPanel();
            game.Run(0.5f);
        }
    }
}
