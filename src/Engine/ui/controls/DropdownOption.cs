namespace ArenaBrawl.Engine;

/// <summary>One entry of a drop-down list: its label and an optional icon. Immutable; safe to share between copies.</summary>
public sealed record DropdownOption(string Text, Sprite? Image = null);
