using System.Diagnostics;

namespace Glyphora.ContentBuilder;

/// <summary>Runs the steps that are out of date into a work folder, and keeps copies of the result up to date.</summary>
public sealed class ContentBuild(string repository, string workFolder, TextWriter log)
{
    private const string Tool = "tools/content-builder";

    /// <summary>The code that decides what the slow, cached results are, besides that of the step itself.</summary>
    private static readonly string[] GeometryCode =
        [$"{Tool}/geometry", $"{Tool}/svg", $"{Tool}/art", "src/toolkit/media/vector-mesh", "Directory.Packages.props"];

    private static readonly string[] CommonCode = [.. GeometryCode, $"{Tool}/build", "src/engine"];

    private readonly SourceTree sources = new(repository);
    private readonly string built = Path.Combine(workFolder, "built");

    public void Run(IEnumerable<IContentStep> steps)
    {
        var outputs = steps.SelectMany(RunIfChanged).ToHashSet();
        foreach (var stale in Folders.Files(built).Where(file => !outputs.Contains(file) && file != ContentList.Name))
            File.Delete(Path.Combine(built, stale));
    }

    /// <summary>Makes a folder hold the built content and nothing else.</summary>
    /// <remarks>Whatever else the folder holds is deleted, so it may neither hold the repository nor lie in its sources.</remarks>
    public void CopyTo(string folder)
    {
        var target = Path.GetFullPath(folder);
        if (IsWithin(sources.PathOf("."), target) || IsWithin(target, sources.PathOf("content")))
            throw new ArgumentException("The built content would replace its own sources.", nameof(folder));

        ContentList.Write(built);
        Folders.Mirror(built, target);
    }

    private static bool IsWithin(string path, string folder) => Path.GetRelativePath(folder, path) is var way
        && !Path.IsPathRooted(way) && way != ".." && !way.StartsWith(".." + Path.DirectorySeparatorChar, StringComparison.Ordinal);

    /// <summary>The step's record holds the stamp of its inputs, then the files that it made.</summary>
    private string[] RunIfChanged(IContentStep step)
    {
        var record = Path.Combine(workFolder, "steps", step.Name);
        var ownCode = $"{Tool}/{step.Name}";
        var stamp = sources.Stamp([.. CommonCode, ownCode, .. step.Inputs]);
        if (File.Exists(record) && File.ReadAllLines(record) is [var last, .. var made] && last == stamp
            && made.All(file => File.Exists(Path.Combine(built, file))))
        {
            return made;
        }

        var watch = Stopwatch.StartNew();
        Folders.Write(record, []);
        var cache = new BuildCache(Path.Combine(workFolder, "cache", step.Name), sources.Digest([.. GeometryCode, ownCode]));
        var context = new BuildContext(sources, built, cache);
        step.Run(context);
        File.WriteAllLines(record, [stamp, .. context.Outputs]);
        log.WriteLine($"Built {step.Name} in {watch.ElapsedMilliseconds} ms");
        return [.. context.Outputs];
    }
}
