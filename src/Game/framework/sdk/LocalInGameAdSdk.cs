using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The desktop's in-game placements: a standing board showing one of the house network's creatives.
/// A board counts one impression once it has been on screen, large enough to read, for a second
/// in a row; a press of the pointer on it while clicks are enabled is a click. Boards go with the
/// scenery they stand in.
/// </summary>
public sealed class LocalInGameAdSdk : IInGameAdSdk
{
    /// <summary>Seconds on screen in a row before a board counts an impression.</summary>
    public const float SEEN_SECONDS = 1f;

    /// <summary>Share of the screen's height a board must cover to count as seen.</summary>
    public const float SEEN_HEIGHT = 0.04f;

    private const int TexturePixels = 256;
    private const float Aspect = 0.56f;

    private readonly IReadOnlyList<HouseAdCreative> _creatives;
    private readonly double _ecpm;
    private readonly Func<int, int> _pick;
    private readonly List<Board> _boards = new();
    private readonly Dictionary<string, Material> _faces = new();
    private Camera? _camera;
    private bool _clicks;

    /// <summary>Makes the SDK with the creatives it shows, its eCPM in US dollars and a draw of a creative index below a count.</summary>
    public LocalInGameAdSdk(IReadOnlyList<HouseAdCreative> creatives, double ecpm, Func<int, int> pick)
    {
        _creatives = creatives;
        _ecpm = ecpm;
        _pick = pick;
    }

    /// <inheritdoc />
    public event Action<InGameAdImpression>? Impression;

    /// <inheritdoc />
    public event Action? Click;

    /// <summary>The boards standing now.</summary>
    public int BoardCount => _boards.Count;

    /// <inheritdoc />
    public void Initialize(Camera camera) => _camera = camera;

    /// <inheritdoc />
    public void Fill(SceneObject placement, float width)
    {
        if (_creatives.Count == 0) return;
        var creative = _creatives[_pick(_creatives.Count)];
        float height = width * Aspect;
        var panel = placement.AddChild("AdBoard");
        panel.Node.LocalPosition = new Vector3(0f, 1.1f + height / 2f, 0f);
        // The plane faces +y; standing up it faces +z, towards the game camera.
        panel.Node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        var face = panel.AddComponent<MeshRenderer>();
        face.Mesh = Mesh.Plane(width, height);
        face.Material = Face(creative);
        foreach (float x in (ReadOnlySpan<float>)[-width * 0.4f, width * 0.4f])
        {
            var post = placement.AddChild("Post");
            post.Node.LocalPosition = new Vector3(x, 0.55f, -0.02f);
            var r = post.AddComponent<MeshRenderer>();
            r.Mesh = Mesh.Box(new Vector3(0.12f, 1.1f + height * 0.5f, 0.12f));
            r.Material = new Material(new Color(0.25f, 0.25f, 0.3f), "AdPost");
        }
        _boards.Add(new Board(panel.Node, width, height, creative.Id));
    }

    /// <inheritdoc />
    public void SetClicksEnabled(bool enabled) => _clicks = enabled;

    /// <inheritdoc />
    public void Tick(InputState input, float seconds)
    {
        _boards.RemoveAll(b => b.Node.IsDestroyed);
        if (_camera is not { } camera || !EngineObject.Alive(camera)) return;
        var screen = camera.World.Screen;
        foreach (var board in _boards)
        {
            if (!board.Node.Object.ActiveInHierarchy) continue;
            var area = ScreenArea(camera, board, screen.Width, screen.Height);
            bool seen = area is { } a && a.Height >= SEEN_HEIGHT * screen.Height
                && a.XMax > 0f && a.X < screen.Width && a.YMax > 0f && a.Y < screen.Height;
            board.SeenFor = seen ? board.SeenFor + seconds : 0f;
            if (!board.Counted && board.SeenFor >= SEEN_SECONDS)
            {
                board.Counted = true;
                Impression?.Invoke(new InGameAdImpression("US", "USD", _ecpm / 1000.0, board.CreativeId));
            }
            if (_clicks && input.PointerPressed && area is { } hit && hit.Contains(input.PointerPosition)) Click?.Invoke();
        }
    }

    // The board's corners seen by the camera, as a screen rectangle; none when a corner is behind it.
    private static Rect? ScreenArea(Camera camera, Board board, int width, int height)
    {
        var m = board.Node.LocalToWorld;
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var corner in (ReadOnlySpan<Vector3>)[new(-0.5f, 0f, -0.5f), new(0.5f, 0f, -0.5f), new(-0.5f, 0f, 0.5f), new(0.5f, 0f, 0.5f)])
        {
            var world = Vector3.Transform(corner * new Vector3(board.Width, 0f, board.Height), m);
            var p = camera.WorldToScreenPoint(world, width, height);
            if (p.Z <= 0f) return null;
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        return Rect.FromCorners(min, max);
    }

    // One material per creative: its backdrop colour with its art in the middle and an accent frame.
    private Material Face(HouseAdCreative creative)
    {
        if (_faces.TryGetValue(creative.Id, out var known)) return known;
        int w = TexturePixels, h = (int)(TexturePixels * Aspect);
        var texture = new Texture(w, h, "Ad " + creative.Id);
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                bool frame = x < 8 || y < 8 || x >= w - 8 || y >= h - 8;
                texture.SetPixel(x, y, frame ? creative.Accent : creative.Backdrop);
            }
        }
        if (creative.Art is { } art) Blit(texture, art, h - 24);
        texture.MarkChanged();
        var material = new Material(Color.White, "Ad " + creative.Id) { Texture = texture, Shading = ShadingMode.Unlit, DoubleSided = true };
        _faces[creative.Id] = material;
        return material;
    }

    // The art scaled to a square of side <paramref name="side"/> pixels, centred, drawn over the backdrop by its alpha.
    private static void Blit(Texture target, Sprite art, int side)
    {
        var pixels = art.GetPixels();
        int ox = (target.Width - side) / 2, oy = (target.Height - side) / 2;
        for (int y = 0; y < side; y++)
        {
            for (int x = 0; x < side; x++)
            {
                int sx = x * art.Width / side, sy = y * art.Height / side, i = (sy * art.Width + sx) * 4;
                float a = pixels[i + 3] / 255f;
                if (a <= 0f) continue;
                var under = target.GetPixel(ox + x, oy + y);
                var over = new Color(pixels[i] / 255f, pixels[i + 1] / 255f, pixels[i + 2] / 255f, 1f);
                target.SetPixel(ox + x, oy + y, Color.Lerp(under, over, a));
            }
        }
    }

    private sealed class Board(Node node, float width, float height, string creativeId)
    {
        public Node Node { get; } = node;

        public float Width { get; } = width;

        public float Height { get; } = height;

        public string CreativeId { get; } = creativeId;

        public float SeenFor { get; set; }

        public bool Counted { get; set; }
    }
}
