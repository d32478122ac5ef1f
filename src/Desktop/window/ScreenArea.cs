namespace ArenaBrawl.Desktop;

/// <summary>A rectangle of the screen in pixels: its top-left corner and its size.</summary>
public readonly record struct ScreenArea(int X, int Y, int Width, int Height);
