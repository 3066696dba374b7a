/*
 * Exercises one hero's saved record: levels, skill slots, skins and equipment, and how further
 * heroes join the team. Tests change the record through the live player data and read the outcome
 * back, either at once or after game.Restart has saved and reloaded it. The static properties look
 * the player up again at each use, so an assertion after a restart sees the reloaded record and
 * not one held from before.
 */
using Cinderwake.Tools;

namespace Cinderwake.Tests.Game.Data;

public sealed class HeroRecordTests : IDisposable
{
    readonly HeadlessGame game = HeadlessGame.DataOnly();

    static BaseRoamingData Player => BaseRoamingData.Instance;
    static UnitRoamingData Units => Player.UnitRoamingData;
    static UnitUserData Cedric => Units.GetUnit(UnitType.Cedric);

    public void Dispose() => game.Dispose();

    [Fact]
    public void ExperienceRaisesLevelsAndFillsSlotsUpToTheCap()
    {
        Assert.Equal([0, -1, -1, -1], Cedric.SkillSelects);
        var design = Cedric.GetLocalData();

        // The sum pays for exactly two levels and leaves 30 over, so level 2 with 30 experience is
        // expected, with the newly unlocked skills 3 and 5 in the next free slots. -1 marks an
        // empty slot.
        Cedric.AddExp(design.GetStat(StatType.Exp, 0).Value + design.GetStat(StatType.Exp, 1).Value + 30);
        Assert.Equal((2, 30f), (Cedric.Level, Cedric.Exp));
        Assert.Equal([0, 3, 5, -1], Cedric.SkillSelects);

        Cedric.AddExp(3_000_000);
        var left = Cedric.Exp;
        // At level 99 more experience is dropped: the remainder stays what it was before this
        // call.
        Cedric.AddExp(500);
        Assert.Equal((99, left), (Cedric.Level, Cedric.Exp));
    }

    [Fact]
    public void ASkillMovedToAnotherSlotSwapsAndIsNotSlottedTwice()
    {
        Cedric.Level = 2;
        // Skill 5 already sits in the third slot, so it trades places with skill 0 and does not
        // appear twice.
        Cedric.SetSkillSlot(0, 5);
        Assert.Equal([5, 3, 0, -1], Cedric.SkillSelects);

        Cedric.SetSkillSlot(1, 6);
        // Skill 6 was slotted by hand before this rise, so levelling must leave the fourth slot
        // empty instead of adding 6 again.
        Cedric.Level = 10;
        Assert.Equal([5, 6, 0, -1], Cedric.SkillSelects);
    }

    [Fact]
    public void MirianneJoinsAsTheReserveOnceHerStageIsCleared()
    {
        // With her stage not yet cleared this call must change nothing; the same call after the
        // clear is the one that unlocks her.
        Units.CheckAndUnlockHero();
        Assert.Equal([UnitType.Cedric], Units.GetUnitUnlock());

        var feature = BaseData.Instance.FeatureData.GetOrCreateUnlockFeatureData(UnlockFeatureType.Mirrianne);
        Player.CampaignRoamingData.GetMode(feature.ChapterId, feature.ChapterMode).GetStage(feature.StageId).IsComplete = true;
        Units.CheckAndUnlockHero();
        Units.UnlockUnit(UnitType.Leonard);
        game.Restart();

        // Leonard is unlocked as well but does not enter the team, which stays at two.
        Assert.Equal([UnitType.Cedric, UnitType.Mirianne], Player.CampaignRoamingData.GetTeam());
        Assert.Equal(2, Units.GetUnit(UnitType.Mirianne).Level);
        Assert.True(Units.IsHeroUnlocked(UnitType.Leonard));
    }

    [Fact]
    public void SkillsAndSkinsSurviveARestart()
    {
        Cedric.Level = 20;
        Cedric.SetSkillSlot(0, 7);
        Cedric.GetPassiveSkill(2).Level = 4;
        Cedric.GetOrCreateSkin(SkinType.Costume).IdShowed = 20000;
        DataUtility.AddData(new BaseItem(20000, 1, ItemType.Skin), "test");
        game.Restart();

        Assert.Equal([7, 3, 5, 6], Cedric.SkillSelects);
        Assert.Equal(4, Cedric.GetPassiveSkill(2).Level);
        Assert.Equal("costume/skin_20000", Cedric.GetCostumeSkin());
        Assert.True(Cedric.ShowNotiSkin);
        Assert.True(Units.IsSkinUnlocked(UnitType.Cedric, 20000));
        Assert.False(Units.IsSkinUnlocked(UnitType.Cedric, 21000));
    }

    [Fact]
    public void ASetWeaponChangesTheLookUnlessASkinIsShown()
    {
        var row = BaseData.Instance.AccessoryData.GetSetEquipments(6, EquipmentType.Weapon)[0];
        Player.AccessoryRoamingData.AddAccessory(new AccessoryItem(row, false)).HeroEquipment = UnitType.Cedric;
        Assert.Equal("weapon_set/weapon_set_6", Cedric.GetWeaponSkin());
        // With showSet off, the equipped set weapon is ignored and the default look returns.
        Assert.Equal("weapon_costume/weapon_0", Cedric.GetWeaponSkin(0, showSet: false));

        Cedric.GetOrCreateSkin(SkinType.Weapon).IdShowed = 21000;
        Assert.Equal("weapon_costume/weapon_21000", Cedric.GetWeaponSkin());
    }
}
