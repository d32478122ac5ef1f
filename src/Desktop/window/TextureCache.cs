/*
 * Maps each engine texture to one GPU copy. Get uploads on the first request, returns the same
 * copy afterwards and refreshes its pixels when the version differs. The constructor already
 * uploads the soft circle through Get, so a graphics context must exist by then.
 */
using Raylib_cs;
using EngineTexture = ArenaBrawl.Engine.Texture;

namespace ArenaBrawl.Desktop;

/// <summary>Engine textures uploaded to the GPU, re-uploaded when their version changes. Owned by the scene renderer.</summary>
internal sealed unsafe class TextureCache : IDisposable
{
    /// <summary>
    /// Keyed by reference: two textures with equal pixels get separate uploads.
    /// </summary>
    private readonly Dictionary<EngineTexture, (int Version, Texture2D Gpu)> _textures = new(ReferenceEqualityComparer.Instance);

    public TextureCache()
    {
        White = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        SoftCircle = Get(EngineTexture.SoftCircle());
    }

    /// <summary>raylib's 1 × 1 white texture, for materials without one.</summary>
    public Texture2D White { get; }

    /// <summary>The default particle and ground-sprite shape.</summary>
    public Texture2D SoftCircle { get; }

    public Texture2D Get(EngineTexture? texture)
    {
        if (texture is null) return White;
        if (_textures.TryGetValue(texture, out var entry))
        {
            if (entry.Version == texture.Version) return entry.Gpu;
            // Overwrites the existing copy at its first size, so the pixel data must still fit
            // that width and height; filter and wrap stay as first set.
            fixed (byte* p = texture.Pixels) Raylib.UpdateTexture(entry.Gpu, p);
            _textures[texture] = (texture.Version, entry.Gpu);
            return entry.Gpu;
        }
        Texture2D gpu;
        fixed (byte* p = texture.Pixels)
        {
            // This format reads four bytes per pixel, so a 2 × 2 texture needs 16.
            uint id = Rlgl.LoadTexture(p, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1);
            gpu = new Texture2D { Id = id, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        }
        Raylib.SetTextureFilter(gpu, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
        _textures[texture] = (texture.Version, gpu);
        return gpu;
    }

    public void Dispose()
    {
        // White is not in the map, so raylib's own texture is left alone.
        foreach (var (_, gpu) in _textures.Values) Raylib.UnloadTexture(gpu);
        _textures.Clear();
    }
}
