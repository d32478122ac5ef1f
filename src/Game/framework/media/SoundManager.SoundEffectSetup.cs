using ArenaBrawl.Engine;

namespace ArenaBrawl;

public sealed partial class SoundManager
{
    /// <summary>One play request. A value, so that a play makes no garbage.</summary>
    public struct SoundEffectSetup
    {
        /// <summary>Game seconds before the same key may play again.</summary>
        public float delta = 0.03f;

        /// <summary>Separates voices and throttles of one effect (usually the emitting object's id).</summary>
        public string key = "";

        /// <summary>Volume before the player's effects volume, 0 to 1.</summary>
        public float volume = 1f;

        /// <summary>Playback speed and pitch.</summary>
        public float pitch = 1f;

        /// <summary>Loops until paused or stopped.</summary>
        public bool loop;

        /// <summary>Node the effect sounds from, or none for an effect heard the same everywhere.</summary>
        public Node? spacialParent;

        /// <summary>Metres from the listener at which a positional effect falls silent.</summary>
        public float spacialMaxDistance = 10f;

        /// <summary>A request with every default.</summary>
        public SoundEffectSetup()
        {
        }
    }
}
