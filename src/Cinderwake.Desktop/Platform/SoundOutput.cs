using System.Runtime.InteropServices;
using Cinderwake.Engine.Audio;
using Microsoft.Xna.Framework.Audio;

namespace Cinderwake.Desktop.Platform;

/// <summary>Streams the engine's mix to the sound device.</summary>
public sealed class SoundOutput : IDisposable
{
    // About 70 ms is queued: enough to ride out a late frame, and too little to hear as lag.
    const int BlockSamples = 512;
    const int QueuedBlocks = 6;

    readonly DynamicSoundEffectInstance stream = new(Mixer.SampleRate, AudioChannels.Mono);
    readonly float[] block = new float[BlockSamples];
    readonly byte[] bytes = new byte[BlockSamples * sizeof(short)];
    readonly Mixer mixer;

    SoundOutput()
    {
        stream.Play();
        mixer = Sounds.AttachOutput();
    }

    /// <summary>Null when there is no sound device; the game then plays on in silence.</summary>
    public static SoundOutput? Open()
    {
        try
        {
            return new SoundOutput();
        }
        catch (Exception error) when (error is NoAudioHardwareException or DllNotFoundException or TypeInitializationException)
        {
            EngineLog.Info("No sound device: playing in silence.");
            return null;
        }
    }

    /// <summary>Tops up the device's queue; call it every frame.</summary>
    public void Feed()
    {
        for (var queued = stream.PendingBufferCount; queued < QueuedBlocks; queued++)
        {
            mixer.Render(block);
            var samples = MemoryMarshal.Cast<byte, short>(bytes.AsSpan());
            for (var i = 0; i < block.Length; i++)
                samples[i] = (short)(block[i] * short.MaxValue);
            stream.SubmitBuffer(bytes);
        }
    }

    public void Dispose() => stream.Dispose();
}
