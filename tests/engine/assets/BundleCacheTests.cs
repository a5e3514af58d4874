using Glyphora.Desktop;

namespace Glyphora.Tests.Assets;

public sealed class BundleCacheTests : GameTest
{
    private const string Promotion = "google-template-someapp-ico-5-2-en";

    /// <summary>As in a home folder of 4,010 bytes: the data folder can be written, not the names that the cache adds.</summary>
    private string LongFolder
    {
        get
        {
            var folder = Path.Combine(DataFolder, string.Join('/', Enumerable.Repeat(new string('d', 200), 19)));
            return folder + "/" + new string('d', 4010 - folder.Length - 1) + "/.local/share/Glyphora";
        }
    }

    protected override Host CreateHost() => base.CreateHost() with { Storage = new DiskStorage(LongFolder) };

    /// <summary>A cache that cannot be written was only a warning, which no log that a player reads shows.</summary>
    [GameFact]
    public void ACacheThatCannotBeWrittenIsSaidOnceAsAFault()
    {
        Directory.CreateDirectory(LongFolder);
        BundleCache.Store(new(Promotion, new(1, 2, 3, 4)), [1, 2, 3]);
        BundleCache.Store(new(Promotion, new(5, 6, 7, 8)), [1, 2, 3]);

        Assert.Empty(BundleCache.VersionsOf(Promotion));
        var said = Assert.Single(Logged, line => line.Type == LogType.Error);
        Assert.StartsWith("The bundle cache failed: ", said.Text, StringComparison.Ordinal);
        Assert.Contains(Logged, line => line.Type == LogType.Warning
            && line.Text.StartsWith(said.Text[..26], StringComparison.Ordinal));
    }
}
