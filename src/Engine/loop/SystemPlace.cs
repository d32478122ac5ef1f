namespace ArenaBrawl.Engine;

/// <summary>
/// One stage a system runs at and its place there: lower places run first, and systems with the
/// same place run in the order they were added. The engine's own places are in <see cref="SystemOrder"/>.
/// </summary>
/// <param name="Stage">The stage of the frame.</param>
/// <param name="Place">The place within the stage.</param>
public readonly record struct SystemPlace(SystemStage Stage, int Place);
