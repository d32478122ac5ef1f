namespace ArenaBrawl.Engine;

/// <summary>A component that reacts when the pointer goes down on its object (or on a graphic below it that passes the event up).</summary>
public interface IPointerDownHandler
{
    /// <summary>Called on the main thread during the input stage of the frame the pointer went down.</summary>
    void OnPointerDown(PointerEvent pointer);
}
