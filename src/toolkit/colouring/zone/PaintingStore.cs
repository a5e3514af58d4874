namespace Quil.ToolKit.LegacyDrawing;

/// <summary>
/// Painting files on disk. Every step leaves a whole file, old or new, and no failure stops the game; what stands in a
/// painting's way is moved aside, so that the child's work is kept.
/// </summary>
internal static class PaintingStore
{
    private static State Game => GameInstance.Current.Get<State>();

    private const long LargestFile = 64 << 20;

    /// <summary>The damaged files that were already told of: the map reads every painting again at each visit.</summary>

    private static IStorage Storage => Host.Current.Storage;

    public static string FolderPath(string folder) => $"{Storage.DataFolder}/{folder}";

    /// <summary>The file's content, or null when it is missing or is anything but what the reader expects.</summary>
    public static T? Load<T>(string path, Func<BinaryReader, T> read) where T : class
    {
        try
        {
            if (Storage.FolderExists(path))
                throw new IOException("A folder stands in its place.");
            if (!Storage.FileExists(path))
                return null;

            PaintingFormat.Require(Storage.SizeOf(path) <= LargestFile);
            using var reader = new BinaryReader(Storage.OpenRead(path));
            var content = read(reader);
            PaintingFormat.Require(reader.Remaining() == 0);
            return content;
        }
        catch (Exception failure) when (failure is IOException or InvalidDataException)
        {
            // A parent should hear of a lost painting, and the console shows errors alone.
            lock (Game.ToldDamaged)
            {
                if (Game.ToldDamaged.Add(path))
                    SavedFile.SayDamaged("The painting", path, failure.Message);
            }

            return null;
        }
    }

    public static bool Save(string path, Action<BinaryWriter> write)
    {
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        write(writer);
        return Attempt($"save the painting '{Storage.Shown(path)}'", () =>
        {
            SavedFile.ClearTheWay(Storage, path);
            Storage.Write(path, bytes.GetBuffer().AsSpan(0, (int)bytes.Length));
        });
    }

    public static void MoveAll(string fromFolder, string toFolder, Func<string, bool> which) =>
        ForEachFile(fromFolder, which, "keep", file =>
        {
            var target = FolderPath(toFolder) + file[FolderPath(fromFolder).Length..];
            SavedFile.ClearTheWay(Storage, target);
            Storage.CreateFolder(Path.GetDirectoryName(target)!);
            Storage.Move(file, target);
            lock (Game.ToldDamaged)
                Game.ToldDamaged.Remove(target);
        });

    /// <summary>What was moved aside as damaged stays, for a person or a tool to recover.</summary>
    public static void DeleteAll(string folder, Func<string, bool> which) => ForEachFile(
        folder, path => which(path) && !path.Contains(SavedFile.DamagedSuffix, StringComparison.Ordinal), "delete",
        Storage.Delete);

    private static void ForEachFile(string folder, Func<string, bool> which, string verb, Action<string> action) =>
        Attempt($"list '{folder}'", () =>
        {
            foreach (var file in Storage.ListFiles(FolderPath(folder), recursive: true).Where(which))
                Attempt($"{verb} the painting '{Storage.Shown(file)}'", () => action(file));
        });

    private static bool Attempt(string what, Action action)
    {
        try
        {
            action();
            return true;
        }
        catch (IOException failure)
        {
            EngineLog.Error($"Could not {what}: {failure.Message}");
            return false;
        }
    }

    private sealed class State
    {
        public readonly HashSet<string> ToldDamaged = [];
    }
}
