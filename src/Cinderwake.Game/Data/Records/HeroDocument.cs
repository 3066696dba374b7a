/*
 * Turns a hero and its gear into bytes for a profile and back again. Read deserializes the
 * document, then Dress checks the hero and each piece against this build's tables and puts the
 * gear on. One failed check rejects the whole hero, and BaseUserServerData.GetUnits can then field
 * the local player's hero instead.
 */
using System.Runtime.Serialization;
using System.Text.Json;

namespace Cinderwake.Game.Data.Records;

/// <summary>A hero with its gear, as a profile carries it. The bytes come from other players, so reading trusts none of them.</summary>
public sealed class HeroDocument
{
    [Saved("hero")] private UnitUserData? hero;
    [Saved("gear")] private List<AccessoryItem> gear = [];

    /// <summary>Computer rivals name a kit instead of listing pieces, since the server does not know the gear tables.</summary>
    [Saved("kit")] private RivalKit? kit = null;

    /// <summary>
    /// Leaves the kit null, so Read takes the listed gear; a hero without equipment is written with
    /// an empty list.
    /// </summary>
    public static byte[] Write(UnitUserData hero) =>
        DataUtility.ObjectToByteArray(new HeroDocument { hero = hero, gear = hero.Equipments ?? [] });

    /// <summary>Null unless the bytes hold a hero that this build can field.</summary>
    public static UnitUserData? Read(byte[]? bytes)
    {
        try
        {
            // Absent or empty bytes, like a hero that fails a check, give null without a log line.
            // Dress runs inside the try, so an InvalidOperationException from it also ends as
            // null.
            return bytes is { Length: > 0 } ? DataUtility.ByteArrayToObject<HeroDocument>(bytes)?.Dress() : null;
        }
        catch (Exception e) when (e is SerializationException or JsonException or InvalidOperationException)
        {
            Log.Warning("[Backend] A hero cannot be read: " + e.Message);
            return null;
        }
    }

    private static bool IsSound(UnitUserData hero)
    {
        // Comes first, so the design is looked up only for a hero type in this build's list.
        if (!GameSetup.Instance.UnlockHeroes.Contains(hero.UnitType))
            return false;

        var design = hero.GetLocalData();
        return hero.Level >= 0 && hero.Level <= design.GetHeroMaxLevel()
            && AreSound(hero.ActiveSkills, design.SkillsData) && AreSound(hero.PassiveSkills, design.PassiveSkillsData)
            && hero.Skins.TrueForAll(skin => skin != null)
            && hero.SkillSelects.Count == ConfigConstants.MaxSkillActiveSelected
            && hero.SkillSelects.TrueForAll(id => id == UnitUserData.EmptySlot || design.SkillsData.Skills.Any(skill => skill.Id == id));
    }

    /// <summary>
    /// A skill that the design does not know has a maximum of 0, so it passes at level 0 and fails
    /// at 1. With a LevelMax of 7, level 7 passes and 8 fails.
    /// </summary>
    private static bool AreSound(List<UnitSkillItemData> skills, SkillData design) => skills.TrueForAll(skill =>
        skill is { Level: >= 0 } && skill.Level <= (design.Skills.FirstOrDefault(row => row.Id == skill.Id)?.LevelMax ?? 0));

    private static bool IsSound(AccessoryItem? piece)
    {
        var tables = BaseData.Instance;
        // The main stat must name the same table row as the piece. NaN and infinity are refused
        // because they would carry over into any sum made with them.
        return piece != null && tables.AccessoryData.GetEquipment(piece.Id) != null
            && piece.MainStats.Id == piece.Id && float.IsFinite(piece.MainStats.ValuePromote())
            && piece.SubStats.TrueForAll(stat =>
                stat != null && tables.StatData.GetSubStat(stat.Id) != null && float.IsFinite(stat.TotalValue))
            && piece.Runes.TrueForAll(rune => rune != null && tables.AccessoryData.GetRuneData(rune) != null);
    }

    private UnitUserData? Dress()
    {
        if (hero == null || !IsSound(hero) || !gear.TrueForAll(IsSound))
            return null;

        // A kit replaces the listed gear, though that gear had to pass the checks too. Otherwise
        // the first piece of each equipment type is kept and later ones are dropped. Equip also
        // changes the hero's skills, so it must follow the checks.
        hero.Equipments = kit?.Equip(hero) ?? [.. gear.DistinctBy(piece => piece.EquipmentType)];
        return hero;
    }
}
