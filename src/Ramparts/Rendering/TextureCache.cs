using Raylib_cs;
using Ramparts.Platform.Diagnostics;
using Ramparts.Platform.Rendering;

namespace Ramparts.Desktop.Rendering;

/// <summary>
/// Uploads platform pictures on first use and again when their pixels change; makes the render textures of
/// cameras that draw into pictures. Everything is freed at shutdown.
/// </summary>
public sealed unsafe class TextureCache : IDisposable
{
    private readonly List<HostTexture> owned = new();
    private readonly Log log;

    public TextureCache(Log log) => this.log = log;

    /// <summary>The texture of a picture, or null while it has none (no pixels, or loading failed).</summary>
    public HostTexture? Get(Picture? picture)
    {
        if (picture == null) return null;
        if (picture.HostHandle is HostTexture known && (known.IsRenderTarget || known.Failed || known.Version == picture.Version))
            return known.Failed ? null : known;
        return Load(picture, picture.HostHandle as HostTexture);
    }

    /// <summary>The render texture a camera draws into, made the first time it is asked for.</summary>
    public HostTexture RenderTargetOf(RenderTarget target)
    {
        if (target.Picture.HostHandle is HostTexture { IsRenderTarget: true } known) return known;
        var rt = Raylib.LoadRenderTexture(target.Width, target.Height);
        Raylib.SetTextureFilter(rt.Texture, TextureFilter.Bilinear);
        var host = new HostTexture { Target = rt, Texture = rt.Texture, IsRenderTarget = true };
        Adopt(target.Picture, host);
        return host;
    }

    public void Dispose()
    {
        foreach (var t in owned)
        {
            if (t.Failed) continue;
            if (t.IsRenderTarget) Raylib.UnloadRenderTexture(t.Target);
            else Raylib.UnloadTexture(t.Texture);
        }
        owned.Clear();
    }

    private HostTexture? Load(Picture picture, HostTexture? previous)
    {
        var host = previous ?? new HostTexture();
        if (previous == null) Adopt(picture, host);
        else if (!previous.Failed) Raylib.UnloadTexture(previous.Texture);
        host.Texture = picture.Rgba != null ? FromPixels(picture) : FromFile(picture);
        host.Version = picture.Version;
        host.Failed = !Raylib.IsTextureValid(host.Texture);
        if (host.Failed) log.Warning($"Picture {picture} could not be loaded; it is drawn as a plain rectangle.");
        else Raylib.SetTextureFilter(host.Texture, TextureFilter.Bilinear);
        return host.Failed ? null : host;
    }

    private void Adopt(Picture picture, HostTexture host)
    {
        picture.HostHandle = host;
        owned.Add(host);
    }

    private static Texture2D FromPixels(Picture picture)
    {
        fixed (byte* pixels = picture.Rgba)
        {
            var image = new Image { Data = pixels, Width = picture.Width, Height = picture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            return Raylib.LoadTextureFromImage(image);
        }
    }

    private static Texture2D FromFile(Picture picture) =>
        picture.FilePath != null && File.Exists(picture.FilePath) ? Raylib.LoadTexture(picture.FilePath) : default;
}
