/*
 * Tests of the hero, skin, stat sheet and linking panels, played through the user interface. Each
 * test starts from the booted home screen that HeroScreenTest prepares, clicks or opens its way to
 * a panel, then reads labels, offered buttons, skeleton skins or player data. Game data and player
 * data sit in shared singletons, so a test changes them before it opens the panel that reads them.
 * Purchases take two steps: the click that asks for one, then PayAtStore to settle it.
 */
namespace Cinderwake.Tests.Game.UI.Hero;

public sealed class HeroAndSkinScreenTests : HeroScreenTest
{
    /// <summary>
    /// The localized title doubles as the name to click, so skins are picked by the text that the
    /// player reads.
    /// </summary>
    private static string Title(int skin) => BaseData.Instance.SkinData.GetSkin(skin)!.GetTitle();

    /// <summary>
    /// One flag covers both sale buttons, because buying and trying are offered together: Leonard
    /// and Aasmund show both, while Cedric and Mirianne show neither. Mirianne has no skin title
    /// either.
    /// </summary>
    [Theory]
    [InlineData(UnitType.Cedric, true, false)]
    [InlineData(UnitType.Mirianne, false, false)]
    [InlineData(UnitType.Leonard, false, true)]
    [InlineData(UnitType.Aasmund, false, true)]
    public void EachHeroOffersWhatFitsTheirState(UnitType hero, bool hasSkins, bool isForSale)
    {
        Open(PanelType.PanelHero, hero);
        Assert.Equal((hasSkins, isForSale, isForSale), (IsOffered("skin/title"), IsOffered("hero/buy"), IsOffered("hero/try")));
        // FirstShowHero6 is a mark in the player's data that must be set once Aasmund's page has
        // been opened and stay unset for the other heroes.
        Assert.Equal(hero == UnitType.Aasmund, Player.UnitRoamingData.FirstShowHero6);
    }

    [Fact]
    public void ASignatureSkillTellsWhatItDoesUntilItIsClickedAgainOrTheHeroChanges()
    {
        Open(PanelType.PanelHero, UnitType.Cedric);
        // The entry is built straight from the data, apart from the screen, to supply the name and
        // description that the screen should show.
        var skill = new HeroSkillEntry(UnitType.Cedric, DataUtility.GetHeroSkillActiveIndexDefault(UnitType.Cedric, 1), IsActive: true);
        Assert.False(UIDriver.Shows(skill.Design.Name));

        Click("Skill1");
        Assert.True(UIDriver.Shows(skill.Design.Name) && UIDriver.Shows(skill.Design.GetDecription(skill.Record.Level)));
        Click("Skill1");
        Assert.False(UIDriver.Shows(skill.Design.Name));

        // The first click opens the description again, so the change of hero has something to
        // close. Without it the last check would pass on the state left by the step before.
        Click("Skill1", "Mirianne");
        Assert.False(UIDriver.Shows(skill.Design.Name));
    }

    [Fact]
    public void TheListFollowsTheBuildAndAHeroCanBeRecruited()
    {
        // Leonard is taken out before he is put in at index 1, so the list holds him once and the
        // test knows where he stands.
        GameSetup.Instance.UnlockHeroes.Remove(UnitType.Leonard);
        GameSetup.Instance.UnlockHeroes.Insert(1, UnitType.Leonard);
        Click("home/hero", "Leonard", "hero/buy");
        Game.PayAtStore();
        Assert.True(Player.UnitRoamingData.IsHeroUnlocked(UnitType.Leonard));

        Menus.CloseAllMenu();
        // No hero is passed this time, so the panel chooses for itself and must come up on the
        // hero just bought.
        Open(PanelType.PanelHero);
        Assert.Equal(UnitType.Leonard, Menus.GetPanel<PanelHero>()!.UnitSelected);
        Assert.False(IsOffered("hero/buy"));
    }

    [Fact]
    public void BoughtSkinsAreWornAfterARestartAndInBattle()
    {
        // Read before anything is bought, as the baseline for the battle check. The hero in the
        // stage must have over 3% more health than this, which shows that the skins' bonus counts
        // there.
        var health = GameData.Instance.GetCalculateUnit(UnitType.Cedric).Health;

        // While Halloween runs, these skins are found in its bundles instead of the store.
        EventService.Instance.GetEventData(EventOnlineType.Halloween)!.IsOpenEvent = false;
        Click("home/hero", "skin/title");
        BuyAndWear(20000);
        Click("skin/weapon");
        BuyAndWear(21000);
        Back();
        // Back has left the skin screen by now, so this is the hero screen's showcase. Single also
        // fails if two showcases are alive at once.
        Assert.Contains("costume/skin_20000", Shown<UIHeroShowcase>().Single().Hero.CurrentSkeleton!.Skins);

        Restart();
        var hero = Game.EnterStage(1, 1).Player!;
        // Sorting makes the comparison independent of the order in which the skins were put on:
        // "costume/" sorts ahead of "weapon_costume/".
        Assert.Equal(["costume/skin_20000", "weapon_costume/weapon_21000"], hero.Node.GetInChildren<Skeleton>()!.Skins.Order());
        Assert.True(hero.MaxHealth > health * 1.03f);

        // Equip must be missing before payment. A purchase may leave panels above the skin screen,
        // so the loop backs out until PanelSkin is on top; it relies on that panel still being
        // open underneath.
        void BuyAndWear(int skin)
        {
            Click(Title(skin));
            Assert.False(IsOffered("Equip"));
            Click("Get");
            Game.PayAtStore();
            while (Menus.GetPanelTop() is not PanelSkin)
                Back();
            Click("Equip");
        }
    }

    [Fact]
    public void TryingASkinOnChangesOnlyThePreview()
    {
        Click("home/skin", Title(20000));
        Assert.Contains("costume/skin_20000", Shown<UIHeroShowcase>().Single().Hero.CurrentSkeleton!.Skins);
        // Pins both the content and the order of the list, including the entries with negative
        // ids.
        Assert.Equal([0, 20000, 20001, 30000, -1, -2], Shown<UISkins>().Single().Datas.Select(skin => skin.Id));
        Back();
        // Clicking a title changed the showcase alone: without Equip, the saved costume stays 0.
        Assert.Equal(0, Cedric.GetSkinCostumeEquiped());
    }

    [Fact]
    public void TheStatSheetPausesOnlyABattle()
    {
        var computed = GameData.Instance.GetCalculateUnit(UnitType.Cedric);
        // 0.55 is above what the sheet will show for this stat, so the expected text is the cap,
        // 40.00%, and not 55.00%.
        computed.AddStat(StatType.CooldownReduction, 0.55f);
        Open(PanelType.PopupHeroDetails, computed);
        Assert.True(UIDriver.Shows("40.00%"));
        Assert.False(GameSetup.Instance.IsPause);
        Back();

        // The same popup takes a computed unit or a living hero. Only with the hero in a stage
        // must it pause the game, and closing it must let the game go on.
        var hero = Game.EnterStage(1, 1).Player!;
        hero.Health = 123;
        Open(PanelType.PopupHeroDetails, hero);
        Assert.True(UIDriver.Shows("123.00") && UIDriver.Shows("Cedric - Lv. 1") && GameSetup.Instance.IsPause);
        Back();
        Assert.False(GameSetup.Instance.IsPause);
    }

    [Fact]
    public void TheStatSheetWritesEveryStatAtOneSize()
    {
        // The longest names share a column with the capped values, whose caps take room.
        Open(PanelType.PopupHeroDetails, GameData.Instance.GetCalculateUnit(UnitType.Cedric));
        var names = Menus.GetPanelTop()!.Node.GetAllInChildren<Label>()
            .Where(label => label.Text is "Armor Penetration" or "Magic Penetration" or "Cooldown Reduction" or "Physical Reduction").ToList();
        // Assert.All passes on an empty list, so the count comes first to prove that all four
        // labels were found.
        Assert.Equal(4, names.Count);
        // The layout may shrink a font to make text fit. Equal sizes mean that none of these names
        // had to be shrunk.
        Assert.All(names, label => Assert.Equal(label.Style.Size, label.Layout.FontSize));
    }

    [Fact]
    public void ALinkStepLightsOnlyWhenBothHeroesHaveReachedIt()
    {
        var step = BaseData.Instance.LinkingData.GetLinkingData(UnitType.Cedric, UnitType.Mirianne)!.Stats[0];
        // Cedric alone reaches the step's level first, which must light nothing; the step needs
        // Mirianne at the same level too.
        Cedric.Level = step.Level;
        Assert.False(IsAnyLit());
        Player.UnitRoamingData.GetUnit(UnitType.Mirianne).Level = step.Level;
        Assert.True(IsAnyLit());

        // The popup is closed and opened again so that it is built from the levels just set. A lit
        // step is recognised by the colour code in its text.
        bool IsAnyLit()
        {
            Menus.CloseAllMenu();
            Open(PanelType.PopupLinking);
            return UIDriver.Shows("72CF3D");
        }
    }
}
