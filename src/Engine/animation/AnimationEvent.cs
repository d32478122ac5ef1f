namespace ArenaBrawl.Engine;

/// <summary>
/// A call made when playback of a clip passes <see cref="Time"/> (seconds from the clip's start):
/// the method <see cref="MethodName"/> of every enabled behaviour on the animator's object. A
/// method with no parameter is called as it is; a method with one string, int or float parameter
/// receives <see cref="StringParameter"/>, <see cref="IntParameter"/> or <see cref="FloatParameter"/>.
/// </summary>
public sealed record AnimationEvent(float Time, string MethodName)
{
    /// <summary>Argument for a receiving method whose one parameter is a string.</summary>
    public string? StringParameter { get; init; }

    /// <summary>Argument for a receiving method whose one parameter is an int.</summary>
    public int IntParameter { get; init; }

    /// <summary>Argument for a receiving method whose one parameter is a float.</summary>
    public float FloatParameter { get; init; }
}
