using System.Globalization;

namespace ArenaBrawl;

/// <summary>A number a service offers to the debug window: read and written through the service's own member.</summary>
public sealed class DebugNumber
{
    private readonly Func<object?> _get;
    private readonly Action<object> _set;
    private readonly Type _type;

    internal DebugNumber(string name, Func<object?> get, Action<object> set, Type type)
    {
        Name = name;
        _get = get;
        _set = set;
        _type = type;
    }

    /// <summary>The owner's type and the member's name, such as "HouseAdNetwork.fillRate".</summary>
    public string Name { get; }

    /// <summary>The current value.</summary>
    public double Value
    {
        get => Convert.ToDouble(_get(), CultureInfo.InvariantCulture);
        set => _set(_type == typeof(float) ? (object)(float)value : value);
    }
}
