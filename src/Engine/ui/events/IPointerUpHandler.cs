namespace ArenaBrawl.Engine;

/// <summary>A component that took a pointer press and is told when the pointer goes up, wherever it is then.</summary>
public interface IPointerUpHandler
{
    /// <summary>Called on the main thread during the input stage of the frame the pointer went up.</summary>
    void OnPointerUp(PointerEvent pointer);
}
