namespace Quil.Engine;

/// <summary>Variables by name: those of one state machine, or those that all share.</summary>
public sealed class Variables
{
    private readonly Dictionary<string, Var> byName = [];

    /// <summary>Shared by all graphs, and kept across scenes.</summary>
    public static Variables Global => GameInstance.Current.Get<Variables>();

    internal IReadOnlyDictionary<string, Var> All => byName;

    /// <summary>The variable of that name, made with the initial value if it is not there yet.</summary>
    public Var<T> Define<T>(string name, T initial = default!)
    {
        if (!byName.TryGetValue(name, out var variable))
            byName[name] = variable = new Var<T>(initial);

        return variable as Var<T> ?? throw new InvalidOperationException($"The variable '{name}' is not a {typeof(T).Name}.");
    }

    /// <summary>None when no variable has that name and type.</summary>
    public Var<T>? Find<T>(string name) => byName.GetValueOrDefault(name) as Var<T>;

    /// <summary>Writes a variable if it is defined, and says whether it was.</summary>
    public bool TrySet<T>(string name, T value)
    {
        var variable = Find<T>(name);
        variable?.Value = value;
        return variable is not null;
    }
}
