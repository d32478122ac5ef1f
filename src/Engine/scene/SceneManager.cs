namespace ArenaBrawl.Engine;

/// <summary>
/// The active scene, the persistent scene for objects that survive scene loads, and the scene
/// builders registered by content. A load requested during a frame happens at the end of that frame.
/// </summary>
public sealed class SceneManager
{
    private readonly World _world;
    private readonly Dictionary<string, Action<World>> _builders = new();
    private string? _pendingLoad;

    internal SceneManager(World world)
    {
        _world = world;
        ActiveScene = new Scene("Untitled", isPersistent: false);
        PersistentScene = new Scene("DontDestroyOnLoad", isPersistent: true);
    }

    /// <summary>The scene new root objects go to.</summary>
    public Scene ActiveScene { get; private set; }

    /// <summary>The scene of objects kept alive across loads.</summary>
    public Scene PersistentScene { get; }

    /// <summary>Fired after a scene has been loaded and built.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Registers the code that fills a scene of this name when it is loaded.</summary>
    public void Register(string name, Action<World> builder) => _builders[name] = builder;

    /// <summary>True when a scene of this name is registered.</summary>
    public bool Contains(string name) => _builders.ContainsKey(name);

    /// <summary>Requests a load at the end of the current frame. Unknown names log an error and change nothing.</summary>
    public void LoadScene(string name)
    {
        if (!_builders.ContainsKey(name))
        {
            _world.Log.Error($"Scene '{name}' is not registered.");
            return;
        }
        _pendingLoad = name;
    }

    /// <summary>
    /// Loads now: destroys every object of the active scene, makes a new active scene and runs its
    /// builder. Returns false (with a logged error) for an unknown name.
    /// </summary>
    public bool LoadSceneNow(string name)
    {
        if (!_builders.TryGetValue(name, out var build))
        {
            _world.Log.Error($"Scene '{name}' is not registered.");
            return false;
        }
        var old = ActiveScene;
        _world.DestroyRootsNow(old);
        ActiveScene = new Scene(name, isPersistent: false);
        try
        {
            build(_world);
        }
        catch (Exception e)
        {
            _world.Log.Exception($"Building scene '{name}'", e);
        }
        SceneLoaded?.Invoke(ActiveScene);
        return true;
    }

    internal void RunPendingLoad()
    {
        if (_pendingLoad is null) return;
        var name = _pendingLoad;
        _pendingLoad = null;
        LoadSceneNow(name);
    }

    internal void MakePersistent(SceneObject root)
    {
        if (root.OwnScene == PersistentScene) return;
        root.OwnScene?.RemoveRoot(root);
        PersistentScene.AddRoot(root);
    }
}
