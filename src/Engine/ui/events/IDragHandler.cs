namespace ArenaBrawl.Engine;

/// <summary>A component that follows the pointer while it is held after going down on its object.</summary>
public interface IDragHandler
{
    /// <summary>Called on the main thread during the input stage of every frame the held pointer moved.</summary>
    void OnDrag(PointerEvent pointer);
}
