using System.Globalization;

namespace ArenaBrawl;

/// <summary>A number a service offers to the debug window: read and written through the service's own member.</summary>
public sealed class DebugNumber
{
    private readonly Func<object?> _get;
    private readonly Action<object> _set;
    private readonly Type _type;

    internal DebugNumber(string owner, string member, Func<object?> get, Action<object> set, Type type)
    {
        Owner = owner;
        Member = member;
        _get = get;
        _set = set;
        _type = type;
    }

    /// <summary>The owner's type name, such as "HouseAdFormatSettings".</summary>
    public string Owner { get; }

    /// <summary>The member's name, such as "fillRate".</summary>
    public string Member { get; }

    /// <summary>The current value.</summary>
    public double Value
    {
        get => Convert.ToDouble(_get(), CultureInfo.InvariantCulture);
        set => _set(_type == typeof(float) ? (object)(float)value : value);
    }
}
