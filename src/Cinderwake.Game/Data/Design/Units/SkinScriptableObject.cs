/*
 * Builds the skin table from its sheet on construction, gathering rows that share an id into one
 * SkinData; the lookups then search that list.
 */
namespace Cinderwake.Game.Data.Design.Units;

/// <summary>The table of every hero's costume and weapon skins.</summary>
public sealed class SkinScriptableObject
{
    public SkinScriptableObject()
    {
        // The last row of an id sets its types and grade, while stats accumulate.
        foreach (var row in Sheet.Rows("units/skins"))
            GetOrCreateSkin(row.Int("id")).ParseData(row);
    }

    public List<SkinData> Skins { get; } = [];

    public SkinData? GetSkin(int id) => Skins.Find(skin => skin.Id == id);

    public List<SkinData> GetSkins(UnitType unitType, SkinType skinType) =>
        Skins.FindAll(skin => skin.UnitType == unitType && skin.SkinType == skinType);

    public SkinData GetOrCreateSkin(int id) => Skins.GetOrCreate(skin => skin.Id == id, () => new SkinData(id));
}
