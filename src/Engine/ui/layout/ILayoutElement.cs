namespace ArenaBrawl.Engine;

/// <summary>A component that knows the size its content would like, in canvas units; layout groups and size fitters ask it.</summary>
public interface ILayoutElement
{
    /// <summary>Preferred width in canvas units; negative means no preference.</summary>
    float PreferredWidth { get; }

    /// <summary>Preferred height in canvas units; negative means no preference.</summary>
    float PreferredHeight { get; }
}
