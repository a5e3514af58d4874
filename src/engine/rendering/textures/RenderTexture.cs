namespace Quil.Engine;

/// <summary>A texture that can be drawn into: 8-bit RGBA, clear at first.</summary>
public sealed class RenderTexture : Texture
{
    private const int FramesKeptUnused = 15;

    private static readonly List<RenderTexture> Pool = [];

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

    /// <summary>For a picture that is drawn once and then shown much smaller, where it would look jagged without.</summary>
    public bool HasMipmaps { get; init; }

    /// <summary>True when it came from <see cref="GetTemporary"/>.</summary>
    public bool IsTemporary { get; private init; }

    /// <summary>Borrows a texture, whose pixels may be those of its last use.</summary>
    public static RenderTexture GetTemporary(int width, int height, bool smoothEdges = false)
    {
        for (var i = Pool.Count - 1; i >= 0; i--)
        {
            var texture = Pool[i];
            if (!texture.IsDestroyed && (texture.Width, texture.Height, texture.SmoothEdges) == (width, height, smoothEdges))
            {
                Pool.RemoveAt(i);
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
        if (texture is { IsTemporary: true } && !Pool.Contains(texture))
        {
            texture.releaseFrame = Time.Frame;
            Pool.Add(texture);
        }
    }

    internal static void TrimPool()
    {
        while (Pool.Count > 0 && Time.Frame - Pool[0].releaseFrame > FramesKeptUnused)
        {
            Pool[0].DestroyNow();
            Pool.RemoveAt(0);
        }
    }

    protected override void OnRelease()
    {
        if (Graphics.Target == this)
            Graphics.Target = null;

        base.OnRelease();
    }
}
