namespace ArenaBrawl.Engine;

public sealed partial class World
{
    private NavigationSystem? _navigation;

    /// <summary>The navigation of this world (surfaces' queries and agents), made and plugged into the frame loop on first use.</summary>
    public NavigationSystem Navigation => _navigation ??= AddSystem(new NavigationSystem(this));

    /// <summary>The navigation queries of this world: <see cref="Navigation"/>'s <see cref="NavigationSystem.Mesh"/>.</summary>
    public NavMesh NavMesh => Navigation.Mesh;
}
