namespace Quil.Engine;

/// <summary>Holds values for shader properties; <see cref="ShaderValues"/> has the typed accessors.</summary>
public interface IShaderValues
{
    bool TryGet(PropertyKey key, out ShaderValue value);

    void Set(PropertyKey key, ShaderValue value);
}
