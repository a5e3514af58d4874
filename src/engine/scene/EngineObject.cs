using System.Diagnostics.CodeAnalysis;

namespace Quil.Engine;

/// <summary>Anything the engine owns and can destroy while references to it remain: objects, components and assets.</summary>
public abstract class EngineObject
{
    protected EngineObject()
    {
        InstanceId = -Interlocked.Increment(ref GameInstance.Current.Get<Ids>().Last);
        if (this is not (SceneObject or Component))
            LiveAssets.Add(this);
    }

    public virtual string Name { get; set; } = "";

    /// <summary>Unique in the run; negative for what was made at run time, positive for packaged content.</summary>
    public int InstanceId { get; private set; }

    public HideFlags HideFlags { get; set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Still alive, but on its way out: it will not see another frame.</summary>
    internal bool IsDoomed { get; private set; }

    /// <summary>Inside <see cref="DestroyNow"/>, while its last callbacks run.</summary>
    internal bool IsDying { get; private set; }

    /// <summary>The one liveness test: neither null nor destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] EngineObject? target) => target is { IsDestroyed: false };

    /// <summary>Identity in which all dead references, null among them, are the same.</summary>
    public static bool Same(EngineObject? a, EngineObject? b) => a == b || (!Exists(a) && !Exists(b));

    /// <summary>Every live object of a type in a stable order: those of the scenes, active or not, then the assets.</summary>
    public static List<T> All<T>() where T : class => [.. Scenes.FindAll<T>(includeInactive: true), .. LiveAssets.OfType<T>()];

    /// <summary>Says that this came from packaged content and is not run-time litter.</summary>
    public void MarkPackaged() => InstanceId = Math.Abs(InstanceId);

    /// <summary>Destroys this once the frame's callbacks are over, or that many game seconds later.</summary>
    public void Destroy(float delay = 0)
    {
        if (IsDoomed)
            return;

        IsDoomed = delay <= 0;
        Destruction.Schedule(this, delay);
    }

    /// <summary>Destroys this inside the call. Doing it twice is harmless.</summary>
    public void DestroyNow()
    {
        if (IsDying)
            return;

        IsDoomed = IsDying = true;
        TearDown();
        OnRelease();
        IsDestroyed = true;
    }

    public override string ToString() => $"{Name} ({GetType().Name})";

    /// <summary>Frees what this holds. Unlike a component's callbacks it always runs, even for what was never active.</summary>
    protected virtual void OnRelease()
    {
    }

    private protected virtual void TearDown()
    {
    }

    /// <summary>The last id that the game gave out.</summary>
    private sealed class Ids
    {
        public int Last;
    }
}
