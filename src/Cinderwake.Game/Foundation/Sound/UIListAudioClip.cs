namespace Cinderwake.Game.Foundation.Sound;

/// <summary>The clips of an interface sound, and the chance in percent that a play is heard.</summary>
public sealed record UIListAudioClip(SoundType SoundType, List<string> Clips, float Percent = 100)
{
    public AudioClip? GetClip()
    {
        var isSilent = Clips.Count == 0 || (Percent < 100 && Rng.Cosmetic.NextSingle() > Percent / 100);
        return isSilent ? null : Sounds.Find(Clips[Rng.Cosmetic.Next(Clips.Count)]);
    }
}
