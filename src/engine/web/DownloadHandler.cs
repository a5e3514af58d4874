namespace Quil.Engine;

/// <summary>Receives the body of a response.</summary>
public abstract class DownloadHandler
{
    /// <summary>The body, whatever the status; empty until a response has arrived.</summary>
    public byte[] Bytes { get; internal set; } = [];

    public string Text => Utf8Text.Decode(Bytes);

    /// <summary>True when the handler has its result already and nothing need be sent.</summary>
    internal virtual bool TryServeLocally(string url) => false;

    /// <summary>Turns the body of a successful response into the result, and throws when it is of no use.</summary>
    internal virtual void Decode(string url)
    {
    }
}

/// <summary>Keeps the body as bytes and text.</summary>
public sealed class BufferHandler : DownloadHandler;

/// <summary>Decodes the body as a picture.</summary>
public sealed class TextureHandler : DownloadHandler
{
    public Texture2D? Texture { get; private set; }

    internal override void Decode(string url) => Texture = Texture2D.FromImage(Bytes);
}

/// <summary>Decodes the body as a WAV or Ogg Vorbis sound.</summary>
public sealed class AudioClipHandler : DownloadHandler
{
    public AudioClip? Clip { get; private set; }

    internal override void Decode(string url) => Clip = AudioClip.FromFile(BundleCache.NameOf(url), Bytes);
}
