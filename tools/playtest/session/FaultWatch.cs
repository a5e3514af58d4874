using System.Collections.Concurrent;
using System.Text.RegularExpressions;

namespace Glyphora.Playtest;

/// <summary>Collects what fails a playtest: exceptions, error lines and missing assets.</summary>
public sealed class FaultWatch
{
    /// <summary>Patterns of the resource paths that may be asked for in vain, each with its reason.</summary>
    private static readonly (string Pattern, string Reason)[] OptionalResources =
    [
        ("^Settings/", "A settings asset is looked for under several names, and has defaults."),
        ("^Sounds/(anim/[UNVS]/)?(LETTER_|PREDSTAVLENIE|DAVAY-DAVAY|FON$|POYAVLENIE_STOP|NARISUY_MENYA)",
            "A letter's move may have a sound and a voice of its own name; most have none."),
        ("^Sounds/(CUBE_click|BALLON_|UFO_1_|Bounce|HELICOPTER_|ROCKET_|FLYBOARD_|RAKETKA_|Hand_helper_Radio)",
            "The clips of platforms and vehicles make their sounds through events, not by name."),
        ("^Sounds/(BOX_SCALE|POYAVLENIYE|VSPRIG|PICABOO_|PodPalcem|HEAR_RADOST)",
            "A clip may have a sound of its own name; these have none."),
    ];

    /// <summary>Patterns of the error lines that are no fault, each with its reason.</summary>
    private static readonly (string Pattern, string Reason)[] HarmlessErrors =
    [
        (SavedFile.Damaged, "A damaged file of the data folder is treated as missing, and said so once."),
        (InTheWay, "Whatever stands where a file of the data folder is saved is moved aside, and said so once."),
    ];

    /// <summary>What the line says of a folder, a pipe or a link that stood in a saved file's place.</summary>
    private const string InTheWay = "' stands where '.*' is to be saved";

    /// <summary>Built before the game starts: building one in a frame would be counted as the game's time.</summary>
    private readonly Dictionary<string, Regex> compiled = OptionalResources.Concat(HarmlessErrors)
        .ToDictionary(excuse => excuse.Pattern, excuse => new Regex(excuse.Pattern, RegexOptions.CultureInvariant));

    private readonly ConcurrentQueue<string> faults = new();

    public FaultWatch()
    {
        // So is the first match, which readies the matcher.
        foreach (var pattern in compiled.Values)
            pattern.IsMatch("Sounds/ TK/Remote: nothing of the game");

        EngineLog.Faulted += exception => faults.Enqueue($"Exception: {exception}");
        Resources.Missed += path =>
        {
            if (!IsSoundOfSwimClip(path) && !IsSoundOfPeek(path))
                Report(path, OptionalResources, "Missing asset");
        };
    }

    /// <summary>For the host's log.</summary>
    public void OnLog(LogType type, string text)
    {
        if (type is not (LogType.Error or LogType.Assert or LogType.Exception))
            return;

        // No fault of this run, but it is printed, as the program prints it: a file damaged by an earlier run is that run's,
        // and so is what stands in a file's place.
        if (text.Contains(SavedFile.Damaged, StringComparison.Ordinal) || compiled[InTheWay].IsMatch(text))
            Console.WriteLine(text);
        Report(text, HarmlessErrors, "Error");
    }

    public void ThrowIfAny()
    {
        if (faults.TryDequeue(out var fault))
            throw new PlaytestFailure(fault);
    }

    /// <summary>A swimmer's clip asks for a sound of its own name, to be played at volume 0; there are none.</summary>
    private static bool IsSoundOfSwimClip(string path) =>
        Scenes.FindAll<PlayAnim>().Any(player => path == $"Sounds/{player.animName}");

    /// <summary>So does the trick of a character that peeks in hide-and-seek.</summary>
    private static bool IsSoundOfPeek(string path) => Session.IsIn(GameScenes.HideAndSeek)
        && Scenes.FindAll<ClipPlayer>().Any(player => player.IsPlayingClip(Path.GetFileName(path)));

    private void Report(string text, (string Pattern, string Reason)[] excuses, string kind)
    {
        // A loop, not a query: a query over these pairs would be compiled in the frame of the first error.
        foreach (var (pattern, _) in excuses)
        {
            if (compiled[pattern].IsMatch(text))
                return;
        }

        faults.Enqueue($"{kind}: {text}");
    }
}
