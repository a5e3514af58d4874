using Glyphora.Desktop;
using Quil.ToolKit.LegacyDrawing;

namespace Glyphora.Tests.Colouring;

/// <summary>
/// The step that keeps a finished painting, cut by a kill at each of its writes and moves in turn: a kill between the
/// painting's moves lost it, and one after them left it uncounted.
/// </summary>
public class KeepingPaintingsTests : GameTest
{
    private const string Painting = "Letters/L.painting";

    [GameFact]
    public void AKillAtAnyStepLeavesThePaintingKeptAndCountedOrBothAsTheyWere()
    {
        var kept = new List<string>();
        for (var step = 0; ; step++)
        {
            var folder = Path.Combine(DataFolder, $"killed at step {step}");
            var final = SavedFiles.Write(folder, $"{ContourDrawable.SavePath_Final}/{Painting}", "earlier");
            var unfinished = SavedFiles.Write(folder, $"{ContourDrawable.SavePath_Temporary}/{Painting}", "later");
            var dying = new DyingStorage(new DiskStorage(folder), step);
            InAGame(dying, () =>
            {
                var own = new Dictionary<string, string?>
                {
                    [$"{dying.DataFolder}/{ContourDrawable.SavePath_Temporary}/{Painting}"] = "counted",
                };
                try
                {
                    PaintingStore.MakeFinal(ContourDrawable.SavePath_Temporary, ContourDrawable.SavePath_Final, own);
                }
                catch (Killed)
                {
                }
            });

            // The next start clears what is left unfinished, as its first scene does.
            var counted = InAGame(new DiskStorage(folder), () =>
            {
                ContourDrawable.TemporarySaves_Clear();
                return Prefs.GetBool("counted");
            });
            var painting = File.ReadAllText(final);
            Assert.True(
                (painting, counted) is ("later", true) or ("earlier", false),
                $"A kill at step {step} left the {painting} painting, {(counted ? "" : "not ")}counted.");
            Assert.False(File.Exists(unfinished));
            kept.Add(painting);
            if (!dying.HasDied)
                break;
        }

        Assert.Equal(["earlier", "later"], new[] { kept[0], kept[^1] });
        Assert.Contains("later", kept[..^1]);
    }

    /// <summary>Runs in a game of its own over the storage, as a start of the program would, on a thread of its own.</summary>
    private T InAGame<T>(IStorage storage, Func<T> play)
    {
        var result = default(T)!;
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            var game = GameInstance.Begin();
            try
            {
                game.Start(new Host { Storage = storage, Clock = new FixedClock(), Log = (type, text) => Logged.Enqueue((type, text)) });
                result = play();
            }
            catch (Exception thrown)
            {
                failure = thrown;
            }
            finally
            {
                game.End();
            }
        });
        thread.Start();
        thread.Join();
        return failure is null ? result : throw new InvalidOperationException("The game failed.", failure);
    }

    private void InAGame(IStorage storage, Action play) => InAGame(storage, () =>
    {
        play();
        return true;
    });

    /// <summary>What a kill leaves: the step that it falls on is not taken, and nothing after it is.</summary>
    private sealed class Killed : Exception;

    /// <summary>Dies at the given change to the files, counted from 0, as a process killed just before it would.</summary>
    private sealed class DyingStorage(IStorage inner, int diesAt) : StorageOver(inner)
    {
        private int changes;

        public bool HasDied { get; private set; }

        public override void Write(string path, ReadOnlySpan<byte> bytes)
        {
            Change();
            base.Write(path, bytes);
        }

        public override void Move(string from, string to)
        {
            Change();
            base.Move(from, to);
        }

        public override void Delete(string path)
        {
            Change();
            base.Delete(path);
        }

        public override void DeleteFolder(string path)
        {
            Change();
            base.DeleteFolder(path);
        }

        private void Change()
        {
            HasDied |= changes++ == diesAt;
            if (HasDied)
                throw new Killed();
        }
    }
}
