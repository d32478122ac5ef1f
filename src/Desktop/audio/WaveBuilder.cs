using ArenaBrawl.Engine;
using Raylib_cs;

namespace ArenaBrawl.Desktop;

/// <summary>Turns engine clips into raylib sounds: the samples are copied into a 32-bit float wave that raylib converts and keeps.</summary>
internal static unsafe class WaveBuilder
{
    public static Sound LoadSound(AudioClip clip)
    {
        if (clip.Samples.Length == 0) return default;
        var wave = new Wave
        {
            SampleCount = (uint)clip.FrameCount,
            SampleRate = (uint)clip.SampleRate,
            SampleSize = 32,
            Channels = (uint)clip.Channels,
        };
        uint bytes = (uint)(clip.Samples.Length * sizeof(float));
        wave.Data = Raylib.MemAlloc(bytes);
        fixed (float* src = clip.Samples) Buffer.MemoryCopy(src, wave.Data, bytes, bytes);
        var sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        return sound;
    }
}
