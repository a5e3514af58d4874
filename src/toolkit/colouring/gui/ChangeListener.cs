namespace Quil.ToolKit.LegacyDrawing;

/// <summary>Calls back when the value it is shown is the first, or differs from the last.</summary>
public sealed class ChangeListener<T>(Action callback)
{
    /// <summary>Starts from a known value, and so stays silent until it differs.</summary>
    public ChangeListener(Action callback, T value) : this(callback) => (SavedValue, IsInitialized) = (value, true);

    /// <summary>During the callback for a change this is still the previous value.</summary>
    public T? SavedValue { get; set; }

    public bool IsInitialized { get; set; }

    /// <summary>The latest update saw a change; a first one never does.</summary>
    public bool IsChanged { get; set; }

    public void Update(T value)
    {
        IsChanged = IsInitialized && !EqualityComparer<T>.Default.Equals(value, SavedValue);
        if (!IsInitialized)
            SavedValue = value;
        else if (!IsChanged)
            return;

        // A callback that fails leaves the listener as it was, so the next update tries again.
        callback();
        (SavedValue, IsInitialized) = (value, true);
    }
}
