namespace Quil.Engine;

/// <summary>
/// The list of scenes and the one that is loaded. A load waits for the end of the frame; the last request wins.
/// </summary>
public static partial class Scenes
{
    private static State Game => GameInstance.Current.Get<State>();

    /// <summary>The new scene's objects exist under the given stage and are injected, but are still inert.</summary>
    public static event Action<SceneObject>? Assembled
    {
        add => Game.Assembled += value;
        remove => Game.Assembled -= value;
    }

    /// <summary>The new scene's objects are created and enabled, and have not started.</summary>
    public static event Action<Scene>? Loaded
    {
        add => Game.Loaded += value;
        remove => Game.Loaded -= value;
    }

    /// <summary>The old scene's objects are destroyed.</summary>
    public static event Action<Scene>? Unloaded
    {
        add => Game.Unloaded += value;
        remove => Game.Unloaded -= value;
    }

    public static Scene Active { get => Game.Active; private set => Game.Active = value; }

    /// <summary>How many scenes have been loaded; the active one is the last of them.</summary>
    internal static int Loads { get => Game.Loads; private set => Game.Loads = value; }

    /// <summary>By index.</summary>
    public static IList<Scene> All => Game.Known.Values;

    public static void Register(int index, string name, Action<SceneObject> build) => Game.Known[index] = new(index, name, build);

    public static void Load(int index) => Request(Game.Known.GetValueOrDefault(index), index);

    public static void Load(string name) => Request(All.FirstOrDefault(scene => scene.Name == name), name);

    internal static void LoadRequested()
    {
        if (Game.Requested is not { } next)
            return;

        Game.Requested = null;
        DestroyRoots(static root => !root.IsKeptAcrossScenes);
        if (Active != Scene.None)
        {
            Guard.Raise(Game.Unloaded, Active);
            Settling.BetweenScenes();
        }

        Active = next;
        Loads++;
        Time.RestartScene();
        Assemble(next.Build);
        Guard.Raise(Game.Loaded, next);
    }

    /// <summary>Builds objects into the active scene the way a scene's own are built.</summary>
    internal static void Assemble(Action<SceneObject> build)
    {
        var stage = Template.Create(Active.Name);
        Guard.Run(stage, build);
        Container? container = null;
        Guard.Run(() => container = SceneContext.InjectScene(stage));
        Guard.Raise(Game.Assembled, stage);

        SceneObject[] roots = [.. stage.Transform.Children.Select(child => child.SceneObject)];
        foreach (var root in roots)
            root.EnterScene();

        SceneObject.RefreshActivity(roots);
        Guard.Run(() => container?.Initialize());
    }

    internal static void DestroyRoots(Predicate<SceneObject> match)
    {
        // Destruction callbacks can leave new objects behind, but must not keep us here for ever.
        const int MostRounds = 4;
        for (var round = 0; round < MostRounds; round++)
        {
            foreach (var root in Roots.FindAll(match))
                root.DestroyNow();
        }

        Destruction.Flush();
    }

    private static void Request(Scene? scene, object key)
    {
        if (scene is null)
            EngineLog.Error($"There is no scene '{key}'.");
        else
            Game.Requested = scene;
    }

    private sealed class State
    {
        public Action<SceneObject>? Assembled;
        public Action<Scene>? Loaded;
        public Action<Scene>? Unloaded;
        public Scene Active = Scene.None;
        public int Loads;
        public readonly List<Transform> RootTransforms = [];
        public readonly SortedList<int, Scene> Known = [];
        public Scene? Requested;
    }
}
