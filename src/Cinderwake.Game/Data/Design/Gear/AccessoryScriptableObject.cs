/*
 * Loads gear, runes and sets, and finds them by id, set, grade or slot. The property initialisers
 * fill the gear and rune lists before the constructor body runs, which then indexes the gear and
 * builds the sets. Set effects come last because each row needs its set to exist. Groups by grade
 * and slot, or by set, are made on first request and kept for later calls.
 */
namespace Cinderwake.Game.Data.Design.Gear;

/// <summary>The catalogue of gear, set bonuses and runes.</summary>
public sealed class AccessoryScriptableObject
{
    private readonly Dictionary<long, BaseEquipmentItemData> byId = [];
    /// <summary>
    /// Each group holds lists of its own, filtered from Equipments when it is first asked for, so a
    /// later change to Equipments does not reach a group already made.
    /// </summary>
    private readonly List<EquipmentGradeData> gradeGroups = [];
    private readonly List<EquipmentSetData> setGroups = [];

    public AccessoryScriptableObject()
    {
        // The first piece with an id wins. A later duplicate stays in Equipments and can appear in
        // groups, but GetEquipment does not return it.
        foreach (var equipment in Equipments)
            byId.TryAdd(equipment.Id, equipment);
        foreach (var row in Sheet.Rows("gear/sets"))
        {
            var id = row.Int("id_set");
            Sets.GetOrCreate(set => set.Id == id, () => new AccessorySetData(id)).ParseData(row);
        }
        foreach (var row in Sheet.Rows("gear/set_effects"))
        {
            // An effect row never creates a set; an unknown id stops the load with an error that
            // points at the row.
            var set = GetSet(row.Int("id_set")) ?? throw row.Error("id_set", "no such set.");
            set.Effect[row.Text("parameter")] = row.Float("value");
        }
    }

    public List<BaseEquipmentItemData> Equipments { get; } = Sheet.Load<BaseEquipmentItemData>("gear/equipment");
    public List<BaseRuneItemData> Runes { get; } = Sheet.Load<BaseRuneItemData>("gear/runes");
    public List<AccessorySetData> Sets { get; } = [];

    public BaseEquipmentItemData? GetEquipment(long id) => byId.GetValueOrDefault(id);
    public BaseEquipmentItemData? GetEquipment(BaseItem item) => GetEquipment(item.Id);
    public AccessorySetData? GetSet(int id) => Sets.Find(set => set.Id == id);

    /// <summary>The pieces of a set, in one slot or (for <see cref="EquipmentType.None"/>) in all.</summary>
    public List<BaseEquipmentItemData> GetSetEquipments(int set, EquipmentType type = EquipmentType.None) =>
        Equipments.FindAll(piece => piece.Set == set && (type == EquipmentType.None || piece.EquipmentType == type));

    public EquipmentGradeData GetEquipmentGrade(GradeType grade, EquipmentType type) => gradeGroups.GetOrCreate(
        group => group.GradeType == grade && group.EquipmentType == type,
        () => new(grade, type, Equipments.FindAll(piece => piece.GradeType == grade && piece.EquipmentType == type)));

    /// <summary>
    /// Asking for the set without a slot returns weapons too, so they are filtered out to keep the
    /// two halves separate.
    /// </summary>
    public EquipmentSetData GetEquipmentSetData(int set) => setGroups.GetOrCreate(
        group => group.SetId == set,
        () => new(set, GetSetEquipments(set, EquipmentType.Weapon), GetSetEquipments(set).FindAll(IsNotWeapon)));

    private static bool IsNotWeapon(BaseEquipmentItemData piece) => piece.EquipmentType != EquipmentType.Weapon;

    /// <summary>
    /// Null when no rune has this pair. The overload that picks a type at random casts a drawn
    /// number to RuneType, so the enum must run from 0 without gaps.
    /// </summary>
    public BaseRuneItemData? GetRuneData(GradeType grade, RuneType type) =>
        Runes.Find(rune => rune.GradeType == grade && rune.RuneType == type);

    /// <summary>
    /// A rune item carries its grade in Id and its type in BranchType: Id 3 with BranchType 1 means
    /// grade value 3, type value 1.
    /// </summary>
    public BaseRuneItemData? GetRuneData(BaseItem item) => GetRuneData((GradeType)item.Id, (RuneType)item.BranchType);

    /// <summary>A rune of the grade, of any type with equal chance.</summary>
    public BaseRuneItemData? GetRuneData(GradeType grade) => GetRuneData(grade, (RuneType)Rng.Range(0, DataUtility.EnumCount<RuneType>()));

    /// <summary>
    /// Starts from a draw in RuneData and gives null when no rune in the catalogue matches the
    /// result.
    /// </summary>
    public BaseRuneItemData? GetRandomRune() => GetRuneData(BaseData.Instance.RuneData.GetRandom());
}

/// <summary>The definitions of one grade and slot.</summary>
public sealed record EquipmentGradeData(GradeType GradeType, EquipmentType EquipmentType, List<BaseEquipmentItemData> Equipments);

/// <summary>The definitions of one set, split into weapons and the rest.</summary>
public sealed record EquipmentSetData(int SetId, List<BaseEquipmentItemData> Weapons, List<BaseEquipmentItemData> Equipments)
{
    /// <summary>A weapon half of the time.</summary>
    public BaseEquipmentItemData? GetRandomEquipment() => UIUtility.GetRandom(Rng.Value < 0.5f ? Weapons : Equipments);
}
