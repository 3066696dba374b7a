/*
 * Checks note pitches, the mixer's loudness and volumes, and what headless play reports. The
 * mixing tests synthesise clips through Ready, render them in blocks of Mixer.SampleRate samples
 * and judge each block by its largest absolute sample. The headless test listens to Sounds.Started
 * instead.
 */
namespace Cinderwake.Tests.Engine.Audio;

public class AudioTests
{
    [Theory]
    [InlineData("A4", 440)]
    [InlineData("C4", 261.63)]
    [InlineData("Bb2", 116.54)]
    [InlineData("F#6", 1479.98)]
    public void NotesHaveTheirPitch(string name, double hertz) => Assert.Equal(hertz, Score.Hertz(name), 0.02);

    [Fact]
    public void TwentyHitsAtOnceAreAsLoudAsOne()
    {
        // A ratio near 1 means that equal sounds started together do not add up; plain summing
        // would give about 20.
        Assert.InRange(Peak(Enumerable.Repeat("hit", 20)) / Peak(["hit"]), 0.99f, 1.01f);
    }

    [Fact]
    public void APileOfDifferentSoundsDoesNotClip()
    {
        // The upper bound stays below full scale at 1, and the lower one catches a mixer that
        // turns the pile down too far.
        Assert.InRange(Peak(["hit", "hit_heavy", "hit_blunt", "slam", "explosion", "knock_up", "knock_down", "thunder"]), 0.8f, 0.901f);
    }

    [Fact]
    public void EachVolumeGovernsItsOwnGroupAndOnlyALoopOutlastsItsClip()
    {
        var mixer = new Mixer { EffectVolume = 0 };
        var effect = new Voice(Ready("hit"), SoundGroup.Effects, loop: false);
        var music = new Voice(Ready("click"), SoundGroup.Music, loop: true);
        var block = new float[Mixer.SampleRate];
        mixer.Add(effect);
        mixer.Render(block);
        Assert.Equal(0, block.Max(MathF.Abs));
        // The muted effect still runs through its clip and ends within the one block.
        Assert.False(effect.IsPlaying);

        mixer.Add(music);
        mixer.Render(block);
        mixer.Render(block);
        Assert.True(block.Max(MathF.Abs) > 0.1f);

        music.Stop();
        mixer.Render(block);
        // Only the second block after the stop has to be silent, so the first may still carry
        // sound.
        mixer.Render(block);
        Assert.Equal(0, block.Max(MathF.Abs));
    }

    [Fact]
    public void HeadlessPlayIsHeardOfButSynthesisesNothing()
    {
        using var host = new HeadlessHost();
        var started = new List<string>();
        Sounds.Started += voice => started.Add(voice.Clip.Name);
        Sounds.PlayMusic("music_menu");
        Sounds.PlayMusic("music_menu");
        Sounds.Play("Audio/Common/SFX_Knock");
        Assert.Null(Sounds.Play("no_such_sound"));
        // The repeated music request starts nothing new, the unknown name raises no event, and the
        // knock's clip is named by the last part of its path.
        Assert.Equal(["music_menu", "SFX_Knock"], started);
        Assert.Null(Sounds.Find("music_menu")!.Samples);
    }

    private static AudioClip Ready(string name)
    {
        var clip = Sounds.Find(name)!;
        // Finding a clip does not fill its samples, so this must come before a voice of it is
        // mixed.
        clip.Synthesise();
        return clip;
    }

    private static float Peak(IEnumerable<string> names)
    {
        var mixer = new Mixer();
        foreach (var name in names)
            mixer.Add(new Voice(Ready(name), SoundGroup.Effects, loop: false));
        var block = new float[Mixer.SampleRate];
        mixer.Render(block);
        return block.Max(MathF.Abs);
    }
}
