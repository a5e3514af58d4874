namespace Glyphora.ContentBuilder.Letters;

/// <summary>A letter as its source describes it.</summary>
public sealed record LetterDrawing(string Key, SourceLine Source)
{
    /// <summary>In writing order.</summary>
    public IReadOnlyList<PenStroke> Strokes { get; init; } = [];

    public Vector2 Face { get; init; }

    public float FaceSize { get; init; } = 1;

    /// <summary>The heights of the shoulders.</summary>
    public (float Left, float Right) Arms { get; init; }

    /// <summary>The x of the hips.</summary>
    public (float Left, float Right) Legs { get; init; }
}
