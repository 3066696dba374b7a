/*
 * Turns heroes, enemies, features, grades and other game values into picture names and looks them
 * up by atlas. GetSpriteAtlas does the search and derives missing grey or detail variants from the
 * plain picture. Hero pictures go through GetIconBaseHero, and those in a costume through
 * SkinPortrait; both can fall back to FigurePortrait, which takes the head from the hero's figure.
 * Callers must expect null where no fallback is drawn either.
 */
namespace Cinderwake.Game.Data.Design;

// The pictures of heroes, skills, features, grades and flags, by name: a file in content/art/atlas/<Atlas>/ or a piece of <Atlas>.svg.
public sealed partial class BaseData
{
    const string GreySuffix = "_bw";
    const string DetailSuffix = "_icondetail";

    /// <summary>
    /// Each entry is both the prefix that a feature's name is tested against and the name of the
    /// picture in the Menu atlas, so its spelling has to match both.
    /// </summary>
    static readonly string[] DungeonIcons = ["Endless_Dungeon_Gold", "Endlees_Dungeon_Enhance_Stone", "Endless_Dungeon_EXP"];

    /// <summary>A picture by atlas and name, or null. A grey or detail variant that is not drawn comes from the plain picture.</summary>
    public Sprite? GetSpriteAtlas(string atlas, string name)
    {
        // The first hit wins: a file of its own, then a piece of the atlas drawing, then a piece
        // of the shared item drawing, where the atlas name is put before the picture's.
        var drawn = Art.Find($"atlas/{atlas}/{name}") ?? Art.Find($"atlas/{atlas}#{name}") ?? Art.Find($"icons/items#{atlas}_{name}");
        if (drawn != null)
            return drawn;
        // A missing skill_1_bw becomes skill_1 in grey, and stays null if skill_1 is missing too.
        // Each call strips one suffix, so the recursion ends.
        if (name.EndsWith(GreySuffix))
            return GetSpriteAtlas(atlas, name[..^GreySuffix.Length])?.Recolor(ColorSwap.Grey);
        // The detail variant falls back to the plain picture unchanged: gem_3_icondetail becomes
        // gem_3.
        return name.EndsWith(DetailSuffix) ? GetSpriteAtlas(atlas, name[..^DetailSuffix.Length]) : null;
    }

    /// <summary>All levels of a dungeon share one icon.</summary>
    public Sprite? GetUnlockFeatured(UnlockFeatureType type) =>
        GetSpriteAtlas("Menu", Array.Find(DungeonIcons, $"{type}".StartsWith) ?? $"{type}");

    /// <summary>
    /// Raid and tower pictures are named by the number of the unit, not by its name, so renumbering
    /// UnitType would detach them.
    /// </summary>
    public Sprite? GetIconBossRaid(UnitType boss) => GetSpriteAtlas("BossRaid", $"{(int)boss}") ?? BossRaidData.GetPortrait(boss);
    public Sprite? GetIconSkillBossRaid(UnitType boss, int index) => GetSpriteAtlas("BossRaid", $"{(int)boss}_{index}");
    public Sprite? GetIconEnemy(UnitType enemy) => GetSpriteAtlas("Tower", $"{(int)enemy}");
    public Sprite? GetEffectIcon(EffectType type) => GetSpriteAtlas("Heros", $"{type}");

    /// <summary>The code may be another player's, so only letters get to name a file.</summary>
    public Sprite? GetCountry(string? code) =>
        (code?.All(char.IsAsciiLetter) == true ? GetSpriteAtlas("Country", Lower(code)) : null) ?? GetSpriteAtlas("Country", "us");

    public Sprite? GetIconAvatar(int index) => LanguageData.GetAvatar(index).Sprite;

    public Sprite? GetBackgroundShopItem(ItemType type) => GetSpriteAtlas("Shop", "bg_" + Lower(type));
    public Sprite? GetIconStat(StatType stat) => GetSpriteAtlas("Blacksmith", stat == StatType.None ? "RefiningLock" : $"Refining{stat}");
    public Sprite? GetGradeBackground(GradeType grade) => GetSpriteAtlas("Item", Lower(grade) + "_slot");
    public Sprite? GetSkinBorder(GradeType grade) => GetSpriteAtlas("Skin", "skin_border_" + Lower(grade));

    /// <summary>A hero's own weapon; where it is not drawn apart, the plainest weapon of their class.</summary>
    public Sprite? GetDefaultWeaponSkin(UnitType hero) => GetSpriteAtlas("Skin", $"{hero}_Default")
        ?? AccessoryData.GetEquipmentGrade(GradeType.Common, EquipmentType.Weapon).Equipments
            .Find(weapon => weapon.WeaponType == GetUnitData(hero).WeaponType)?.Icon;

    /// <summary>
    /// Only suffixes that start with "icon" may fall back to the figure's head; a missing skill or
    /// class picture stays null. For icon_2_bw the order is the drawn grey icon, the plain icon_2
    /// in grey, then the figure's head in grey.
    /// </summary>
    public Sprite? GetIconBaseHero(UnitType hero, string suffix) =>
        GetSpriteAtlas("Heros", $"{hero}_{suffix}") ?? (suffix.StartsWith("icon") ? FigurePortrait(hero, 0, suffix) : null);

    public Sprite? GetIconSkillHero(UnitType hero, int index) => GetIconBaseHero(hero, $"skill_{index}");
    public Sprite? GetIconSkillHeroBW(UnitType hero, int index) => GetIconBaseHero(hero, $"skill_{index}_bw");
    public Sprite? GetIconSkillPassiveHero(UnitType hero, int index) => GetIconBaseHero(hero, $"skill_passive_{index}");
    public Sprite? GetHeroClass(UnitType hero) => GetIconBaseHero(hero, "class");
    public Sprite? GetIconHero(UnitType hero) => GetIconBaseHero(hero, "icon");
    public Sprite? GetIconHero2(UnitType hero) => GetIconBaseHero(hero, "icon_2");
    public Sprite? GetIconHero2BackWhite(UnitType hero) => GetIconBaseHero(hero, "icon_2_bw");
    public Sprite? GetIconHeroCircel(UnitType hero) => GetIconBaseHero(hero, "icon_circle");
    public Sprite? GetIconHeroCircelBW(UnitType hero) => GetIconBaseHero(hero, "icon_circle_bw");
    public Sprite? GetIconHeroDie() => GetSpriteAtlas("Heros", "hero_die");
    public Sprite? GetBackgroundHero(UnitType hero) => GetSpriteAtlas("HerosBG", $"{hero}_background");
    public Sprite? GetBackgroundPassiveHero(UnitType hero) => GetSpriteAtlas("Heros", "background_passive_" + Lower(hero));

    /// <summary>
    /// Skin 0 stands for no costume, so it takes the hero's own icon instead of a skin portrait.
    /// </summary>
    public Sprite? GetIconSkinHero2(UnitType hero, int skinId) => skinId == 0 ? GetIconHero2(hero) : SkinPortrait(hero, skinId, "");
    public Sprite? GetIconSkinHero2(UnitType hero) => GetIconSkinHero2(hero, WornCostume(hero));

    public Sprite? GetIconSkinHeroCircel(UnitType hero) =>
        WornCostume(hero) is not 0 and var skinId ? SkinPortrait(hero, skinId, "_circle") : GetIconHeroCircel(hero);

    public Sprite? GetIconSkinHeroCircelBW(UnitType hero) =>
        WornCostume(hero) is not 0 and var skinId ? SkinPortrait(hero, skinId, "_circle_bw") : GetIconHeroCircelBW(hero);

    /// <summary>
    /// With skin 12 and "_circle_bw" this looks for avatar_skin_12_circle_bw, then for
    /// avatar_skin_12_circle to turn grey, and only then takes the head of the figure in that
    /// costume.
    /// </summary>
    Sprite? SkinPortrait(UnitType hero, int skinId, string suffix) =>
        GetSpriteAtlas("Heros", $"avatar_skin_{skinId}{suffix}") ?? FigurePortrait(hero, skinId, suffix);

    // A portrait that is not drawn apart is the head of the hero's figure, in that costume.
    static Sprite? FigurePortrait(UnitType hero, int skinId, string suffix)
    {
        // Checked before the figure is asked for, so that a hero without a figure file gives null.
        if (!ContentFiles.Exists(Figures.PathOf(Lower(hero))))
            return null;
        var portrait = Figures.Get(Lower(hero)).Portrait($"costume/skin_{skinId}");
        // Only the grey ending of the suffix counts here; the round and the plain icon get the
        // same head.
        return suffix.EndsWith(GreySuffix) ? portrait.Recolor(ColorSwap.Grey) : portrait;
    }

    /// <summary>
    /// Read on each call rather than cached, so the portraits follow a change of costume.
    /// </summary>
    static int WornCostume(UnitType hero) => BaseRoamingData.Instance.UnitRoamingData.GetUnit(hero).GetSkinCostumeEquiped();

    static string Lower(object? name) => $"{name}".ToLowerInvariant();
}
