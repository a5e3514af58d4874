using Glyphora.Desktop;

namespace Glyphora.Tests.Engine;

/// <summary>Games as objects: side by side on threads of their own, and gone once ended.</summary>
[Collection(nameof(GameInstanceTests))]
public sealed class GameInstanceTests
{
    private const int Games = 300;
    private const int Load = 64 << 10;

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
    public void APartIsSetUpOnceInEachGameAndWhatItsSetUpAsksFindsItAsItIs()
    {
        var setUps = new List<Counted>();
        Exception? fault = null;

        // On a thread of its own, so that the games made here are current nowhere else.
        var thread = new Thread(() => fault = Record.Exception(() =>
        {
            for (var i = 0; i < 2; i++)
            {
                var game = GameInstance.Begin();
                var first = game.Get<Counted>(SetUp);
                Assert.Same(first, game.Get<Counted>(SetUp));
                Assert.Same(first, game.Get<Counted>());
                Assert.Equal(1, first.SetUps);

                void SetUp(Counted part)
                {
                    part.SetUps++;
                    setUps.Add(part);
                    Assert.Same(part, game.Get<Counted>(SetUp));
                }
            }
        }));
        thread.Start();
        thread.Join();

        Assert.Null(fault);
        Assert.Equal(2, setUps.Distinct().Count());
    }

    /// <summary>
    /// After hundreds of games that drew and borrowed textures, the process holds what one such game left: every
    /// game's objects, and the load that each kept, are gone with it.
    /// </summary>
    [Fact]
    public void AnEndedGameLetsGoOfAllThatItHeld()
    {
        PlayAndEnd();
        var afterOne = HeldNow();
        var left = new List<WeakReference>();
        for (var i = 0; i < Games; i++)
            left.AddRange(PlayAndEnd());

        var grown = HeldNow() - afterOne;
        Assert.Equal(0, left.Count(reference => reference.IsAlive));
        Assert.True(grown < Games * Load / 10, $"{Games} games more hold {grown >> 10} KiB more than one.");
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

    private static long HeldNow()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    private static WeakReference[] PlayAndEnd()
    {
        var game = GameInstance.Begin();
        var kept = new byte[Load];
        using var offscreen = new OffscreenHost();

        // The scene, its build and what that refers to stay known to the game until it ends.
        Scenes.Register(0, "Heavy", stage =>
        {
            stage.Child("Holder").With<Holder>(holder => holder.Load = kept);
            stage.Child("Camera").With<Camera>(camera => camera.OrthographicSize = 32);
            stage.Child("Square")
                .With<MeshFilter>(filter => filter.SharedMesh = Mesh.Quad(new Rect(-8, -8, 16, 16)))
                .With<MeshRenderer>(renderer => renderer.SharedMaterial = Material.Default);
        });
        game.Start(offscreen.Attach(new Host(), 64, 64));
        RenderTexture.ReleaseTemporary(RenderTexture.GetTemporary(8, 8));
        OffscreenHost.Tick(draw: true);
        var holder = Scenes.FindFirst<Holder>()!;
        EngineObject[] made = [Scenes.FindFirst<Camera>()!, Material.Default, Shader.Find(BuiltInShaders.Copy)!, Texture2D.White];
        game.End();
        return [new(game), new(holder), new(kept), .. made.Select(part => new WeakReference(part))];
    }

    private sealed class Holder : Behaviour
    {
        public byte[] Load { get; set; } = [];
    }

    private sealed class Counted
    {
        public int SetUps;
    }
}

/// <summary>The leak check weighs the whole process's managed memory, which other tests would change under it.</summary>
[CollectionDefinition(nameof(GameInstanceTests), DisableParallelization = true)]
public sealed class GameInstanceTestsAlone;
