using System.Collections.Concurrent;

namespace Glyphora.ContentBuilder;

/// <summary>What a step reads from and writes to. Paths are relative and use "/". Any thread may call.</summary>
public sealed class BuildContext(SourceTree sources, string outputFolder, BuildCache cache)
{
    private readonly ConcurrentBag<string> outputs = [];

    public BuildCache Cache => cache;

    internal IEnumerable<string> Outputs => outputs.Order(StringComparer.Ordinal);

    /// <summary>The whole path of something in the repository.</summary>
    public string Source(string path) => sources.PathOf(path);

    /// <summary>The files at any depth in a folder of the repository, relative to that folder and in ordinal order.</summary>
    public string[] Files(string folder, string extension = "") =>
        [.. Folders.Files(Source(folder)).Where(file => file.EndsWith(extension, StringComparison.Ordinal))];

    /// <summary>Writes a file of the built content.</summary>
    public void Write(string output, byte[] bytes)
    {
        Folders.Write(Path.Combine(outputFolder, output), bytes);
        outputs.Add(output);
    }

    /// <summary>Writes a bundle whose assets the game finds as resources, each at the path that is its name.</summary>
    public void WriteResources(string name, BundleWriter bundle) => Write($"{Resources.BundleFolder}/{name}", bundle.ToBytes());

    /// <summary>Lets game code that runs in this step load the resources that earlier steps wrote.</summary>
    public void MountResources()
    {
        var folder = Path.Combine(outputFolder, Resources.BundleFolder);
        var files = Folders.Files(folder).Select(file => File.ReadAllBytes(Path.Combine(folder, file)));
        foreach (var bundle in files.Select(bytes => AssetBundle.LoadFromMemory(bytes)).OfType<AssetBundle>())
            Resources.Mount(bundle);
    }

    /// <summary>Packages a file of the repository as it is.</summary>
    public void Copy(string source, string output)
    {
        Folders.Copy(Source(source), Path.Combine(outputFolder, output));
        outputs.Add(output);
    }

    /// <summary>
    /// Works on all cores and keeps the order. Every item is tried, so that one build reports every bad source.
    /// </summary>
    public static TResult[] InParallel<T, TResult>(IReadOnlyList<T> items, Func<T, TResult> work)
    {
        var results = new TResult[items.Count];
        var faults = new ContentException?[items.Count];
        Parallel.For(0, items.Count, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, i =>
        {
            try
            {
                results[i] = work(items[i]);
            }
            catch (ContentException fault)
            {
                faults[i] = fault;
            }
        });
        return faults.Any(fault => fault is not null) ? throw new AggregateException(faults.OfType<Exception>()) : results;
    }
}
