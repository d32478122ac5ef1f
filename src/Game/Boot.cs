using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// Starts the game in a world: registers the built-in content, runs the framework's bootstrap
/// step (the persistent root and its managers), then loads the game scene. Call it once, before
/// the first frame; the match enters Home on that frame.
/// </summary>
public static class Boot
{
    /// <summary>
    /// Boots the game. Content already registered under a path (a test arena, a replacement
    /// configuration) is kept in place of the built-in asset. Resets all class-wide game state
    /// first, so the returned session belongs to this world only.
    /// </summary>
    public static GameSession Start(World world, BootOptions? options = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        GameStatics.Reset();
        GameStatics.Bind(world, options ?? new BootOptions());
        if (world.GetSystem<AnimationSystem>() is null) world.AddSystem(new AnimationSystem());
        GameContent.Register(world);
        ZPBootstrapper.Bootstrap(world);
        world.Scenes.LoadSceneNow(GameScene.Name);
        return new GameSession(world);
    }
}
