using System.Text;

namespace Quil.Engine;

/// <summary>An asset that is just bytes, which may be read as UTF-8 text.</summary>
public sealed class TextAsset(byte[] bytes) : EngineObject
{
    public TextAsset(string text)
        : this(Encoding.UTF8.GetBytes(text))
    {
    }

    /// <summary>The content itself, not a copy.</summary>
    public byte[] Bytes { get; } = bytes;

    public string Text => field ??= Utf8Text.Decode(Bytes);
}
