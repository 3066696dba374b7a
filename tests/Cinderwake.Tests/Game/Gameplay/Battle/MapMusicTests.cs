namespace Cinderwake.Tests.Game.Gameplay.Battle;

public sealed class MapMusicTests
{
    private static readonly string[] FirstChapterLandscapes = ["ashmarket", "emberwood", "gallowfen", "iron_hall", "camp"];

    /// <summary>
    /// The first chapter's landscapes, and the modes that stand on them, fight to the march; each later landscape names a loop of its
    /// own, and no two share one.
    /// </summary>
    [Fact]
    public void EachLaterLandscapeHasMusicOfItsOwnAndTheFirstChapterKeepsTheMarch()
    {
        using var host = new HeadlessHost();
        Dictionary<string, string?> music = Scenery.Names.ToDictionary(name => name, name => Scenery.Get(name).Music);
        Assert.All(FirstChapterLandscapes, name => Assert.Null(music[name]));

        string[] own = [.. music.Values.OfType<string>()];
        Assert.Equal(["music_barrows", "music_crusade", "music_moor", "music_sanctum"], own.Order());
        Assert.All(own, name => Assert.True(Sounds.Find(name) is { Recipe.Loop: > 0 }, $"{name} is not a loop"));
    }

    /// <summary>A battle starts its landscape's music, and the march where the landscape names none.</summary>
    [Theory]
    [InlineData(1, 1, "music_battle")]
    [InlineData(2, 1, "music_moor")]
    [InlineData(3, 1, "music_barrows")]
    [InlineData(4, 1, "music_crusade")]
    [InlineData(5, 1, "music_sanctum")]
    public void ABattleStartsItsLandscapesMusic(int chapter, int stage, string expected)
    {
        using var game = HeadlessGame.Booted();
        game.EnterStage(chapter, stage);
        Assert.Equal(expected, Sounds.Music);
    }

    /// <summary>The Empress brings her own theme to her fight; a boss without one brings the common theme.</summary>
    [Theory]
    [InlineData(5, 15, "music_empress")]
    [InlineData(4, 15, "music_boss")]
    public void ABossBringsHisThemeWhereHeHasOne(int chapter, int stage, string expected)
    {
        using var game = HeadlessGame.Booted();
        BattleManager battle = game.EnterStage(chapter, stage);
        battle.Player!.SetIsImmortal(true, float.MaxValue);
        Assert.NotEqual(expected, Sounds.Music);
        game.MeetBoss();
        Assert.Equal(expected, Sounds.Music);
    }

    /// <summary>
    /// Every piece of music is about as loud as the march and the common boss theme, so that a change of landscape does not jump the
    /// volume.
    /// </summary>
    [Fact]
    public void EveryPieceIsAboutAsLoudAsTheMarch()
    {
        using var host = new HeadlessHost();
        List<AudioClip> music = [.. SoundLibrary.All.Where(clip => clip.Recipe.Loop > 0)];
        Dictionary<string, double> loudness = music.AsParallel()
            .ToDictionary(clip => clip.Name, clip => Decibels(Synthesiser.Render(clip.Recipe)));
        double reference = (loudness["music_battle"] + loudness["music_boss"]) / 2;
        Assert.All(loudness, piece => Assert.InRange(piece.Value, reference - 3, reference + 3));
    }

    private static double Decibels(float[] samples) => 10 * Math.Log10(samples.Average(sample => (double)sample * sample));
}
