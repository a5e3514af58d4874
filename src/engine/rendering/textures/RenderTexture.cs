namespace Quil.Engine;

/// <summary>A texture that can be drawn into: 8-bit RGBA, clear at first.</summary>
public sealed class RenderTexture : Texture
{
    private const int FramesKeptUnused = 15;

    private static List<RenderTexture> Pool => GameInstance.Current.Get<Borrowed>().Pool;

    private int releaseFrame;

    /// <param name="width">Width in pixels.</param>
    /// <param name="height">Height in pixels.</param>
    /// <param name="smoothEdges">Multisamples what is drawn; textures that only get blits are faster without.</param>
    public RenderTexture(int width, int height, bool smoothEdges = true)
        : base(width, height)
    {
        SmoothEdges = smoothEdges;
        Wrap = TextureWrap.Clamp;
    }

    public bool SmoothEdges { get; }

    /// <summary>
    /// Whether it is drawn into only where no draw reads it yet, as the raster cache's atlas is: drawing into it then
    /// changes nothing that a draw shows, so it counts no change.
    /// </summary>
    internal bool IsDrawnAhead { get; init; }

    /// <summary>True when it came from <see cref="GetTemporary"/>.</summary>
    public bool IsTemporary { get; private init; }

    /// <summary>Borrows a texture, whose pixels may be those of its last use.</summary>
    public static RenderTexture GetTemporary(int width, int height, bool smoothEdges = false)
    {
        var pool = Pool;
        for (var i = pool.Count - 1; i >= 0; i--)
        {
            var texture = pool[i];
            if (!texture.IsDestroyed && (texture.Width, texture.Height, texture.SmoothEdges) == (width, height, smoothEdges))
            {
                pool.RemoveAt(i);
                texture.FilterMode = FilterMode.Bilinear;
                texture.Wrap = TextureWrap.Clamp;
                return texture;
            }
        }

        return new RenderTexture(width, height, smoothEdges) { IsTemporary = true, HideFlags = HideFlags.HiddenAndNotSaved };
    }

    /// <summary>Hands a borrowed texture back; others are left alone.</summary>
    public static void ReleaseTemporary(RenderTexture? texture)
    {
        var pool = Pool;
        if (texture is { IsTemporary: true } && !pool.Contains(texture))
        {
            texture.releaseFrame = Time.Frame;
            pool.Add(texture);
        }
    }

    internal static void TrimPool()
    {
        var pool = Pool;
        while (pool.Count > 0 && Time.Frame - pool[0].releaseFrame > FramesKeptUnused)
        {
            pool[0].DestroyNow();
            pool.RemoveAt(0);
        }
    }

    /// <summary>A game's textures that were handed back, oldest first, for the next to borrow.</summary>
    private sealed class Borrowed
    {
        public readonly List<RenderTexture> Pool = [];
    }
}
