namespace ArenaBrawl.Engine;

/// <summary>
/// A control that runs its click listeners when clicked: by the pointer (down and up on the same
/// button) or by a scripted click on its object's name. Ignores clicks while not interactable.
/// </summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    /// <summary>Listeners run on every accepted click, on the main thread during the input stage. A copy of the button starts with none.</summary>
    [field: NotCopied]
    public UiEvent OnClick { get; } = new();

    /// <summary>Clicks the button as the pointer would (nothing happens while it is not interactable).</summary>
    public void OnPointerClick()
    {
        if (!IsInteractable()) return;
        OnClick.Raise(World.Log, $"Button '{Name}' click listener");
    }
}
