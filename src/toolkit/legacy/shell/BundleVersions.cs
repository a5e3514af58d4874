/*
 * Holds the list of bundles, with methods to look up or change entries, to read a catalogue from
 * JSON and to check one before it is published. Parse refuses a missing list or a null entry but
 * does not run ErrorCheck, whose checks go from names to subpaths, copies, hashes and CRCs and
 * stop at the first problem. The checks of names and subpaths also serve HasSafePath for a single
 * bundle.
 */
using Quil.ToolKit.StorageServices.Data;

namespace Quil.Legacy.ToolKit;

/// <summary>The catalogue of downloadable bundles, as the storage holds it.</summary>
public sealed class BundleVersions
{
    public int VersionOfFile;
    /// <summary>
    /// The methods read the elements without a null check, so code that assigns an array must keep
    /// null entries out of it.
    /// </summary>
    public BundleVersion[]? VersionsInfo;

    private const int HashLength = 32;
    private const uint LargestBadCrc = 100_000_000;

    /// <summary>
    /// An array of length zero does not count as empty here, so Parse accepts it, while ErrorCheck
    /// reports it.
    /// </summary>
    public bool isEmpty => VersionsInfo is null;

    private BundleVersion[] Entries => VersionsInfo ?? [];

    /// <summary>Rewrites the chosen parts of the entry of the same name, or appends the new one.</summary>
    public void AddOrUpdate(BundleVersion? newBundleVersion, bool rewriteSubpath, bool rewriteCRC, bool rewriteHash)
    {
        if (newBundleVersion is null)
            return;

        // Only the name decides here, unlike in Find, which leaves the comparison to the entry's
        // Equals.
        if (Array.Find(Entries, entry => entry.Name == newBundleVersion.Name) is not { } known)
        {
            // A new array is built, so one taken from VersionsInfo earlier does not gain the
            // entry.
            VersionsInfo = [.. Entries, newBundleVersion];
            return;
        }

        known.Subpath = (rewriteSubpath ? newBundleVersion : known).Subpath;
        known.CRC = (rewriteCRC ? newBundleVersion : known).CRC;
        known.Hash = (rewriteHash ? newBundleVersion : known).Hash;
    }

    public BundleVersion? Find(BundleInfo? bundleInfo) =>
        string.IsNullOrEmpty(bundleInfo?.Name) ? null : Array.Find(Entries, entry => entry.Equals(bundleInfo));

    public bool Contain(BundleInfo? bundleInfo) => Find(bundleInfo) is not null;

    /// <summary>The first problem, for whoever publishes a catalogue; empty when there is none.</summary>
    public string ErrorCheck() => Entries.Length == 0
        ? "Empty."
        : CheckBundleNames() ?? CheckBundleSubpath() ?? CheckForNameAndPathCopys() ?? CheckHash() ?? CheckCRC() ?? "";

    /// <summary>Reads a catalogue; throws an <see cref="ArgumentException"/> for any text that is not one.</summary>
    internal static BundleVersions Parse(string text)
    {
        var catalogue = Json.Read<BundleVersions>(text);
        if (catalogue is not { isEmpty: false } || catalogue.Entries.Any(entry => entry is null))
            throw new ArgumentException("The text holds no list of bundles.");

        // Made anew, because a null in the text passes the entry's own guards.
        catalogue.VersionsInfo = Array.ConvertAll(catalogue.Entries, e => new BundleVersion(e.Name, e.Subpath, e.Hash, e.CRC));
        return catalogue;
    }

    /// <summary>Whether the name and the subpath may go into a storage path and name a cache entry.</summary>
    internal static bool HasSafePath(BundleInfo bundle) => (CheckCharsInName(bundle) ?? CheckCharsInPath(bundle)) is null;

    private static bool IsWordCharacter(char character) => char.IsAsciiLetterOrDigit(character) || character == '_';

    /// <summary>
    /// The empty name needs its own case, because All is true for an empty string and would let it
    /// through.
    /// </summary>
    private static string? CheckCharsInName(BundleInfo bundle) => bundle.Name switch
    {
        "" => "Empty bundle name!",
        var name when !name.All(IsWordCharacter) => $"\"{name}\" Name must contain only letters, numbers and '_'",
        _ => null,
    };

    /// <summary>
    /// The cases run in order: a-b fails on its characters, /a and a/ on their outer slash, and a/b
    /// passes.
    /// </summary>
    private static string? CheckCharsInPath(BundleInfo bundle) => bundle.Subpath switch
    {
        "" => $"Empty bundle subpath! \"{bundle.Name}\"",
        var path when !path.All(character => character == '/' || IsWordCharacter(character)) =>
            $"\"{path}\" Subpath must contain only letters, numbers and '_' '/' ",
        ['/', ..] or [.., '/'] => $"\"{bundle.Subpath}\" Subpath must not contain '/' at start or end.",
        _ => null,
    };

    private string? CheckBundleNames() => FirstProblem(CheckCharsInName);

    private string? CheckBundleSubpath() => FirstProblem(CheckCharsInPath);

    private string? CheckForNameAndPathCopys() =>
        FirstCopied(entry => entry) is { } copy ? $"Bundle {copy.Name} has copy!" : null;

    /// <summary>
    /// Copies are looked for only when each hash is well formed, so two empty hashes are reported
    /// as empty, not as copies.
    /// </summary>
    private string? CheckHash() => FirstProblem(entry => entry.Hash switch
    {
        "" => "Empty hash field!",
        { Length: not HashLength } hash => $"Hash \"{hash}\" length must be 32 symbols!",
        var hash when !hash.All(digit => char.IsAsciiDigit(digit) || char.IsAsciiLetterLower(digit)) =>
            $"Hash \"{hash}\" must contain only a-z and 0-9!",
        _ => null,
    }) ?? CheckForHashCopy();

    private string? CheckForHashCopy() => FirstCopied(entry => entry.Hash) is { } copy ? $"Hash '{copy.Hash}' has copy!" : null;

    /// <summary>
    /// Zero is also below the limit and must be caught first to get its own message. 100,000,000 is
    /// refused and 100,000,001 accepted.
    /// </summary>
    private string? CheckCRC() => FirstProblem(entry => entry.CRC switch
    {
        0 => "Empty CRC field!",
        <= LargestBadCrc => $"CRC '{entry.CRC}' is not correct!",
        _ => null,
    }) ?? CheckForCRCCopy();

    private string? CheckForCRCCopy() => FirstCopied(entry => entry.CRC) is { } copy ? $"CRC '{copy.CRC}' has copy!" : null;

    /// <summary>
    /// Select runs lazily, so the checking stops at the first entry that yields a message; OfType
    /// drops the nulls of the others.
    /// </summary>
    private string? FirstProblem(Func<BundleVersion, string?> check) => Entries.Select(check).OfType<string>().FirstOrDefault();

    /// <summary>
    /// Groups come in the order in which their keys first appear: for the hashes a, b, b, a the
    /// result is the first entry, not the second.
    /// </summary>
    private BundleVersion? FirstCopied<TKey>(Func<BundleVersion, TKey> key) =>
        Entries.GroupBy(key).FirstOrDefault(group => group.Count() > 1)?.First();
}
