using Quil.ToolKit.Extensions.Code;
using Quil.ToolKit.Extensions.Engine;

namespace Quil.Legacy.ToolKit;

/// <summary>The older component singleton: the first one created, or a temporary one when the scene has none.</summary>
public abstract class BehaviourSingleton<T> : Behaviour where T : BehaviourSingleton<T>
{
    private static State Game => GameInstance.Current.Get<State>();

    public static T? Instance => Game.Instance = Game.Instance.OrNull() ?? Scenes.FindFirst<T>() ?? CreateTemporary();

    /// <summary>Runs on a component that becomes the instance by being created.</summary>
    public virtual void Init()
    {
    }

    public virtual void Release() => Game.Instance = null;

    protected override void OnCreate()
    {
        if (Game.Instance.IsAlive())
            return;

        Game.Instance = (T)this;
        Init();
    }

    protected override void OnQuit() => Game.Instance = null;

    private static T? CreateTemporary()
    {
        var name = typeof(T).FullName;
        EngineLog.Warning($"No instance of {name}, a temporary one is created.".WithTime());
        var created = (new SceneObject($"Temp Instance of {name}").Add(typeof(T)) as T).OrNull();
        if (created is null)
            EngineLog.Error($"Problem during the creation of {name}".WithTime());
        return created;
    }

    private sealed class State
    {
        public T? Instance;
    }
}
