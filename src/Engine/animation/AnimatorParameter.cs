namespace ArenaBrawl.Engine;

/// <summary>
/// A named parameter of a controller with its kind and the value every animator starts with
/// (bools and triggers: 0 or 1; ints: a whole number). <see cref="Id"/> is
/// <see cref="Animator.StringToHash"/> of the name, for id-based access.
/// </summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, float DefaultValue)
{
    /// <summary>The id of the name, as <see cref="Animator.StringToHash"/> gives it.</summary>
    public int Id { get; } = Animator.StringToHash(Name);

    /// <summary>Position in the controller's parameter list.</summary>
    public int Index { get; internal init; }
}
