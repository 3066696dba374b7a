/*
 * Tests of the skill screen, the skill tree and the home badges that lead to skills and skins.
 * Most of them set Cedric's level and gold first, since these decide what can be upgraded, then
 * click through the screen and compare gold, skill levels and slots. Some go on into a restart or
 * a battle to show that the changes were saved and take effect. The last test walks through the
 * skills of six heroes in two languages to check that their descriptions fit.
 */
namespace Cinderwake.Tests.Game.UI.Hero;

public sealed class SkillScreenTests : HeroScreenTest
{
    /// <summary>
    /// The price of going from the given level to the next: CostAt(0) pays for the first upgrade.
    /// </summary>
    private static int CostAt(int level) => Cedric.GetLocalData().GetItemSpentUpgrades(isActive: true, level).Quantity;

    [Fact]
    public void RaisedAndReslottedSkillsSurviveARestartAndReachTheBattle()
    {
        // Level 6 is the step at which Pyre of Kings is unlocked, and this test needs to slot that
        // skill.
        Cedric.Level = 6;
        Grant(new BaseItem(100_000, ItemType.Coin));
        // Read after the grant, so that the difference below is the price of the upgrade alone.
        var gold = Gold;
        Click("home/skill", "Twin Cleave", "hero/upgrade");
        Assert.Equal(gold - CostAt(0), Gold);

        // Escape cancels the choice of a slot and leaves the screen open.
        Click("Pyre of Kings", "hero/switch");
        Back();
        Assert.Equal((PanelType.PanelUpgradeSkill, false), (Menus.GetPanelTop()?.PanelType, IsOffered("Slot0")));

        Click("Twin Cleave", "hero/switch", "Slot0", "Pyre of Kings", "hero/switch", "Slot1");
        // Twin Cleave is skill 1 and goes to slot 0; Pyre of Kings is skill 6 and goes to slot 1.
        // The other two slots keep 5 and 3.
        Assert.Equal([1, 6, 5, 3], Cedric.SkillSelects);
        // The list puts the slotted skills first and the rest after them, both by rising id: 1, 3,
        // 5, 6 and then 0, 2, 4, 7.
        Assert.Equal([1, 3, 5, 6, 0, 2, 4, 7], Menus.GetPanel<PanelUpgradeSkill>()!.SkillIdDatas);

        Restart();
        var hero = Game.EnterStage(1, 1).Player!;
        // Q casts the skill in the first slot. It must be skill 1 at level 1, the one raised and
        // moved before the restart.
        Game.Press(Key.Q);
        Game.Run(0.2f);
        Assert.Equal((1, 1), (hero.SkillActiveLast!.Id, hero.SkillActiveLast.Level));
        // Dividing by the hero's damage leaves the skill's own multiplier, whatever the hero's
        // stats are.
        Assert.Equal(3.402f, hero.SkillActiveLast.totalDamage / hero.Damage, 0.001f);
    }

    [Fact]
    public void AnEmptyBattleSlotTellsHowToFillIt()
    {
        Click("home/skill");
        // Relies on a new Cedric having a slot unfilled, as First throws when there is none.
        var empty = Shown<UISkillEquip>().First(socket => socket.SkillId == UnitUserData.EmptySlot);
        Game.Click(empty);
        Game.Run(0.3f);
        Assert.True(UIDriver.Shows(GameLocalize.GetText("hero/empty_slot_hint")));
    }

    [Fact]
    public void APassiveRaisesTheHerosAttackOnceTheScreenCloses()
    {
        // A skill cannot rise above its hero's level, so at level 0 the upgrade would be refused.
        Cedric.Level = 1;
        Grant(new BaseItem(100_000, ItemType.Coin));
        var attack = GameData.Instance.GetCalculateUnit(UnitType.Cedric).Damage;
        Click("home/skill", "hero/passive", "hero/upgrade");
        Back();
        // The upgrade has to go to the passive on the open tab and leave the first active skill at
        // 0.
        Assert.Equal(0, Cedric.GetActiveSkill(0).Level);
        Assert.True(GameData.Instance.GetCalculateUnit(UnitType.Cedric).Damage > attack);
    }

    /// <summary>
    /// Each row stops for its own reason. Hero levels 0 and 2 cap the skill at 0 and 2; at hero
    /// level 20 with plenty of gold the skill stops at 3, with a message naming 1-10; and without
    /// gold nothing is raised at all.
    /// </summary>
    [Theory]
    [InlineData(0, 100_000, 0, "gain a level")]
    [InlineData(2, 100_000, 2, "gain a level")]
    [InlineData(20, 1_000_000, 3, "1-10")]
    [InlineData(20, 0, 0, "enough")]
    public void HoldingUpgradePaysForEachLevelUntilRefused(int heroLevel, int gold, int reached, string refusal)
    {
        Cedric.Level = heroLevel;
        // Spends all the starting gold first, so the player holds exactly the row's amount.
        DataUtility.AddSpentData(new BaseItem(Gold, ItemType.Coin), "test");
        Grant(new BaseItem(gold, ItemType.Coin));
        Click("home/skill");
        // A drag with no distance that is never released keeps the button pressed, and the upgrade
        // repeats while time runs.
        Game.Drag(UIDriver.Find("hero/upgrade")!, default, hold: true);
        Game.Run(0.9f);
        Assert.Equal(reached, Cedric.GetActiveSkill(0).Level);
        // With three levels reached the sum is CostAt(0) + CostAt(1) + CostAt(2); with none the
        // range is empty and no gold may be gone.
        Assert.Equal(gold - Enumerable.Range(0, reached).Sum(CostAt), Gold);
        Assert.True(UIDriver.Shows(refusal));
    }

    [Fact]
    public void ALockedHeroOrSkillOffersNothing()
    {
        Click("home/skill", "Pyre of Kings");
        Assert.False(IsOffered("hero/upgrade") || IsOffered("hero/switch"));

        // The second icon is Mirianne, who is still locked: her slots are all empty and the screen
        // tells what unlocks her.
        Game.Click(Shown<UIHeroIcon>()[1]);
        Assert.False(IsOffered("hero/upgrade") || IsOffered("hero/switch"));
        Assert.All(Shown<UISkillEquip>(), slot => Assert.Equal(UnitUserData.EmptySlot, slot.SkillId));
        Assert.True(UIDriver.Shows(DataUtility.GetTextUnlockFeature(UnlockFeatureType.Mirrianne)));
    }

    [Theory]
    [InlineData("home/skill")]
    [InlineData("home/skin")]
    public void LookingClearsTheBadgeAtHome(string button)
    {
        Cedric.SetActiveNotiNewSkill(true);
        Cedric.SetShowNotiSkin(true);
        // The flags are set directly in the data, so the event is posted to make the badges read
        // them.
        EventID.RefreshBadge.Post();
        Assert.True(IsLit());
        Click(button);
        Back();
        Assert.False(IsLit());

        bool IsLit() => UIDriver.Find(button)!.Node.GetInChildren<UIBaseBadge>()!.IsLit;
    }

    [Fact]
    public void TheSkillTreeSavesTheLevelAndClosesTheOtherBranch()
    {
        Grant(new BaseItem(100_000, ItemType.Coin));
        Game.Run(1.5f);
        // The tree is built and attached by hand instead of being opened as a panel, so it needs
        // SetData and a tick before its items can be clicked.
        Ui.Layer(CanvasOrder.Panels, Ui.Make(out UIHeroSkills tree)).Attach();
        tree.SetData(UnitType.Cedric);
        Game.Tick();
        Game.Click(Shown<UIHeroSkillItem>()[1]);
        Click("Upgrade");
        Game.Click(Shown<UIHeroSkillItem>()[2]);
        // Upgrading the second item closes the branch of the third. Its button is still there, as
        // Single requires, but must not respond.
        Assert.False(UIDriver.All<Button>().Single(button => button.Node.Name == "Upgrade").Interactable);

        Restart();
        Assert.Equal(1, Cedric.GetActiveSkill(1).Level);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("vi")]
    public void EverySkillsDescriptionStaysInsideItsBoxOnEveryHero(string language)
    {
        TextStore.Instance.Language = language;
        UnitType[] heroes = [UnitType.Cedric, UnitType.Mirianne, UnitType.Leonard, UnitType.Althea, UnitType.Eleanor, UnitType.Aasmund];
        foreach (var hero in heroes)
            Player.UnitRoamingData.UnlockUnit(hero);
        Game.Run(0.2f);
        // Misfits are gathered and not asserted one by one, so a single run reports them all.
        List<string> spills = [];
        var descriptions = 0;
        foreach (var hero in heroes)
        {
            Open(PanelType.PanelUpgradeSkill, hero);
            foreach (var tab in new[] { "hero/active", "hero/passive" })
            {
                Click(tab);
                foreach (var item in Shown<UIUpgradeSkillItem>())
                {
                    Game.Click(item);
                    Game.Run(0.2f);
                    foreach (var label in UIDriver.All<Label>().Where(label => label.Parent?.Node.Name == "well" && label.Text.Length > 0))
                    {
                        descriptions++;
                        // The room is the parent's bounds less its padding, grown by 1 to forgive
                        // rounding. Both corners of the label must lie within it, and the layout
                        // must not report overflow.
                        var room = label.Parent!.Padding.Shrink(label.Parent.Bounds).Inflate(1);
                        if (!room.Contains(label.Bounds.Min) || !room.Contains(label.Bounds.Max) || label.Layout.Overflows)
                            spills.Add($"{hero} {label.Text[..Math.Min(30, label.Text.Length)]}: {label.Bounds} in {room}");
                    }
                }
            }
            Menus.CloseAllMenu();
        }
        // Guards against a check that looked at nothing, for instance if the node "well" were
        // renamed: for six heroes, more than 48 descriptions must have been seen.
        Assert.True(descriptions > heroes.Length * 8, $"only {descriptions} descriptions were looked at");
        Assert.Empty(spills);
    }
}
