/*
 * Stores typed values through the implicit conversions of ShaderValue and reads them back through
 * one lookup that does not check the kind, so a vector (3, 4, 0, 0) read as a float gives 3.
 */
namespace Quil.Engine;

/// <summary>Typed access to materials, property blocks and the global values. What is not there reads as zero or null.</summary>
public static class ShaderValues
{
    internal static readonly Vector4 NoTiling = new(1, 1, 0, 0);

    extension(IShaderValues values)
    {
        public float GetFloat(PropertyKey key) => values.Get(key).Float;

        // Cuts the fraction off toward zero: 2.9 gives 2, and -2.9 gives -2.
        public int GetInt(PropertyKey key) => (int)values.Get(key).Float;

        public Vector4 GetVector(PropertyKey key) => values.Get(key).Vector;

        public Color GetColor(PropertyKey key) => values.Get(key).Color;

        public Texture? GetTexture(PropertyKey key) => values.Get(key).Texture;

        public void SetFloat(PropertyKey key, float value) => values.Set(key, value);

        // Kept as a float, so whole numbers beyond 16,777,216 may be rounded: 16,777,217 comes
        // back as 16,777,216.
        public void SetInt(PropertyKey key, int value) => values.Set(key, (float)value);

        public void SetVector(PropertyKey key, Vector4 value) => values.Set(key, value);

        public void SetColor(PropertyKey key, Color value) => values.Set(key, value);

        public void SetTexture(PropertyKey key, Texture? value) => values.Set(key, value);

        private ShaderValue Get(PropertyKey key) => values.TryGet(key, out var value) ? value : default;
    }
}
