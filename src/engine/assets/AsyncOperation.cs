namespace Quil.Engine;

/// <summary>Work that ends in a later frame. A routine can yield it; anyone else subscribes to <see cref="Completed"/>.</summary>
public class AsyncOperation : PolledWait
{
    private Action<AsyncOperation>? completed;

    /// <summary>Raised once, on the main thread. A subscriber that comes after the end is called at once.</summary>
    public event Action<AsyncOperation> Completed
    {
        add
        {
            if (IsDone)
                value(this);
            else
                completed += value;
        }

        remove => completed -= value;
    }

    public bool IsDone { get; private set; }

    public override bool KeepWaiting => !IsDone;

    internal void Complete()
    {
        IsDone = true;
        Guard.Raise(completed, this);
        completed = null;
    }
}

/// <summary>The loading of one asset.</summary>
public sealed class AssetRequest<T> : AsyncOperation
    where T : EngineObject
{
    /// <summary>The asset once the request is done; null when there is none of that name.</summary>
    public T? Asset { get; internal set; }
}
