namespace Quil.Engine;

/// <summary>Marks the method, field or constructor that the container fills; on a parameter it gives the binding's id.</summary>
[AttributeUsage(AttributeTargets.Method | AttributeTargets.Constructor | AttributeTargets.Field | AttributeTargets.Parameter)]
public sealed class InjectAttribute : Attribute
{
    public string? Id { get; init; }

    /// <summary>Whether null will do when nothing is bound. A parameter with a default value is optional anyway.</summary>
    public bool Optional { get; init; }
}
