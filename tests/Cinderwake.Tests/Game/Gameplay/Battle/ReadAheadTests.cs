using Cinderwake.Game.Gameplay.Enemies.Deaths;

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
        // Figures and drawings are kept for the whole process, so whatever ran before, this one is had unread again.
        string name = UnitTemplates.FigureOf(UnitType.GoblinKing) ?? throw new InvalidOperationException("the Goblin King has no figure");
        Assert.True(ContentFilesHave(name));
        Figures.Forget(name);
        Art.Forget($"figures/{name}");
        Assert.False(Art.IsParsed($"figures/{name}"));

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

    // Learning a template's figure reads no figure, not even that of the upper body that a cut in two throws off; building the
    // unit still gives it that half, in its own figure.
    [Fact]
    public void AFiguresNameIsLearntWithoutReadingAnyFigure()
    {
        using var game = HeadlessGame.Booted();
        UnitTemplates.Forget(UnitType.Deridod_Swordman);
        Figures.Forget("swordman");

        Assert.Equal("swordman", UnitTemplates.FigureOf(UnitType.Deridod_Swordman));
        Assert.False(Figures.IsLoaded("swordman"));

        Node built = Templates.Build(UnitTemplates.PathOf(UnitType.Deridod_Swordman));
        Node half = built.Children.Single(child => child.Name == nameof(DieAnimation));
        Assert.Equal("swordman", half.GetInChildren<Skeleton>(includeInactive: true)!.Figure.Name);
    }

    // The figures of the foes that wait from a map's start are put together once each, before the zones that bring those foes
    // on, which then find them made.
    [Fact]
    public void WaitingFoesFiguresArePutTogetherOnce()
    {
        using var game = HeadlessGame.Booted();
        string king = UnitTemplates.FigureOf(UnitType.GoblinKing)!, goblin = UnitTemplates.FigureOf(UnitType.Goblin)!;
        Figures.Forget(king);
        Figures.Forget(goblin);

        Assert.Equal([king, goblin], UnitTemplates.PutFiguresTogether([UnitType.GoblinKing, UnitType.Goblin, UnitType.GoblinKing]));
        Assert.True(Figures.IsLoaded(king) && Figures.IsLoaded(goblin));
        Assert.Empty(UnitTemplates.PutFiguresTogether([UnitType.GoblinKing, UnitType.Goblin]));
    }

    // What a foe brings on in the middle of a fight (a second form, a summons) is known from its template, so that a map that
    // has the foe preloads those as well; each is listed once, and a foe that brings nothing on lists nothing.
    [Fact]
    public void WhatAFoeBringsOnIsKnownFromItsTemplate()
    {
        using var game = HeadlessGame.Booted();
        Assert.Equal([UnitType.Isembert_Demon, UnitType.Evil_Eye], UnitTemplates.BroughtOnBy(UnitType.Isembert_Human));
        Assert.Equal([UnitType.Wighard_Clone], UnitTemplates.BroughtOnBy(UnitType.Wighard));
        Assert.Empty(UnitTemplates.BroughtOnBy(UnitType.Goblin));
        Assert.Empty(UnitTemplates.BroughtOnBy(UnitType.None));
    }

    private static bool ContentFilesHave(string figure) => ContentFiles.Exists($"art/figures/{figure}.svg");
}
