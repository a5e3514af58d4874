/*
 * Checks when the engine calls a component's callbacks, and how scene loads, memory collection,
 * routines and messages fit into the frame. Probe, Idle and Listener write words into one list
 * that belongs to the running game, and Take joins and empties it, so each comparison covers only
 * what was heard since the last. Tests run frames themselves with Step, and checks placed before
 * and after a step tell work done at once from work put off to the frame.
 */
using System.Collections;

namespace Glyphora.Tests.Engine;

public sealed class LifecycleTests : GameTest
{
    /// <summary>
    /// Looked up through the current game on each use, rather than held in a static field that
    /// every test in the process would share.
    /// </summary>
    private static List<string> Calls => GameInstance.Current.Get<Heard>();

    private int nativeReturns;

    /// <summary>
    /// The host counts the requests to return native memory instead of acting on them, so a test
    /// can tell how often the engine asked.
    /// </summary>
    protected override Host CreateHost() =>
        base.CreateHost() with { SettlesMemory = true, ReturnFreedNativeMemory = () => nativeReturns++ };

    [GameFact]
    public void CallbacksComeInOrderFromFirstSceneToShutdown()
    {
        Scenes.Register(0, "First", stage => stage.Child("a").With<Probe>());
        Scenes.Loaded += _ => Calls.Add("loaded");
        Application.AfterFirstScene += () => Calls.Add("hook");

        Application.Launch();
        Step();
        Application.SetPaused(false);
        GameLoop.Stop();

        // Create and enable come while the scene is built, before the loaded event, and start
        // waits for the frame. Unpausing a game that was not paused adds no a.resume.
        Assert.Equal("a.create a.enable loaded hook a.start a.update a.late a.pause a.quit a.disable a.destroy", Take());
    }

    [GameFact]
    public void CreationWaitsForActivationAndStartForEnabling()
    {
        var target = new SceneObject("a").Inactive();
        // The object is inactive, so not even create is heard, although a frame passes.
        var probe = target.Add<Probe>(probe => probe.Enabled = false);
        Step();
        Assert.Equal("", Take());

        target.SetActive(true);
        Step();
        Assert.Equal("a.create", Take());

        probe.Enabled = true;
        target.SetActive(false);
        target.SetActive(true);
        Step();
        // Enabling and disabling are heard on every switch, but start comes once, in the frame,
        // after the last enable.
        Assert.Equal("a.enable a.disable a.enable a.start a.update a.late", Take());

        // An object that was never active got no create, so it gets no destroy either.
        new SceneObject("never").Inactive().With<Probe>().DestroyNow();
        Assert.Equal("", Take());
    }

    [GameFact]
    public void WhatIsDoomedStaysFindableButNeverStartsUnlessRescued()
    {
        var parent = new SceneObject("parent");
        var doomed = parent.Child("a").With<Probe>();
        var rescued = parent.Child("b").With<Probe>();
        // Drops the create and enable of both probes, so that the comparison below begins at the
        // destruction.
        Take();

        parent.Destroy();
        // Destroy only marks the tree, which goes after the frame's late updates. Leaving the
        // parent before then saves b, while a gets its disable and destroy without ever having
        // started.
        rescued.Transform.SetParent(null);
        Assert.Same(doomed, Scenes.Find("parent/a"));
        Step();

        Assert.Equal("b.start b.update b.late a.disable a.destroy", Take());
        Assert.True(doomed.IsDestroyed && doomed.Transform.IsDestroyed);
        // These are two different objects, but both are destroyed by now, and Same holds for such
        // a pair.
        Assert.True(EngineObject.Same(doomed, parent));
        Assert.Equal([rescued], Scenes.Roots);
    }

    [GameFact]
    public void ALoadWaitsForTheFrameAndSparesKeptTrees()
    {
        Scenes.Register(3, "Next", stage => stage.Child("new"));
        var old = new SceneObject("old");
        var kept = new SceneObject("kept");
        kept.KeepAcrossScenes();
        // Added after the call to keep the tree, so it shows that later children are spared too.
        var late = kept.Child("late");

        Scenes.Load("Next");
        Assert.False(old.IsDestroyed);
        Step();

        Assert.Equal(["kept", "new"], Scenes.Roots.Select(root => root.Name));
        Assert.True(old.IsDestroyed && late.ActiveInHierarchy && Scenes.Active.Index == 3);
    }

    [GameFact]
    public void TheHeapIsCollectedOnceALoadedSceneHasSettled()
    {
        // Beside the game's threads where the collector can, and otherwise stopping them.
        static long LastFull() => GC.GetGCMemoryInfo(GCKind.Background).Index + GC.GetGCMemoryInfo(GCKind.FullBlocking).Index;
        // The array is garbage as soon as its length has been read, so building this scene leaves
        // 16 MiB to collect.
        Scenes.Register(4, "Heavy", stage => stage.Child($"{new byte[16 << 20].Length}"));
        Scenes.Load(4);
        Step();
        // Read after the load's own frame, so only a full collection that ends later can raise it.
        // The sum of the two indexes grows whichever kind runs.
        var before = LastFull();

        StepSeconds(3.5f);

        Assert.True(LastFull() > before, "No full collection ended after the scene had settled.");
        Assert.Equal(1, nativeReturns);
    }

    /// <summary>
    /// Also where a full collection that began before was still running, as another game's in the same process may be: it
    /// took the scene change's ask and ended first, and the old scene's bytes outlived it, in about one change of fifteen
    /// here. Many changes would show that each time, but their full collections make the runtime's shared pools of arrays
    /// let go of what they hold, and the tests of allocations that run beside this one then count the rents made anew.
    /// </summary>
    [GameFact]
    public void WhatASceneHeldIsCollectedBeforeTheNextIsBuilt()
    {
        // A weak reference lets the test watch the bytes without keeping them alive itself.
        var held = new WeakReference<byte[]>(null!);
        var heldWhenBuilt = true;
        Scenes.Register(4, "Old", stage => stage.Child("big").With<Holder>(holder => held.SetTarget(holder.Bytes)));
        // The builder runs at the very moment in question and notes whether the bytes are still
        // there. As the flag starts out true, a builder that never ran would fail the test too.
        Scenes.Register(5, "New", _ => heldWhenBuilt = held.TryGetTarget(out byte[]? _));
        Scenes.Load(4);
        Step();
        Assert.Equal(0, nativeReturns);

        // So many objects that a collection takes a while to go through them.
        var many = Enumerable.Range(0, 300_000).Select(_ => new object[2]).ToArray();
        // Not blocking, so that this collection can still be under way when the load asks for its
        // own.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        Scenes.Load(5);
        Step();

        // Without this the runtime could free the array before the load, and the collection would
        // have little to go through.
        GC.KeepAlive(many);
        Assert.False(heldWhenBuilt, "The old scene's bytes were still alive when the new scene was built.");
        Assert.Equal(1, nativeReturns);
    }

    [GameFact]
    public void AnExceptionIsLoggedAndTheFrameGoesOn()
    {
        new SceneObject("bad").With<Thrower>();
        new SceneObject("a").With<Probe>();
        Step();

        // Only the end is compared, as create, enable and start come before it. The thrower was
        // made first, yet the probe still gets its whole frame.
        Assert.EndsWith("a.update a.late", Take());
        Assert.Single(TakeFaults());
    }

    [GameFact]
    public void RoutinesResumeWhenTheirWaitsEndAndDieWithTheirObject()
    {
        var host = new SceneObject("a").Add<Idle>();
        var frames = new List<int>();
        var routine = host.StartRoutine(Steps());
        // StartRoutine runs up to the first yield at once, so frame 0 is noted before any step.
        Assert.Equal([0], frames);
        // A routine that ends without a single wait leaves nothing to hold on to, so null comes
        // back.
        Assert.Null(host.StartRoutine(Array.Empty<object>().GetEnumerator()));

        host.Enabled = false;
        Step(12);
        host.SceneObject.SetActive(false);
        host.SceneObject.SetActive(true);
        Step(5);

        // The null wait leads from frame 0 to 1, the end of frame resumes within 1, and Until
        // resumes in 2. The nested wait of 0.11 seconds then lasts until 9. Disabling the host
        // stops nothing, as frames up to 12 are noted, but deactivating its object ends the
        // routine for good: the last five steps add none.
        Assert.Equal([0, 1, 1, 2, 9, 10, 11, 12], frames);
        Assert.True(routine!.IsDone);

        IEnumerator Steps()
        {
            foreach (var wait in new[] { null, Wait.EndOfFrame, Wait.Until(() => true), Nested() })
            {
                frames.Add(Time.Frame);
                yield return wait;
            }

            while (true)
            {
                frames.Add(Time.Frame);
                yield return null;
            }
        }

        IEnumerator Nested()
        {
            yield return Wait.Seconds(0.11f);
        }
    }

    [GameFact]
    public void AWaitThatWorksEndsWithThePlainWaitAndWorksInTheFramesBetween()
    {
        var host = new SceneObject("a").Add<Idle>();
        var (plain, working, worked) = (new List<int>(), new List<int>(), new List<int>());
        host.StartRoutine(Waits(() => Wait.Seconds(0.1f), plain));
        host.StartRoutine(Waits(() => Wait.Seconds(0.1f, () => worked.Add(Time.Frame)), working));
        Step(20);

        Assert.Equal(plain, working);
        // The work runs in each frame strictly between the ends of the waits. If the plain waits
        // were noted at 0, 6 and 12, it would run in 1 to 11 without 6. The third wait is cut off
        // by TakeWhile.
        Assert.Equal(Enumerable.Range(1, plain[2] - 1).Except([plain[1]]), worked.TakeWhile(frame => frame < plain[2]));

        static IEnumerator Waits(Func<object> wait, List<int> frames)
        {
            for (var round = 0; round < 3; round++)
            {
                frames.Add(Time.Frame);
                yield return wait();
            }
        }
    }

    [GameFact]
    public void MessagesReachPrivateAndInheritedMethodsButNotTheEngines()
    {
        var target = new SceneObject("a").With<Listener>();

        target.Send("Greet", "you");
        target.Send("Greet");
        // Wave is private to the base class and takes no argument, so the 5 is dropped rather than
        // stopping the call.
        target.Send("Wave", 5);
        target.Send("Count", 3);
        // Sing returns an enumerator, so it is run as a routine: sing is heard at once and sung
        // only after the step.
        target.Send("Sing");
        target.Send("Fail", "now");
        // This names a method of the engine's own, so it must not be called. The listener is still
        // found at the end.
        target.Send("DestroyNow");
        Step();

        Assert.Equal("greet:you greet wave count:3 sing sung", Take());
        Assert.IsType<InvalidOperationException>(Assert.Single(TakeFaults()));
        Assert.NotNull(target.Get<Listener>());
    }

    private static string Take()
    {
        var text = string.Join(' ', Calls);
        Calls.Clear();
        return text;
    }

    private class Idle : Behaviour
    {
        private void Wave() => Calls.Add("wave");
    }

    private sealed class Listener : Idle
    {
        private void Greet() => Calls.Add("greet");

        private void Greet(string whom) => Calls.Add($"greet:{whom}");

        private void Count(int times) => Calls.Add($"count:{times}");

        private void Fail(object reason) => throw new InvalidOperationException(reason.ToString());

        private IEnumerator Sing()
        {
            Calls.Add("sing");
            yield return null;
            Calls.Add("sung");
        }
    }

    private sealed class Holder : Behaviour
    {
        /// <summary>
        /// At 1 MiB the array lies on the large object heap, which only a full collection clears.
        /// </summary>
        public byte[] Bytes { get; } = new byte[1 << 20];
    }

    private sealed class Thrower : Behaviour
    {
        protected override void OnUpdate() => throw new InvalidOperationException();
    }

    private sealed class Probe : Behaviour
    {
        protected override void OnCreate() => Note("create");

        protected override void OnEnable() => Note("enable");

        protected override void OnStart() => Note("start");

        protected override void OnUpdate() => Note("update");

        protected override void OnLateUpdate() => Note("late");

        protected override void OnPause(bool paused) => Note(paused ? "pause" : "resume");

        protected override void OnQuit() => Note("quit");

        protected override void OnDisable() => Note("disable");

        protected override void OnDestroy() => Note("destroy");

        private void Note(string what) => Calls.Add($"{Name}.{what}");
    }

    /// <summary>The calls that the game's probes heard, in order.</summary>
    private sealed class Heard : List<string>;
}
