using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// Writes a fighter clip as a few readable lines: key poses of named bones (Euler degrees about
/// the bone's rest axes, see <see cref="FighterBones"/>), swings that loop smoothly, and events.
/// Bones are given by name; the builder turns them into paths from the animated model.
/// </summary>
public sealed class FighterClipBuilder
{
    // Enough keys per cycle that linear interpolation between them reads as a smooth swing.
    private const int KeysPerCycle = 12;

    /// <summary>Starts a clip of <paramref name="length"/> seconds.</summary>
    public FighterClipBuilder(string name, float length, bool loop)
    {
        Clip = new AnimationClip(name, length, loop);
    }

    /// <summary>The clip being written.</summary>
    public AnimationClip Clip { get; }

    /// <summary>Turns <paramref name="bone"/> to the Euler angles (degrees) at <paramref name="time"/> seconds.</summary>
    public FighterClipBuilder Turn(string bone, float time, float x, float y = 0f, float z = 0f)
    {
        Clip.AddRotationKey(FighterBones.PathOf(bone), time, new Vector3(x, y, z));
        return this;
    }

    /// <summary>Moves <paramref name="bone"/> by <paramref name="offset"/> from its rest place at <paramref name="time"/> seconds.</summary>
    public FighterClipBuilder Shift(string bone, float time, Vector3 offset)
    {
        Clip.AddPositionKey(FighterBones.PathOf(bone), time, FighterBones.RestOffset(bone) + offset);
        return this;
    }

    /// <summary>Holds <paramref name="bone"/> at one set of Euler angles for the whole clip.</summary>
    public FighterClipBuilder Hold(string bone, float x, float y = 0f, float z = 0f) =>
        Turn(bone, 0f, x, y, z).Turn(bone, Clip.Length, x, y, z);

    /// <summary>
    /// Swings <paramref name="bone"/> back and forth over the clip: angles = <paramref name="centre"/> +
    /// <paramref name="amplitude"/> × sin(2π (cycles × t / length + phase)). Whole cycles loop seamlessly.
    /// </summary>
    public FighterClipBuilder Swing(string bone, Vector3 amplitude, float phase = 0f, Vector3 centre = default, int cycles = 1)
    {
        int keys = KeysPerCycle * Math.Max(1, cycles);
        for (int i = 0; i <= keys; i++)
        {
            float t = Clip.Length * i / keys;
            float s = MathF.Sin(2f * MathF.PI * (cycles * t / Clip.Length + phase));
            var e = centre + amplitude * s;
            Turn(bone, t, e.X, e.Y, e.Z);
        }
        return this;
    }

    /// <summary>Bobs <paramref name="bone"/> up and down by <paramref name="height"/> above rest, <paramref name="cycles"/> times over the clip.</summary>
    public FighterClipBuilder Bob(string bone, float height, int cycles = 1, float phase = 0f)
    {
        int keys = KeysPerCycle * Math.Max(1, cycles);
        for (int i = 0; i <= keys; i++)
        {
            float t = Clip.Length * i / keys;
            float s = 0.5f - 0.5f * MathF.Cos(2f * MathF.PI * (cycles * t / Clip.Length + phase));
            Shift(bone, t, new Vector3(0f, height * s, 0f));
        }
        return this;
    }

    /// <summary>Calls <paramref name="method"/> on the animated model's behaviours at <paramref name="time"/> seconds.</summary>
    public FighterClipBuilder Event(float time, string method)
    {
        Clip.AddEvent(time, method);
        return this;
    }
}
