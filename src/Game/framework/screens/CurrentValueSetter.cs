namespace ArenaBrawl;

/// <summary>Gives the current value a debug entry's value window opens with.</summary>
public delegate string CurrentValueSetter();
