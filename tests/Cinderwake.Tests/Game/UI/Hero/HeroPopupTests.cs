/*
 * Tests of the popups for level-ups, automatic equipping, item details and reward choices. Each
 * test prepares the player's goods, opens a popup with its data object and then checks what is
 * offered and what ends up owned or worn. The choice popups share one path: Choose opens them with
 * a callback that stores the confirmed item in a field, which the test reads after clicking the
 * button that confirms.
 */
namespace Cinderwake.Tests.Game.UI.Hero;

public sealed class HeroPopupTests : HeroScreenTest
{
    /// <summary>
    /// Written by the callback that Choose passes to the popup, so it stays null until a choice is
    /// confirmed.
    /// </summary>
    private BaseItem? chosen;

    /// <summary>
    /// The levels are stored ones and the popup writes the last step gained: going from 0 to 2
    /// shows "2" and a green "3", not "1" and "3". A null skill stands for a step that unlocks
    /// nothing, such as 3 to 4.
    /// </summary>
    [Theory]
    [InlineData(0, 2, "Cinder Storm")]
    [InlineData(5, 6, "Pyre of Kings")]
    [InlineData(3, 4, null)]
    public void ALevelUpAnnouncesOneNewSkillAndThenCloses(int before, int after, string? skill)
    {
        var closed = 0;
        Cedric.Level = after;
        Menus.ShowPopupLevelUp([new PopupLevelUpData(UnitType.Cedric, before, after)], () => closed++);
        Game.Run(0.3f);
        // Close is held back at first: it is missing after 0.3 seconds and must have come by 2.8.
        Assert.False(IsOffered("Close"));
        Game.Run(2.5f);
        Assert.Equal(($"{after}", DataUtility.ChangeColorGreen($"{after + 1}")), Shown<UILevelUpItem>()[0].Values);
        if (skill != null)
        {
            Assert.True(UIDriver.Shows(skill));
            // A new skill shows its rank, one above its record's level.
            Assert.True(UIDriver.Shows("Lv. 1"));
            // With a new skill to announce, the popup has one more page, and this button must be
            // clicked before Close can be.
            Click("hero/onward");
        }
        Click("Close");
        Assert.Empty(Menus.OpenPanels);
        Assert.Equal(1, closed);
    }

    /// <summary>
    /// The worn weapon is 100001. 140001 takes its place, while 140002 is refused and leaves the
    /// old one on, so exactly one of the two is equipped either way.
    /// </summary>
    [Theory]
    [InlineData(140001, true)]
    [InlineData(140002, false)]
    public void AutoEquipSwapsOnlyAWeaponOfTheHerosClass(int id, bool fits)
    {
        var (worn, won) = (GrantGear(100001), GrantGear(id));
        worn.HeroEquipment = UnitType.Cedric;
        Open(PanelType.PopupAutoEquip, new AutoEquipPopupData(won, UnitType.Cedric));
        // Index numbers the rows, and the coloured next value must appear in the first row and in
        // no other.
        Assert.Equal([0], Shown<UIAutoEquipItem>().Index().Where(row => row.Item.Values.Next.Contains("FFAE21")).Select(row => row.Index));
        Click("gear/equip");
        Assert.Equal((fits, !fits), (won.HasEquiped, worn.HasEquiped));
    }

    /// <summary>
    /// Opening costs 60 fragments. The row with 0 owned and 60 shown proves that the player's stock
    /// counts, not the quantity on the item passed in. The row with 125 could pay for two openings,
    /// so it is the one that would expose a double click counted twice: 65 must remain.
    /// </summary>
    [Theory]
    [InlineData(59, 59, false)]
    [InlineData(0, 60, false)]
    [InlineData(60, 60, true)]
    [InlineData(125, 125, true)]
    public void OnlyOwnedFragmentsOpenAndADoubleClickOpensOnce(int owned, int shown, bool opens)
    {
        var stack = new BaseItem((int)GradeType.Epic, shown, ItemType.EquipmentPiece, (int)EquipmentType.None);
        Player.EquipmentPieceRoamingData.AddItem(stack.WithQuantity(owned));
        var gear = Player.AccessoryRoamingData.GetGradeCount();
        Open(PanelType.PopupItemInfo, stack);
        Assert.Equal(opens, IsOffered("gear/open_pieces"));
        if (!opens)
            return;
        // The second press follows with no Run between them, so it lands before the popup has had
        // time to play out its answer to the first.
        Game.Click("gear/open_pieces");
        Game.Press(Key.Pointer);
        // Comparing after a restart shows that the fragments spent and the gear gained were both
        // saved.
        Restart();
        Assert.Equal((owned - 60, gear + 1), (Owned(stack), Player.AccessoryRoamingData.GetGradeCount()));
    }

    /// <summary>
    /// Taking the rune out costs 300 gems: 300 are spent down to 0, and 299 leave the rune in place
    /// and the gems untouched.
    /// </summary>
    [Theory]
    [InlineData(299, false)]
    [InlineData(300, true)]
    public void ATestBuildTakesARuneOutForGems(int gems, bool isTakenOut)
    {
        // IsTest has to be set while the game is being built, so the one from the constructor is
        // disposed of and replaced. Storing the new one in Game hands it to Dispose.
        Game.Dispose();
        Game = HeadlessGame.Booted(build: build => build.IsTest = true);
        var (piece, rune) = (GrantGear(150213), (RuneUserData)Grant(new BaseItem((int)GradeType.Epic, 1, ItemType.Rune)));
        // Piece and rune each keep their own side of the link, so both calls are needed before
        // either counts as joined.
        Assert.True(piece.AddRune(rune));
        rune.AddEquipment(piece);
        // Grants the difference to what is already owned, so the player ends with exactly the
        // number of gems in the row.
        Grant(new BaseItem(gems - Owned(new BaseItem(ItemType.Gem)), ItemType.Gem));
        Open(PanelType.PopupItemInfo, rune);
        Click("gear/take_rune_out", "Extract");
        Assert.Equal((!isTakenOut, !isTakenOut), (rune.IsEquiped, piece.CanRemoveRune()));
        Assert.Equal(isTakenOut ? 0 : gems, Owned(new BaseItem(ItemType.Gem)));
    }

    [Fact]
    public void AChoicePastTheEndOfAnotherTabIsClampedAndAnEmptyTabHasNoOk()
    {
        Choose(PanelType.PopupItemSelectType, new BaseItem((int)GradeType.Legendary, 1, ItemType.EquipmentsSelectionNotWeapon));
        // Picks the last option, the index most likely to lie beyond the end of a shorter tab.
        Game.Click(Shown<UIItemSelect>()[^1]);
        var size = Plate().Size;
        // The Cape tab has no options. The button to confirm must go, while the plate keeps the
        // height measured before the switch.
        Click("Cape");
        Assert.False(IsOffered("item/choose"));
        Assert.Equal(size, Plate().Size);
        Click("Boots", "item/choose");
        Assert.Equal((int)EquipmentType.Boots, chosen!.BranchType);
    }

    [Fact]
    public void AnEarlierRuneChoiceIsKept()
    {
        var earlier = new BaseItem((int)GradeType.Epic, 1, ItemType.Rune, (int)RuneType.Burn);
        Choose(PanelType.PopupItemSelectType, new BaseItem((int)GradeType.Epic, 1, ItemType.RuneSelection), earlier);
        // With an earlier choice passed in, the popup comes up with it already taken, so it can be
        // confirmed without picking anything.
        Assert.Empty(Shown<UIButtonItemSelect>());
        Click("item/choose");
        Assert.True(earlier.IsSameID(chosen));
    }

    [Fact]
    public void ExperienceGoesToTheHeroPicked()
    {
        Choose(PanelType.PopupExpHeroSelect, new BaseItem(0, 500, ItemType.ExpHero));
        // However many heroes the build holds, their rows fit within the tallest a popup may be.
        Assert.InRange(Plate().Size.Y, 1, PopupSize.MaxHeight);
        Game.Click(Shown<UIItemSelect>()[1]);
        Click("item/choose");
        // The chosen item keeps the reward's type and quantity, and its id carries the hero
        // picked.
        Assert.Equal((ItemType.ExpHero, (int)UnitType.Mirianne, 500), (chosen!.ItemType, chosen.Id, chosen.Quantity));
    }

    [Fact]
    public void AChoiceOfHeroesAllOwnedSaysSoInFull()
    {
        // Owning these three uses up the options of item 3, so the popup has a note to show
        // instead of a list.
        foreach (var hero in new[] { UnitType.Leonard, UnitType.Althea, UnitType.Eleanor })
            Player.UnitRoamingData.UnlockUnit(hero);
        Choose(PanelType.PopupItemSelect, new BaseItem(3, 1, ItemType.ItemSelect));
        Assert.Empty(Shown<UIItemSelect>());
        var note = UIDriver.All<Label>().Single(label => label.Text == GameLocalize.GetText("item/nothing_to_choose"));
        var clip = note.Parent!;
        // Climbs to the nearest ancestor that cuts off its content. The note is wholly visible
        // when intersecting it with that ancestor gives back the note's own bounds.
        while (!clip.Clips)
            clip = clip.Parent!;
        Assert.True(clip.Bounds.Intersect(note.Bounds) == note.Bounds, $"{note.Bounds} is cut by {clip.Bounds}");
    }

    /// <summary>The popup's plate, which is as tall as the options it holds.</summary>
    private static Widget Plate() => UIDriver.All<Widget>().Single(widget => widget.Node.Name == "Popup");

    /// <summary>
    /// The reward sets what may be chosen, and an earlier item, if given, is offered as the current
    /// choice.
    /// </summary>
    private void Choose(PanelType popup, BaseItem reward, BaseItem? earlier = null) =>
        Open(popup, new PopupItemSelectData(reward, earlier, choice => chosen = choice));
}
