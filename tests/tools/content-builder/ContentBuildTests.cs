/*
 * Runs the content build over a small source tree in a temporary folder, with one step that turns
 * text files into capitals and counts its work. Each call of Build makes a new ContentBuild over
 * the same work folder, so whatever is skipped or reused was remembered on disk. The step object
 * lives as long as the test, so its counts add up over the builds: Runs tells whether the step was
 * started, Made how many files missed the cache.
 */
using System.Text;
using Glyphora.ContentBuilder;
using Glyphora.Desktop;

namespace Glyphora.Tests.ContentBuilder;

public sealed class ContentBuildTests : IDisposable
{
    private readonly DirectoryInfo root = Directory.CreateTempSubdirectory("glyphora-build-");
    private readonly Shouting step = new();

    public void Dispose() => root.Delete(recursive: true);

    [Fact]
    public void OnlyWhatChangedIsMadeAgain()
    {
        Put("content/a.txt", "one");
        Put("content/b.txt", "two");
        Assert.Equal((1, 2, "ONE TWO"), Build());
        Assert.Equal((1, 2, "ONE TWO"), Build());

        // A change to the engine's code starts the step again, but both texts are still in the
        // cache, so Made stays at 2.
        Put("src/engine/Code.cs", "changed");
        Assert.Equal((2, 2, "ONE TWO"), Build());

        Put("content/b.txt", "three");
        Assert.Equal((3, 3, "ONE THREE"), Build());

        // The step makes nothing new here, yet the deleted file's output has to vanish from the
        // copy too.
        File.Delete(Path.Combine(root.FullName, "content/a.txt"));
        Assert.Equal((4, 3, "THREE"), Build());

        // The folder bears the step's name, so this counts as a change to the step itself: its
        // cached results no longer hold, and the one file left is made again.
        Put("tools/content-builder/shouting/Code.cs", "changed");
        Assert.Equal((5, 4, "THREE"), Build());
    }

    /// <summary>
    /// In order: the repository itself, the folder that holds it, a source folder, and a folder
    /// inside one.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("..")]
    [InlineData("content")]
    [InlineData("content/built")]
    public void TheOutputMayNotHoldOrLieInTheSources(string output)
    {
        // The repository lies one folder down, so that a mirror that went wrong would stay in this test's own folder.
        Put("repository/content/a.txt", "one");
        var repository = Path.Combine(root.FullName, "repository");
        var build = new ContentBuild(repository, Path.Combine(root.FullName, "work"), TextWriter.Null);
        build.Run([step]);
        Assert.Throws<ArgumentException>(() => build.CopyTo(Path.Combine(repository, output)));
        Assert.True(File.Exists(Path.Combine(repository, "content/a.txt")));
    }

    [Fact]
    public void ADamagedCacheEntryIsMadeAgain()
    {
        Put("content/a.txt", "one");
        Build();
        // Each entry keeps its first 32 bytes, but what follows is replaced by a text that breaks
        // off.
        foreach (var entry in Directory.GetFiles(Path.Combine(root.FullName, "work/cache"), "*", SearchOption.AllDirectories))
            File.WriteAllBytes(entry, [.. File.ReadAllBytes(entry).Take(32), .. "{\"bro"u8.ToArray()]);

        // Without a change the step would be skipped and the damaged entries never read.
        Put("src/engine/Code.cs", "changed");
        Assert.Equal((2, 2, "ONE"), Build());
    }

    [Fact]
    public void AFailedStepRunsAgainAndReportsEveryFault()
    {
        Put("content/a.txt", "");
        Put("content/b.txt", "");
        // The second attempt shows that a failed run is not remembered as done. Both empty files
        // must be reported each time, so the first fault may not hide the other.
        for (var attempt = 0; attempt < 2; attempt++)
            Assert.Equal(2, ContentException.In(Assert.ThrowsAny<Exception>(() => Build())).Count);
    }

    private void Put(string path, string text)
    {
        var file = new FileInfo(Path.Combine(root.FullName, path));
        file.Directory!.Create();
        File.WriteAllText(file.FullName, text);
    }

    private (int Runs, int Made, string Output) Build()
    {
        var build = new ContentBuild(root.FullName, Path.Combine(root.FullName, "work"), TextWriter.Null);
        var output = Path.Combine(root.FullName, "out");
        build.Run([step]);
        build.CopyTo(output);

        // Beside what the steps made lies the list of it, which the program checks at its start.
        Assert.Null(ContentCheck.FindDamage(output));
        // Sorted by path, so that the joined text does not depend on the order in which the folder
        // is listed.
        var made = Directory.GetFiles(output).Where(file => Path.GetFileName(file) != ContentCheck.ListName);
        return (step.Runs, step.Made, string.Join(' ', made.Order().Select(File.ReadAllText)));
    }

    private sealed class Shouting : IContentStep
    {
        public int Runs;
        public int Made;

        public string Name => "shouting";

        public IEnumerable<string> Inputs => ["content"];

        public void Run(BuildContext context)
        {
            Runs++;
            BuildContext.InParallel(context.Files("content", ".txt"), file =>
            {
                var text = File.ReadAllText(context.Source($"content/{file}"));
                // The file and its text form the key, and Shout runs only when the cache has no
                // sound entry for them. The output is written either way, so a cached file still
                // reaches the build.
                context.Write(file, Encoding.UTF8.GetBytes(context.Cache.Get(file, text, () => Shout(file, text))));
                return file;
            });
        }

        private string Shout(string file, string text)
        {
            // Files are handled in parallel, so a plain increment could lose counts.
            Interlocked.Increment(ref Made);
            return text.Length > 0 ? text.ToUpperInvariant() : throw new SourceLine(file, 1).Fault("empty");
        }
    }
}
