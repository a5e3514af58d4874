/*
 * Maps a pixel type to a fresh accumulator, so that callers share no running sum, and throws for
 * types it does not list.
 */
namespace Quil.ToolKit.Utilities.ImageProcessing.Accumulators;

/// <summary>Chooses the accumulator that belongs to a pixel type.</summary>
public static class DefaultAccumulator
{
    public static Accumulator<T> For<T>()
    {
        // Matches on the boxed default value, so a reference type or a nullable one yields null,
        // fits no type arm and ends in the throw.
        object accumulator = default(T) switch
        {
            bool => new BoolAccumulator(),
            byte => new ByteAccumulator(),
            sbyte => new SByteAccumulator(),
            short => new ShortAccumulator(),
            ushort => new UShortAccumulator(),
            int => new IntAccumulator(),
            uint => new UIntAccumulator(),
            long => new LongAccumulator(),
            ulong => new ULongAccumulator(),
            float => new FloatAccumulator(),
            double => new DoubleAccumulator(),
            Vector2 => new Vector2Accumulator(),
            Vector3 => new Vector3Accumulator(),
            Vector4 => new Vector4Accumulator(),
            Color => new ColorAccumulator(),
            Color32 => new Color32Accumulator(),
            _ => throw new NotSupportedException($"{typeof(T).Name} pixels need an accumulator from the caller"),
        };
        // The detour through object lets this compile for an open T; it succeeds because the
        // matched arm fixed T.
        return (Accumulator<T>)accumulator;
    }
}
