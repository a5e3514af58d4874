using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.Extensions.Engine.MathUtilities;
using Quil.ToolKit.Extensions.Engine.MeshUtilities;
using Quil.ToolKit.Utilities.ImageProcessing;

namespace Quil.ToolKit.LegacyDrawing;

public abstract partial class CanvasPainter
{
    /// <summary>One square of the canvas: a quad, its texture, and the raster or camera that paints it, all on loan.</summary>
    public sealed partial class TextureTile
    {
        private static TextureTileKept Game => GameInstance.Current.Get<TextureTileKept>();

        private Transform? tfm;

        public TextureTile(int tx, int ty, int size, Transform? parent, Material template)
        {
            (Index, Size) = (new Int2D(tx, ty), size);
            tfm = Pool_Transform.Take();
            tfm.Name = FormattableString.Invariant($"{tx},{ty}");
            tfm.ResetToParent(parent);
            Renderer = tfm.Require<MeshRenderer>();
            Renderer.Enabled = true;
            Material = Renderer.SharedMaterial!;
            Material.Shader = template.Shader;
            Material.CopyPropertiesFrom(template);
            Mesh = tfm.Require<MeshFilter>().SharedMesh!;

            // From the centre of the first texel to the centre of the last, which the next tile repeats.
            var area = new Rect(Origin, new Vector2(size - 1, size - 1));
            var texels = new Rect(0.5f / size, 0.5f / size, 1 - 1f / size, 1 - 1f / size);
            MeshSpriteHelper.SetSpriteMesh(Mesh, null, area, uv0: texels, uv1: area);
        }

        /// <summary>The filter of the textures of tiles still to be made.</summary>
        public static FilterMode filter_mode { get => Game.filter_mode; set => Game.filter_mode = value; }

        public Int2D Index { get; }

        public int Size { get; }

        /// <summary>The canvas pixel of the raster's first pixel.</summary>
        public Int2D Origin => Index * (Size - 1);

        public Color32 BackgroundColor { get; init; }

        public Renderer Renderer { get; }

        public Mesh Mesh { get; }

        public Material Material { get; }

        public Texture? texture_front { get; private set; }

        public Texture? texture_back { get; private set; }

        public Pixmap<Color32>? pixmap { get; private set; }

        public TexturePainter? tex_painter { get; private set; }

        internal bool is_dirty { get; set; }

        public void InitTextures(bool useRender, bool useBack, bool usePixmap)
        {
            Material.MainTexture = texture_front = TakeTexture(useRender);
            texture_back = useBack ? TakeTexture(useRender) : null;
            if (usePixmap)
            {
                pixmap = Pool_Pixmap.Take(Size);
                pixmap.Fill(BackgroundColor.WithAlpha(0));
            }
            else
            {
                tex_painter = Pool_TexturePainter.Take();
                tex_painter.Init(this);
            }
        }

        /// <summary>Copies in a raster whose first pixel lies at a canvas pixel.</summary>
        public void Blit(Pixmap<Color32> source, int x, int y) => pixmap?.Blit(source, new Int2D(x, y) - Origin);

        /// <summary>Copies the lower left corner of the current render target into the front texture.</summary>
        public void GrabFront()
        {
            if (texture_front is not Texture2D front)
                return;

            front.ReadPixels(new RectInt(0, 0, Size, Size));
            front.Apply();
        }

        public void Dispose()
        {
            tex_painter = Pool_TexturePainter.Release(tex_painter);
            tfm = Pool_Transform.Release(tfm);
            texture_front = ReleaseTexture(texture_front);
            texture_back = ReleaseTexture(texture_back);
            pixmap = Pool_Pixmap.Release(pixmap);
        }

        private static Texture? ReleaseTexture(Texture? texture) =>
            texture is RenderTexture target ? Pool_RenderTexture.Release(target) : Pool_Texture2D.Release(texture as Texture2D);

        private Texture TakeTexture(bool useRender)
        {
            Texture texture = useRender ? Pool_RenderTexture.Take(Size) : Pool_Texture2D.Take(Size);
            (texture.FilterMode, texture.Wrap) = (filter_mode, TextureWrap.Clamp);
            return texture;
        }
    }

    private sealed class TextureTileKept
    {
        public FilterMode filter_mode = FilterMode.Point;
    }
}
