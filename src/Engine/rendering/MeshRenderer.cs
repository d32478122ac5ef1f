namespace ArenaBrawl.Engine;

/// <summary>
/// Draws a mesh at its node with one material per sub-mesh (extra materials draw the last sub-mesh
/// again, as overlays). Static renderers (scenery that never moves once built) are merged by the
/// window per material into a few large meshes; moving one after its first drawn frame needs
/// <see cref="RenderWorld.MarkStaticChanged"/>. Renderers of one moving object tree (a fighter's
/// parts) are drawn together in one call per tree.
/// </summary>
public sealed class MeshRenderer : Component
{
    private Material[] _materials = { new() };
    private Mesh? _mesh;
    private bool _isStatic;

    /// <summary>The mesh drawn; null draws nothing.</summary>
    public Mesh? Mesh
    {
        get => _mesh;
        set
        {
            _mesh = value;
            NoteStaticChange();
        }
    }

    /// <summary>The materials, one per sub-mesh; shared assets (see <see cref="Material.Clone"/>).</summary>
    public Material[] Materials
    {
        get => _materials;
        set
        {
            _materials = value is { Length: > 0 } ? value : new[] { new Material() };
            NoteStaticChange();
        }
    }

    /// <summary>The first material.</summary>
    public Material Material
    {
        get => _materials[0];
        set
        {
            if (_materials.Length == 1) _materials = new[] { value };
            else _materials[0] = value;
            NoteStaticChange();
        }
    }

    /// <summary>Scenery that does not move: merged with other static renderers of the same material.</summary>
    public bool IsStatic
    {
        get => _isStatic;
        set
        {
            if (_isStatic == value) return;
            _isStatic = value;
            if (IsActiveAndEnabled) RenderWorld.Of(World).MarkStaticChanged();
        }
    }

    /// <inheritdoc />
    protected internal override void OnEnable() => RenderWorld.Of(World).Track(this, true);

    /// <inheritdoc />
    protected internal override void OnDisable() => RenderWorld.Of(World).Track(this, false);

    private void NoteStaticChange()
    {
        if (_isStatic && IsActiveAndEnabled) RenderWorld.Of(World).MarkStaticChanged();
    }
}
