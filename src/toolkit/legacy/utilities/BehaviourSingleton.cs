using Quil.ToolKit.Extensions.Code;
using Quil.ToolKit.Extensions.Engine;

namespace Quil.Legacy.ToolKit;

/// <summary>The older component singleton: the first one created, or a temporary one when the scene has none.</summary>
public abstract class BehaviourSingleton<T> : Behaviour where T : BehaviourSingleton<T>
{
    private static T? _instance;

    public static T? Instance => _instance = _instance.OrNull() ?? Scenes.FindFirst<T>() ?? CreateTemporary();

    /// <summary>Runs on a component that becomes the instance by being created.</summary>
    public virtual void Init()
    {
    }

    public virtual void Release() => _instance = null;

    protected override void OnCreate()
    {
        if (_instance.IsAlive())
            return;

        _instance = (T)this;
        Init();
    }

    protected override void OnQuit() => _instance = null;

    private static T? CreateTemporary()
    {
        var name = typeof(T).FullName;
        EngineLog.Warning($"No instance of {name}, a temporary one is created.".WithTime());
        var created = (new SceneObject($"Temp Instance of {name}").Add(typeof(T)) as T).OrNull();
        if (created is null)
            EngineLog.Error($"Problem during the creation of {name}".WithTime());
        return created;
    }
}
