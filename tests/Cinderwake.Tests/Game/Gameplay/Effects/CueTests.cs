/*
 * Checks the sounds and effects that a clip sets off at given frames, on the sparring hero and
 * foe. Several tests put cues of their own on the foe's stun clip, play it and compare what was
 * heard or shown. Sounds are gathered from Sounds.Started, which has to be hooked before the clip
 * plays, since a cue at frame 0 sounds within the call itself. The last tests follow effect copies
 * back to their pool.
 */
namespace Cinderwake.Tests.Game.Gameplay.Effects;

public class CueTests : SparringTests
{
    [Theory]
    [InlineData(1, 30)]
    [InlineData(2, 15)]
    public void EffectsFollowTheSkeletonsSpeedAndSoundsDoNot(float timeScale, int effectTicks)
    {
        // At normal speed frame 15 comes after 30 ticks, two to a frame; at double speed the
        // effect is due after 15, while the sound keeps to 30.
        var (effects, sounds) = (Foe.visual.Require<PlayEffectByFrame>(), Foe.visual.Require<PlaySoundEffectByFrame>());
        effects.TotalAnim["stun"] = [new FrameData(15, "burst")];
        sounds.SoundEffects["stun"] = [new SoundFrameData(0, "zap"), new SoundFrameData(15, "fire")];
        var heard = new List<string>();
        Sounds.Started += voice => heard.Add(voice.Clip.Name);
        Foe.Skeleton.TimeScale = timeScale;
        Foe.PlayLoop(AnimationType.stun);
        Assert.Equal(["zap"], heard);

        Game.Tick(effectTicks - 1);
        Assert.Empty(Showing("burst"));
        Assert.Equal(["zap"], heard);
        // Two ticks lead from one before the effect is due to one after it. The last run brings
        // the total to 31 in both cases, one past the sound's 30.
        Game.Tick(2);
        Assert.Single(Showing("burst"));
        Game.Tick(30 - effectTicks);
        Assert.Equal(["zap", "fire"], heard);
    }

    /// <summary>A fall to the floor is heard: a hero's death as well as a foe's, and the landing of anyone knocked flying.</summary>
    [Theory]
    [InlineData(true, AnimationType.die, "die knock_down")]
    [InlineData(false, AnimationType.die_1, "die knock_down")]
    [InlineData(true, AnimationType.knock_landing, "knock_down")]
    [InlineData(false, AnimationType.knock_landing, "knock_down")]
    public void FallsToTheFloorAreHeard(bool isHero, AnimationType clip, string sounds)
    {
        var heard = new List<string>();
        Sounds.Started += voice => heard.Add(voice.Clip.Name);
        (isHero ? Hero : Foe).Play(clip);
        // The figures' own cues are heard here, none are replaced. Order counts: a death is heard
        // before the fall.
        Game.Run(0.9f);
        Assert.Equal(sounds, string.Join(' ', heard));
    }

    /// <summary>A figure set up twice in one tick, as a hero given borrowed stats is, starts its clip twice at one instant.</summary>
    [Fact]
    public void AClipStartedAgainInOneTickIsHeardOnceAndInTheNextAgain()
    {
        Foe.visual.Require<PlaySoundEffectByFrame>().SoundEffects["stun"] = [new SoundFrameData(0, "zap"), new SoundFrameData(15, "fire")];
        var heard = new List<string>();
        Sounds.Started += voice => heard.Add(voice.Clip.Name);
        Foe.PlayLoop(AnimationType.stun);
        // The idle clip between makes the second stun a true restart within the same tick. Neither
        // its first cue nor its later one may double.
        Foe.PlayLoop(AnimationType.idle);
        Foe.PlayLoop(AnimationType.stun);
        Game.Run(0.6f);
        Assert.Equal("zap fire", string.Join(' ', heard));

        // The same cue sounds again once time has moved on, so a repeat is dropped by its tick and
        // not by its name.
        Foe.PlayLoop(AnimationType.stun);
        Game.Tick(1);
        Assert.Equal("zap fire zap", string.Join(' ', heard));
    }

    [Fact]
    public void ANewClipDropsWhatTheLastOneHadLeft()
    {
        Foe.visual.Require<PlayEffectByFrame>().TotalAnim["stun"] = [new FrameData(6, "burst")];
        Foe.PlayLoop(AnimationType.stun);
        // The burst at frame 6 is due after 12 ticks, so it is still waiting when idle takes over
        // at 5.
        Game.Tick(5);
        Foe.PlayLoop(AnimationType.idle);
        Game.Run(0.4f);
        Assert.Empty(Showing("burst"));
    }

    [Fact]
    public void ACueMirrorsWithItsFigureAndReturnsToThePoolWhenTheFigureGoes()
    {
        Hero.UpdateFlip(left: true);
        Hero.Play(AnimationType.dash);
        Game.Tick(2);
        // The dash has two kinds of effect: one is parented to the hero and moves with him, the
        // other is left in the world. Both take his mirrored scale.
        var (riding, staying) = (Showing("speed_lines").Single().Node, Showing("dust_kick").Single().Node);
        Assert.True(riding.WorldScale.X < 0 && staying.WorldScale.X < 0);
        Assert.True(riding.IsWithin(Hero.Node) && !staying.IsWithin(Hero.Node));

        Hero.SetActive(false);
        Assert.False(riding.IsWithin(Hero.Node));
        // The next user gets the same node with its scale back at one, so the mirroring is not
        // passed on.
        Assert.Same(riding, PooledVfx.Play("speed_lines", default).Node);
        Assert.Equal(Vector2.One, riding.WorldScale);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnlyAForcedDespawnReturnsACopyThatWasSwitchedOff(bool force)
    {
        // Both wait two seconds. The copy is switched off after one and looked for at 2.1: the
        // forced one is back in the pool and is spawned again, while the plain one is not and a
        // different copy comes.
        var template = new Template("Test", () => new Node().With(force ? new DespawnPoolForce(2) : new DespawnPool(2)));
        var copy = ObjectPool.Spawn(template);
        Game.Run(1);
        copy.SetActive(false);
        Game.Run(1.1f);
        Assert.Equal(force, ObjectPool.Spawn(template) == copy);
    }
}
