namespace ArenaBrawl.Engine;

/// <summary>Kind of a controller parameter.</summary>
public enum AnimatorParameterType
{
    /// <summary>A number; blend trees and speed multipliers read it.</summary>
    Float,

    /// <summary>A whole number.</summary>
    Int,

    /// <summary>On or off until set again.</summary>
    Bool,

    /// <summary>On until a transition that tests it is taken (or it is reset).</summary>
    Trigger,
}
