namespace Quil.ToolKit.LegacyDrawing;

/// <summary>A named store of reusable objects, as the <see cref="PoolManager"/> sees it.</summary>
public abstract class Pool(string name)
{
    /// <summary>The key under which hints address this pool.</summary>
    public string name { get; } = name;

    /// <summary>The recent peak of the share of the surplus that was in use.</summary>
    public float decayingMaximum { get; set; }

    /// <summary>The pool is trimmed once the peak has fallen this low.</summary>
    public float decayThreshold { get; set; }

    /// <summary>The most objects seen in use at once: an aid to choosing a capacity.</summary>
    public int requiredCapacity { get; set; }

    /// <summary>Destroy every object when the scene ends.</summary>
    public bool autoClear { get; set; }

    /// <summary>Also leave the manager's register then.</summary>
    public bool autoUnregister { get; set; }

    /// <summary>How many objects are kept; it never limits what is handed out.</summary>
    public abstract int capacity { get; set; }

    /// <summary>The half-life of the surplus in seconds: 0 destroys it at once, infinity keeps it.</summary>
    public abstract float decay { get; set; }

    public abstract int count { get; }

    public abstract int countActive { get; }

    /// <summary>
    /// Destroys parked objects, the newest first (all when negative), and every lent one when asked by a negative number.
    /// </summary>
    public abstract void Clear(int inactiveCount, int activeCount);

    public void RequiredCapacity_Update() => requiredCapacity = Math.Max(requiredCapacity, countActive);

    public void RequiredCapacity_Reset() => requiredCapacity = 0;

    internal void Decay(float deltaTime)
    {
        var surplus = count - capacity;
        if (surplus <= 0)
            return;

        var inUse = (float)(countActive - capacity) / surplus;
        if (decayingMaximum <= inUse)
        {
            decayingMaximum = inUse;
        }
        else if (decayingMaximum > decayThreshold)
        {
            decayingMaximum *= MathF.Pow(2, -deltaTime / decay);
        }
        else
        {
            Clear((int)MathF.Ceiling((1 - decayingMaximum) * surplus), 0);
            decayingMaximum = 1;
        }
    }
}
