using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>The framework's bootstrap step, run once per application start before the first scene loads.</summary>
public static class ZPBootstrapper
{
    /// <summary>Built-in resource path of the root object template.</summary>
    public const string ROOT_TEMPLATE_PATH = "ZPManager";

    /// <summary>Creates the framework root from its template and keeps it across scene loads, unless a root is already live.</summary>
    public static void Bootstrap(World world)
    {
        if (EngineObject.Alive(ZPManager.instance)) return;
        var template = world.Resources.Load<SceneObject>(ROOT_TEMPLATE_PATH);
        if (template is null)
        {
            world.Log.Error($"[Foundry] The root template '{ROOT_TEMPLATE_PATH}' is missing; the framework is not started.");
            return;
        }
        world.Instantiate(template).DontDestroyOnLoad();
    }
}
