namespace Quil.Engine;

/// <summary>A service that its container starts once everything is bound, in the order given with the binding.</summary>
public interface IInitializable
{
    void Initialize();
}
