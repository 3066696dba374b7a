namespace Cinderwake.Tests.Game.Gameplay.Battle;

public sealed class ReadAheadTests
{
    // The foes that wait on the map from its start come first, so that they are parsed before the zones bring them on.
    [Fact]
    public void AMapsFoesAreListedOnceEachWithItsWaitingBossFirst()
    {
        var map = MapCatalog.Read("Trial", Yaml.Parse(
            "{ scenery: emberwood, level: 5, route: [{ length: 20, foes: [Goblin*2 Hoblin] }, { length: 20, boss: GoblinKing, foes: [Goblin] }] }",
            "trial.yaml"));
        Assert.Equal([UnitType.GoblinKing, UnitType.Goblin, UnitType.Hoblin], map.FoeTypes());
        Assert.Equal(UnitType.GoblinKing, MapCatalog.Get("1_Stage_5").FoeTypes().First());
    }

    // A figure read ahead has its drawings' file parsed on another thread, so that reading the figure here parses nothing,
    // and it is the same figure as one read without.
    [Fact]
    public async Task AFigureReadAheadIsReadWithoutParsingItsDrawings()
    {
        using var game = HeadlessGame.Booted();
        string? name = Figures.Names.FirstOrDefault(name => ContentFilesHave(name) && !Art.IsParsed($"figures/{name}"));
        Assert.NotNull(name);
        Assert.Equal("goblin_king", UnitTemplates.FigureOf(UnitType.GoblinKing));

        await Figures.ReadAhead([name]);
        Assert.True(Art.IsParsed($"figures/{name}"));
        List<string> parsed = [];
        void Heard(FirstUse use)
        {
            if (use.Kind == "parsed") parsed.Add(use.Key);
        }

        Art.FirstUsed += Heard;
        Figure figure = Figures.Get(name);
        Art.FirstUsed -= Heard;
        Assert.DoesNotContain($"art/figures/{name}.svg", parsed);

        Figure fresh = Figures.Read(name, Yaml.Load(Figures.PathOf(name)));
        Assert.Equal(fresh.Clips.Select(clip => clip.Name), figure.Clips.Select(clip => clip.Name));
        Assert.Equal(fresh.Rig.Bones.Length, figure.Rig.Bones.Length);
        Assert.Equal(fresh.Portrait().Bounds, figure.Portrait().Bounds);
    }

    private static bool ContentFilesHave(string figure) => ContentFiles.Exists($"art/figures/{figure}.svg");
}
