namespace ArenaBrawl.Engine;

/// <summary>The one or two clips a state plays this frame, with their weights inside the state.</summary>
internal readonly struct Motion
{
    public readonly AnimationClip? A;
    public readonly float WeightA;
    public readonly AnimationClip? B;
    public readonly float WeightB;

    public Motion(AnimationClip? a, float weightA, AnimationClip? b = null, float weightB = 0f)
    {
        A = a;
        WeightA = weightA;
        B = b;
        WeightB = weightB;
    }

    /// <summary>Seconds of one pass; a state with no clip counts one second so its normalized time still runs.</summary>
    public float Length => A is null ? 1f : B is null ? A.Length : A.Length * WeightA + B.Length * WeightB;

    public bool Loop => A is not null && A.Loop;

    /// <summary>The clip whose events fire: a blend fires only its heavier clip, so a blended event is not doubled.</summary>
    public AnimationClip? Heaviest => B is not null && WeightB > WeightA ? B : A;

    /// <summary>Seconds into <paramref name="clip"/> at a normalized time of the state.</summary>
    public static float ClipTime(AnimationClip clip, double normalized)
    {
        if (!(normalized > 0)) return 0f;
        if (clip.Loop) return (float)(normalized - Math.Floor(normalized)) * clip.Length;
        return (float)Math.Min(normalized, 1.0) * clip.Length;
    }
}
