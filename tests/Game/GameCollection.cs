namespace ArenaBrawl.Tests.Game;

/// <summary>Game tests share the game's class-wide state (registry, framework root), so they run one at a time.</summary>
[CollectionDefinition("Game", DisableParallelization = true)]
public sealed class GameCollection
{
}
