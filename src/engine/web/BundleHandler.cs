/*
 * Turns a response body into an asset bundle, with the bundle cache in front when the hash is
 * valid. The request calls TryServeLocally first, and Decode only after a successful download.
 * Both go through Open, so a cached file meets the same checksum as a fresh one.
 */
namespace Quil.Engine;

/// <summary>Opens the body as a bundle. Given a version, it serves the bundle from the cache and keeps it there.</summary>
/// <param name="crc">The <see cref="Crc32"/> that the file must have; 0 checks nothing.</param>
public sealed class BundleHandler(uint crc = 0) : DownloadHandler
{
    private readonly string? name;
    private readonly Hash128 hash;

    /// <summary>
    /// A lone uint binds to the primary constructor as a checksum; a version needs both arguments.
    /// </summary>
    public BundleHandler(uint version, uint crc)
        : this(new Hash128(0, 0, 0, version), crc)
    {
    }

    public BundleHandler(Hash128 hash, uint crc)
        : this(crc) => this.hash = hash;

    public BundleHandler(CachedBundle identity, uint crc)
        : this(identity.Hash, crc) => name = identity.Name;

    public AssetBundle? Bundle { get; private set; }

    internal override bool TryServeLocally(string url)
    {
        if (!hash.IsValid || BundleCache.Read(IdentityOf(url)) is not { } cached)
            return false;

        try
        {
            Bundle = Open(url, cached);
            return true;
        }
        catch (InvalidDataException damage)
        {
            EngineLog.Warning(
                $"The cached bundle \"{LogText.Escaped(IdentityOf(url).Name)}\" is damaged and is fetched again: "
                + damage.Message);
            // Returning false makes the request go to the network, whose good body is then stored
            // anew.
            BundleCache.Remove(IdentityOf(url));
            return false;
        }
    }

    internal override void Decode(string url)
    {
        // Opening comes first, so a body that throws here is never stored.
        Bundle = Open(url, Bytes);
        if (hash.IsValid)
            BundleCache.Store(IdentityOf(url), Bytes);
    }

    /// <summary>
    /// Reading, storing and removing must all use this one key; without a given name it depends on
    /// the URL.
    /// </summary>
    private CachedBundle IdentityOf(string url) => new(name ?? BundleCache.NameOf(url), hash);

    private AssetBundle Open(string url, byte[] file) => crc == 0 || Crc32.Of(file) == crc
        ? AssetBundle.Open(IdentityOf(url).Name, new MemoryStream(file), BundleOrigin.Downloaded)
        : throw new InvalidDataException("The checksum does not match.");
}
