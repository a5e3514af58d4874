/*
 * Decides which takes are due, records them in parallel and rewrites the ledger. Record reads the
 * old ledger, asks IsDue about each take, and collects old and new entries in one concurrent
 * dictionary that the threads share. An entry holds the hash of the recipe and of the file, which
 * lets the next run tell a changed recipe from a file that somebody replaced. The ledger is
 * written once, after the last take.
 */
using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using Glyphora.Content;

namespace Glyphora.RecordSounds;

/// <summary>Records takes into content/sounds, and keeps the ledger that says what each file was made from.</summary>
internal sealed class Studio(string root)
{
    private const string Ledger = "recorded.txt";

    public string Folder { get; } = Path.GetFullPath(Path.Combine(root, "tools", "record-sounds"));

    public LessonFile Table(string name)
    {
        using var reader = File.OpenText(Path.Combine(Folder, name));
        return new(reader);
    }

    /// <summary>Says whether every take succeeded.</summary>
    public bool Record(IReadOnlyList<Take> takes)
    {
        // The ledger has to exist with its clips section, since it is read before anything is
        // recorded.
        var earlier = Table(Ledger)["clips"].ToDictionary(row => row[0], row => new Entry(row[1], row[2], row[3]));
        var entries = new ConcurrentDictionary<string, Entry>();
        var (recorded, failed) = (0, 0);
        Parallel.ForEach(takes, new() { MaxDegreeOfParallelism = Environment.ProcessorCount }, take =>
        {
            // Carried over first, so a take that is not due, or that fails, keeps its old line.
            // Lines whose take no longer exists drop out.
            if (earlier.TryGetValue(take.Path, out var entry))
                entries[take.Path] = entry;
            // A missing file is due. An existing one is due only if its hash matches the ledger
            // and the recipe's does not; with no entry there is nothing to match, so it stays.
            if (!IsDue(take, entry))
                return;

            // IO and format errors cost one sound and the run goes on. Other exceptions leave the
            // loop, and the ledger is then not rewritten.
            try
            {
                entries[take.Path] = Record(take);
                Interlocked.Increment(ref recorded);
            }
            catch (Exception exception) when (exception is IOException or FormatException)
            {
                Console.Error.WriteLine($"{take.Path}: {exception.Message}");
                Interlocked.Increment(ref failed);
            }
        });

        // Sorted by ordinal, so the order in which threads finish doesn't show in the file.
        File.WriteAllLines(Path.Combine(Folder, Ledger),
        [
            "# Written by ./record: sound | hash of its recipe | hash of its file | the phonemes said, where the voice tells them",
            "[clips]",
            .. entries.OrderBy(each => each.Key, StringComparer.Ordinal)
                .Select(each =>
                    $"{each.Key} | {each.Value.Recipe} | {each.Value.File} | {each.Value.Phonemes}".TrimEnd(' ', '|')),
        ]);
        Console.WriteLine($"{takes.Count} sounds: {recorded} recorded, {failed} failed");
        return failed == 0;
    }

    /// <summary>
    /// Keeps the first four bytes, which makes eight hex digits.
    /// </summary>
    private static string Hash(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes), 0, 4);

    private static string RecipeHash(Take take) => Hash(Encoding.UTF8.GetBytes(take.Recipe));

    private string FileOf(Take take) => Path.Combine(root, "content", "sounds", AssetFileName.EscapePath(take.Path) + ".ogg");

    // A file that is not the one we made is somebody's own recording, and is never overwritten.
    private bool IsDue(Take take, Entry? entry) =>
        !File.Exists(FileOf(take)) || (entry?.File == Hash(File.ReadAllBytes(FileOf(take))) && entry.Recipe != RecipeHash(take));

    private Entry Record(Take take)
    {
        // A folder for each take, because parallel scores all write a score.mid and a score.wav.
        var scratch = Directory.CreateTempSubdirectory("record-sounds-");
        try
        {
            var performance = take.Perform(scratch.FullName);
            var ogg = performance.Tape.ToOgg();
            Directory.CreateDirectory(Path.GetDirectoryName(FileOf(take))!);
            File.WriteAllBytes(FileOf(take), ogg);
            // Hashes the very bytes that were written, which is what IsDue later compares with the
            // file on disk.
            return new(RecipeHash(take), Hash(ogg), performance.Phonemes);
        }
        finally
        {
            scratch.Delete(recursive: true);
        }
    }

    /// <summary>
    /// The fields follow the ledger's second to fourth columns.
    /// </summary>
    private sealed record Entry(string Recipe, string File, string Phonemes);
}
