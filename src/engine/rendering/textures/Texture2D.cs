namespace Quil.Engine;

/// <summary>
/// A texture with a copy of its pixels in memory, or, unpacked from a file, read from there when they are first asked for.
/// Changes are shown after <see cref="Apply"/>.
/// </summary>
public sealed class Texture2D : Texture
{
    private static readonly Lock BringingBack = new();

    private readonly PixelLayout layout;
    private Color32[] pixels;
    private bool needsUpload = true;

    // Set while the pixels are let go: where they are read again, to be shown or when they are asked for.
    private Func<Color32[]>? pixelSource;

    public Texture2D(int width, int height, TextureFormat format = TextureFormat.RGBA32, bool mipmaps = false)
        : base(width, height)
    {
        layout = PixelLayout.Of(format);
        pixels = new Color32[width * height];
        Format = format;
        HasMipmaps = mipmaps;
    }

    /// <summary>The shared texture of one white pixel.</summary>
    public static Texture2D White
    {
        get
        {
            var made = GameInstance.Current.Get<Made>();
            return Exists(made.White) ? made.White : made.White = CreateWhite();
        }
    }

    public TextureFormat Format { get; }

    public bool HasMipmaps { get; }

    public bool IsReadable { get; private set; } = true;

    /// <summary>The pixels without a copy, bottom row first.</summary>
    public ReadOnlySpan<Color32> Pixels => Readable;

    private Color32[] Readable
    {
        get
        {
            if (!IsReadable)
                throw new InvalidOperationException($"The pixels of texture '{Name}' have been released.");

            if (pixelSource is not null)
                BringBackPixels();

            return pixels;
        }
    }

    /// <summary>The texture in a PNG or JPEG file's bytes; throws <see cref="InvalidDataException"/> for anything else.</summary>
    public static Texture2D FromImage(byte[] file)
    {
        var (width, height, decoded) = ImageFile.Decode(file);
        return new Texture2D(width, height) { pixels = decoded };
    }

    public byte[] EncodeToPng() => ImageFile.EncodePng(Width, Height, Pixels);

    public Color GetPixel(int x, int y) => Readable[IndexOf(x, y)];

    /// <summary>The colour at a texture coordinate, as a shader would read it.</summary>
    public Color GetPixelBilinear(float u, float v)
    {
        var x = (u * Width) - 0.5f;
        var y = (v * Height) - 0.5f;
        var left = (int)MathF.Floor(x);
        var bottom = (int)MathF.Floor(y);
        var below = Color.Lerp(GetPixel(left, bottom), GetPixel(left + 1, bottom), x - left);
        var above = Color.Lerp(GetPixel(left, bottom + 1), GetPixel(left + 1, bottom + 1), x - left);
        return Color.Lerp(below, above, y - bottom);
    }

    public Color32[] GetPixels32() => [.. Readable];

    public Color[] GetPixels() => Array.ConvertAll(Readable, pixel => (Color)pixel);

    public void SetPixel(int x, int y, Color color) => Readable[IndexOf(x, y)] = layout.Reduce(color);

    public void SetPixels32(ReadOnlySpan<Color32> colors)
    {
        var target = RequireLength(colors.Length, 1);
        if (layout.BytesPerPixel == 4)
        {
            colors[..target.Length].CopyTo(target);
            return;
        }

        for (var i = 0; i < target.Length; i++)
            target[i] = layout.Reduce(colors[i]);
    }

    public void SetPixels(ReadOnlySpan<Color> colors)
    {
        var target = RequireLength(colors.Length, 1);
        for (var i = 0; i < target.Length; i++)
            target[i] = layout.Reduce(colors[i]);
    }

    /// <summary>Sets all pixels from bytes in the texture's <see cref="Format"/>.</summary>
    public void LoadRawData(ReadOnlySpan<byte> bytes) => layout.Decode(bytes, RequireLength(bytes.Length, layout.BytesPerPixel));

    /// <summary>Copies an area of <see cref="Graphics.Target"/> into this texture, with its corner at the texture's.</summary>
    public void ReadPixels(RectInt area)
    {
        var read = Graphics.ReadPixels(area);
        for (var row = 0; row < Math.Min(area.Height, Height); row++)
        {
            for (var column = 0; column < Math.Min(area.Width, Width); column++)
                Readable[(row * Width) + column] = layout.Reduce(read[(row * area.Width) + column]);
        }
    }

    /// <summary>Gives the texture another size, and clear pixels.</summary>
    public void Resize(int width, int height)
    {
        SetSize(width, height);
        pixels = new Color32[width * height];
        needsUpload = IsReadable = true;
        pixelSource = null;
        NoteChangeComing();
    }

    /// <summary>Shows the changed pixels. Releasing them saves memory, but they can then be neither read nor changed.</summary>
    public void Apply(bool releasePixels = false)
    {
        // Pixels that were let go cannot have changed since they were shown. The new ones go to the device as the round
        // hands in the next draw that reads them, after what waits or was held back with the old ones.
        if (!needsUpload && IsReadable && pixelSource is null)
        {
            needsUpload = true;
            NoteChangeComing();
        }

        IsReadable &= !releasePixels;
        if (!needsUpload)
            DropReleasedPixels();
    }

    /// <summary>
    /// Lets the pixels go, and has them read again from the source to be shown, or when they are asked for. From then on
    /// they stay, since they may be changed. A texture unpacked from a file is kept this way: many are never read.
    /// </summary>
    internal void KeepPixelsIn(Func<Color32[]> source)
    {
        if (IsReadable)
            (pixelSource, pixels) = (source, []);
    }

    /// <summary>Reads again the pixels that were let go, and keeps them; for a source that is about to go away.</summary>
    internal void BringBackPixels()
    {
        lock (BringingBack)
        {
            if (pixelSource is { } source)
                pixels = source();

            pixelSource = null;
        }
    }

    /// <summary>Whether pixels changed that are shown only at the next draw that reads them, which counts the change then.</summary>
    internal bool HasChangeComing => needsUpload;

    internal void UploadChanges()
    {
        if (needsUpload)
        {
            needsUpload = false;
            CountChange();
            Host.Current.Graphics.Upload(this, pixelSource?.Invoke() ?? pixels);
            DropReleasedPixels();
        }
    }

    // Released pixels, or where they would be read again, stay only until they are shown once.
    private void DropReleasedPixels()
    {
        if (!IsReadable)
            (pixels, pixelSource) = ([], null);
    }

    protected override void OnRelease()
    {
        base.OnRelease();
        needsUpload = IsReadable = false;
        DropReleasedPixels();
    }

    private static Texture2D CreateWhite() => new(1, 1) { Name = "White", pixels = [Color.White] };

    private Color32[] RequireLength(int length, int perPixel) => length >= Readable.Length * perPixel
        ? pixels
        : throw new ArgumentException($"Too little data for the {Width} x {Height} pixels of texture '{Name}'.");

    private int IndexOf(int x, int y) => (Fold(y, Height) * Width) + Fold(x, Width);

    private int Fold(int index, int size) =>
        Wrap == TextureWrap.Clamp ? Math.Clamp(index, 0, size - 1) : ((index % size) + size) % size;

    /// <summary>What this makes once in each game, at the first use.</summary>
    private sealed class Made
    {
        public Texture2D? White;
    }
}
