namespace Quil.Engine;

/// <summary>How a texture is read between its pixels.</summary>
public enum FilterMode
{
    Point,
    Bilinear,
    Trilinear,
}

/// <summary>How a texture is read outside 0..1.</summary>
public enum TextureWrap
{
    Repeat,
    Clamp,
}

/// <summary>A picture that shaders can read. Row 0 is the bottom row.</summary>
public abstract class Texture : EngineObject
{
    /// <summary>The longest side that the engine accepts.</summary>
    public const int MaxSize = 16384;

    private protected Texture(int width, int height) => SetSize(width, height);

    public int Width { get; private set; }

    public int Height { get; private set; }

    public FilterMode FilterMode { get; set => ReadAnotherWay(ref field, value); } = FilterMode.Bilinear;

    public TextureWrap Wrap { get; set => ReadAnotherWay(ref field, value); }

    /// <summary>Counts changes of the pixels and of how they are read, so that a draw that reads them can tell whether they changed.</summary>
    internal int ContentVersion { get; private set; }

    /// <summary>The last frame in which a recorded screen draw read this texture, which the round looks at before it changes.</summary>
    internal int HeldInFrame { get; set; }

    /// <summary>Sets how the pixels are read, a change of them as a draw sees them.</summary>
    private void ReadAnotherWay<T>(ref T field, T value)
        where T : struct, Enum
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;

        field = value;
        CountChange();
    }

    /// <summary>
    /// Counts a change of the pixels or of how they are read, by the round as it draws into the texture or uploads its
    /// pixels, or by a setter. It calls nothing of the round, which looks at its textures itself before it changes one.
    /// </summary>
    internal void CountChange()
    {
        ContentVersion++;
        NoteChangeComing();
    }

    /// <summary>Tells the cameras of changed pixels, or of pixels that will change, so that draws that read them look again.</summary>
    private protected void NoteChangeComing() => LookChanges.Note(this);

    /// <summary>Counts the change, and has the round free the texture on the device once no draw of the frame reads it.</summary>
    protected override void OnRelease()
    {
        CountChange();
        Graphics.Round.Release(this);
    }

    private protected void SetSize(int width, int height)
    {
        if (width is < 1 or > MaxSize || height is < 1 or > MaxSize)
            throw new ArgumentOutOfRangeException(nameof(width), $"A texture cannot be {width} x {height} pixels.");

        Width = width;
        Height = height;
    }
}
