namespace Cinderwake.Game.Data.Design.Units;

/// <summary>A unit's table of active or of passive skills.</summary>
public sealed class SkillData
{
    /// <summary>A hero's finisher has a row like any skill, but is not listed: it is neither chosen nor upgraded.</summary>
    public const int FinisherId = 2000;

    readonly SkillItemData finisher = new(FinisherId);

    public List<SkillItemData> Skills { get; set; } = [];

    /// <summary>An unknown id adds an empty skill to the table.</summary>
    public SkillItemData GetSkillData(int id)
    {
        if (id == FinisherId)
            return finisher;

        foreach (var skill in Skills)
        {
            if (skill.Id == id)
                return skill;
        }

        Skills.Add(new SkillItemData(id));
        return Skills[^1];
    }

    public List<SkillItemData> GetSkillPassiveShowInGame(IEnumerable<int> ids) => [.. ids.Select(GetSkillData)];

    /// <summary>A skill's texts are found under the prefix followed by its id.</summary>
    public void ParseSkillData(List<SheetRow> rows, string termPrefix)
    {
        foreach (var row in rows)
            GetSkillData(row.Int("skill_id")).ParseSkillData(row, termPrefix);
    }
}
