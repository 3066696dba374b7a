namespace Cinderwake.Game.Data.Design.Campaign;

/// <summary>One campaign chapter, with a set of stages for each difficulty.</summary>
public sealed class ChapterData(int id)
{
    public int Id { get; } = id;
    public List<ChapterModeData> Modes { get; } = [];
    public string Title => GameLocalize.GetTextTab("chapter_name_" + Id, "campaign");

    public ChapterModeData GetOrCreateMode(ChapterMode type) =>
        Modes.GetOrCreate(mode => mode.Type == type, () => new ChapterModeData(type));
}
