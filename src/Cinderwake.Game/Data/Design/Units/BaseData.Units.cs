namespace Cinderwake.Game.Data.Design;

public sealed partial class BaseData
{
    public SkinScriptableObject SkinData => Table<SkinScriptableObject>();

    public bool HasUnitData(UnitType unitType) => Sheet.Exists(UnitScriptableObject.SheetName(unitType, "unit"));

    /// <summary>The table of a unit. Asking for a unit without sheets is a content error.</summary>
    public UnitScriptableObject UnitData(UnitType unitType) =>
        GetScriptableObject(PathConstants.UnitData(unitType), _ => new UnitScriptableObject(unitType))!;

    public UnitData GetUnitData(UnitType unitType) => UnitData(unitType).UnitData;

    private void RefreshUnitTables()
    {
        foreach (var hero in GameSetup.Instance.UnlockHeroes.Where(HasUnitData))
            UnitData(hero).RefreshData();
    }
}
