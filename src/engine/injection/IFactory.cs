namespace Quil.Engine;

/// <summary>Makes the instances of a binding; the container makes the factory.</summary>
public interface IFactory<out T>
{
    T Create();
}
