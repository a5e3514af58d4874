namespace Glyphora.Tests.Engine;

/// <summary>Games as objects: side by side on threads of their own, and gone once ended.</summary>
public sealed class GameInstanceTests
{
    [Fact]
    public void TwoGamesOnTwoThreadsKeepTheirOwnStateAndLendItToWhatTheyStart()
    {
        using var bothSet = new Barrier(2);
        var faults = new List<Exception>();
        var threads = new[] { 3, 7 }.Select(seed => new Thread(() =>
        {
            try
            {
                Play(seed, bothSet);
            }
            catch (Exception fault)
            {
                lock (faults)
                    faults.Add(fault);
                bothSet.RemoveParticipant();
            }
        })).ToList();

        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());
        Assert.Empty(faults);
    }

    [Fact]
    public void AnEndedGameLetsGoOfAllThatItHeld()
    {
        var left = new List<WeakReference>();
        for (var i = 0; i < 300; i++)
            left.AddRange(PlayAndEnd());

        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        Assert.Equal(0, left.Count(reference => reference.IsAlive));
    }

    private static void Play(int seed, Barrier bothSet)
    {
        var game = GameInstance.Begin();
        Scenes.Register(0, $"Scene {seed}", stage => stage.Child($"Object {seed}"));
        game.Start(new Host { Seed = seed });
        Time.Scale = seed;
        Application.ProductName = $"Game {seed}";
        GameInstance? seenByWorker = null;
        var worker = new Thread(() => seenByWorker = GameInstance.Current);
        worker.Start();

        // Each game has written all of its state before either reads any.
        bothSet.SignalAndWait();
        worker.Join();
        Assert.Same(game, seenByWorker);
        Assert.Equal(seed, Time.Scale);
        Assert.Equal($"Game {seed}", Application.ProductName);
        Assert.Equal(seed, Host.Current.Seed);
        Assert.Equal([$"Scene {seed}"], Scenes.All.Select(scene => scene.Name));
        Assert.NotNull(Scenes.Find($"Object {seed}"));
        Assert.Null(Scenes.Find($"Object {10 - seed}"));
        Assert.Same(game, Task.Run(() => GameInstance.Current).Result);

        game.End();
        Assert.NotSame(game, GameInstance.Current);
    }

    private static WeakReference[] PlayAndEnd()
    {
        var game = GameInstance.Begin();
        var kept = new byte[64 << 10];

        // The scene, its build and what that refers to stay known to the game until it ends.
        Scenes.Register(0, "Heavy", stage => stage.Child("Holder").With<Holder>(holder => holder.Load = kept));
        game.Start(new Host());
        var holder = Scenes.FindFirst<Holder>()!;
        game.End();
        return [new(game), new(holder), new(kept)];
    }

    private sealed class Holder : Behaviour
    {
        public byte[] Load { get; set; } = [];
    }
}
