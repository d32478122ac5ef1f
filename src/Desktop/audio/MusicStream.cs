using ArenaBrawl.Engine;
using Raylib_cs;

namespace ArenaBrawl.Desktop;

/// <summary>
/// The one streamed music track: the samples of the playing streamed clip are written to a raylib
/// audio stream a buffer at a time as the device asks for them, looping when the source loops. A
/// newer streamed source replaces the one before.
/// </summary>
internal sealed unsafe class MusicStream : IDisposable
{
    /// <summary>Frames written per buffer; also raylib's default stream buffer size, set before the device opens.</summary>
    public const int FramesPerUpdate = 4096;

    private AudioStream _stream;
    private AudioClip? _clip;
    private int _cursor;
    private int _playCount = -1;
    private bool _paused;
    private float[] _buffer = Array.Empty<float>();

    /// <summary>The source being streamed, or null.</summary>
    public AudioSource? Source { get; private set; }

    /// <summary>Takes the streamed clip of <paramref name="source"/> when it starts playing.</summary>
    public void Follow(AudioSource source, AudioWorld audio)
    {
        var clip = source.Clip!;
        bool restart = source.IsPlaying && (!ReferenceEquals(Source, source) || source.PlayCount != _playCount || !ReferenceEquals(_clip, clip));
        if (restart)
        {
            Open(clip);
            Source = source;
            _playCount = source.PlayCount;
            _cursor = 0;
            Fill();
            Fill();
            Raylib.PlayAudioStream(_stream);
            _paused = false;
        }
        if (!ReferenceEquals(Source, source)) return;
        bool pause = source.IsPaused || audio.Paused;
        if (pause && !_paused) Raylib.PauseAudioStream(_stream);
        if (!pause && _paused && source.IsPlaying) Raylib.ResumeAudioStream(_stream);
        _paused = pause;
        if (!source.IsPlaying && !source.IsPaused) Stop();
    }

    /// <summary>Writes the buffers the device has finished with and sets the volume, pitch and pan.</summary>
    public void Pump(AudioWorld audio)
    {
        if (Source is null || _clip is null || !Raylib.IsAudioStreamValid(_stream)) return;
        Raylib.SetAudioStreamVolume(_stream, audio.VolumeOf(Source));
        Raylib.SetAudioStreamPitch(_stream, MathF.Max(0.01f, Source.Pitch));
        while (!_paused && Raylib.IsAudioStreamProcessed(_stream)) Fill();
    }

    public void Stop()
    {
        if (Raylib.IsAudioStreamValid(_stream)) Raylib.StopAudioStream(_stream);
        Source = null;
        _playCount = -1;
    }

    private void Open(AudioClip clip)
    {
        if (_clip is not null && _clip.SampleRate == clip.SampleRate && _clip.Channels == clip.Channels && Raylib.IsAudioStreamValid(_stream))
        {
            Raylib.StopAudioStream(_stream);
            _clip = clip;
            return;
        }
        if (Raylib.IsAudioStreamValid(_stream)) Raylib.UnloadAudioStream(_stream);
        _stream = Raylib.LoadAudioStream((uint)clip.SampleRate, 32, (uint)clip.Channels);
        _clip = clip;
    }

    private void Fill()
    {
        var clip = _clip!;
        int channels = clip.Channels;
        int want = FramesPerUpdate * channels;
        if (_buffer.Length < want) _buffer = new float[want];
        int written = 0;
        bool loop = Source?.Loop ?? false;
        while (written < want)
        {
            int left = clip.Samples.Length - _cursor;
            if (left <= 0)
            {
                if (!loop) break;
                _cursor = 0;
                left = clip.Samples.Length;
                if (left == 0) break;
            }
            int n = Math.Min(left, want - written);
            Array.Copy(clip.Samples, _cursor, _buffer, written, n);
            _cursor += n;
            written += n;
        }
        // Past the end of a clip that does not loop the stream plays silence until the source stops.
        Array.Clear(_buffer, written, want - written);
        fixed (float* p = _buffer) Raylib.UpdateAudioStream(_stream, p, FramesPerUpdate);
    }

    public void Dispose()
    {
        if (Raylib.IsAudioStreamValid(_stream)) Raylib.UnloadAudioStream(_stream);
        _clip = null;
        Source = null;
    }
}
