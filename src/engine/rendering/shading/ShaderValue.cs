namespace Quil.Engine;

/// <summary>The type of a shader property.</summary>
public enum ShaderValueKind
{
    Float,
    Vector,
    Color,
    Texture,
}

/// <summary>A number, vector, colour or texture for a shader.</summary>
public readonly record struct ShaderValue(ShaderValueKind Kind, float X, float Y, float Z, float W, Texture? Texture = null)
{
    public float Float => X;

    public Vector4 Vector => new(X, Y, Z, W);

    public Color Color => new(X, Y, Z, W);

    public static implicit operator ShaderValue(float value) => new(ShaderValueKind.Float, value, 0, 0, 0);

    public static implicit operator ShaderValue(Vector4 value) => new(ShaderValueKind.Vector, value.X, value.Y, value.Z, value.W);

    public static implicit operator ShaderValue(Color value) => new(ShaderValueKind.Color, value.R, value.G, value.B, value.A);

    public static implicit operator ShaderValue(Texture? value) => new(ShaderValueKind.Texture, 0, 0, 0, 0, value);

    // Written out, since the generated equality compares the kind through the default comparer, which boxes an enum in
    // code compiled ahead of time; draws compare their values every frame.
    public bool Equals(ShaderValue other) =>
        Kind == other.Kind && X.Equals(other.X) && Y.Equals(other.Y) && Z.Equals(other.Z) && W.Equals(other.W) &&
        Texture == other.Texture;

    public override int GetHashCode() => HashCode.Combine((int)Kind, X, Y, Z, W, Texture);
}
