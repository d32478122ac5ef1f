namespace ArenaBrawl.Engine;

/// <summary>A component that reacts to a click on its object (UI buttons, toggles and scripted clicks).</summary>
public interface IPointerClickHandler
{
    /// <summary>Called on the main thread when the object was clicked.</summary>
    void OnPointerClick();
}
