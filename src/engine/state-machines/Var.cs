namespace Quil.Engine;

/// <summary>A variable of a graph, whatever its type.</summary>
public abstract class Var
{
    internal abstract object? Boxed { get; set; }

    /// <summary>A read-only parameter that is worked out on each use.</summary>
    public static Var<T> From<T>(Func<T> compute) => new(compute);
}

/// <summary>An action's parameter: a variable that it shares with others, or a plain value of its own.</summary>
public sealed class Var<T> : Var
{
    private readonly Func<T>? compute;

    public Var(T value = default!) => Value = value;

    internal Var(Func<T> compute) : this() => this.compute = compute;

    public T Value
    {
        get => compute is null ? field : compute();
        set;
    }

    internal override object? Boxed
    {
        get => Value;
        set => Value = (T)value!;
    }

    public static implicit operator Var<T>(T value) => new(value);

    public static implicit operator T(Var<T> variable) => variable.Value;
}
