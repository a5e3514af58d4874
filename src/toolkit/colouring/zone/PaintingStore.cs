namespace Quil.ToolKit.LegacyDrawing;

/// <summary>
/// Painting files on disk. Every step leaves a whole file, old or new, and no failure stops the game; what stands in a
/// painting's way is moved aside, so that the child's work is kept.
/// </summary>
internal static class PaintingStore
{
    private static State Game => GameInstance.Current.Get<State>();

    private const long LargestFile = 64 << 20;

    /// <summary>The preference that names the paintings being made final, one a line, as they lie in their folder.</summary>
    private const string MakingFinal = "[paintings made final]";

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

    /// <summary>
    /// Moves this game's unfinished paintings to the final folder in a step that a kill leaves done or not begun, and saves
    /// the preferences. Their names are saved first: from that save on the paintings count as final, and a start that finds
    /// the names finishes the moves (<see cref="FinishMakingFinal"/>). The flag that each painting's keeping sets is saved
    /// with the names' going, so that it follows the painting, whenever that is kept.
    /// </summary>
    /// <param name="own">The paintings that this game wrote, each with the flag in the preferences that its keeping sets.</param>
    public static void MakeFinal(string fromFolder, string toFolder, IReadOnlyDictionary<string, string?> own)
    {
        var moving = Unfinished(fromFolder).Where(own.ContainsKey)
            .ToDictionary(file => NameIn(fromFolder, file), file => own[file] ?? "");
        if (moving.Count > 0)
            Prefs.SetString(MakingFinal, Json.Write(moving));
        Prefs.Save();
        if (moving.Count > 0)
            Finish(fromFolder, toFolder, moving);
    }

    /// <summary>Finishes what a run that was killed was making final, as its saved preferences name it.</summary>
    public static void FinishMakingFinal(string fromFolder, string toFolder)
    {
        if (Prefs.GetString(MakingFinal) is not { Length: > 0 } listed)
            return;

        Dictionary<string, string>? moving = null;
        try
        {
            moving = Json.Read<Dictionary<string, string>>(listed);
        }
        catch (ArgumentException)
        {
            // What cannot be read names nothing to finish.
        }

        Finish(fromFolder, toFolder, moving ?? []);
    }

    /// <summary>Moves what is still unfinished, sets the flags of what is then final, and forgets the names.</summary>
    private static void Finish(string fromFolder, string toFolder, IReadOnlyDictionary<string, string> moving)
    {
        // Only the names of files that are there are moved, whatever the preferences were made to hold.
        var unfinished = Unfinished(fromFolder).ToHashSet(StringComparer.Ordinal);
        foreach (var (name, flag) in moving)
        {
            var (file, target) = ($"{FolderPath(fromFolder)}/{name}", $"{FolderPath(toFolder)}/{name}");
            var isKept = unfinished.Contains(file) ? Keep(file, target) : Storage.FileExists(target);
            if (isKept && flag.Length > 0)
                Prefs.SetBool(flag, true);
        }

        Prefs.DeleteKey(MakingFinal);
        Prefs.Save();
    }

    /// <summary>What was moved aside as damaged stays, for a person or a tool to recover.</summary>
    public static void DeleteAll(string folder, Func<string, bool> which) => ForEachFile(
        folder, path => which(path) && !path.Contains(SavedFile.DamagedSuffix, StringComparison.Ordinal), "delete",
        Storage.Delete);

    private static IReadOnlyList<string> Unfinished(string folder)
    {
        IReadOnlyList<string> files = [];
        Attempt($"list '{folder}'", () => files = Storage.ListFiles(FolderPath(folder), recursive: true));
        return files;
    }

    private static string NameIn(string folder, string file) => file[(FolderPath(folder).Length + 1)..];

    private static bool Keep(string file, string target) => Attempt($"keep the painting '{Storage.Shown(file)}'", () =>
    {
        SavedFile.ClearTheWay(Storage, target);
        Storage.CreateFolder(Path.GetDirectoryName(target)!);
        Storage.Move(file, target);
        lock (Game.ToldDamaged)
            Game.ToldDamaged.Remove(target);
    });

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
