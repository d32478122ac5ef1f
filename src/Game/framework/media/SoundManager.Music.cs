namespace ArenaBrawl;

public sealed partial class SoundManager
{
    private bool _musicPaused;

    /// <summary>Pauses the music (a pause of the match, a full-screen ad).</summary>
    public void PauseMusic() => _musicPaused = true;

    /// <summary>Ends the pause of <see cref="PauseMusic"/>.</summary>
    public void UnPauseMusic() => _musicPaused = false;

    /// <summary>True between <see cref="PauseMusic"/> and <see cref="UnPauseMusic"/>.</summary>
    public bool IsMusicPaused() => _musicPaused;
}
