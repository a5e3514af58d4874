/*
 * Packs mesh parts into one byte array: a header with flags, bone poses and counts, then the
 * gradient table, then each part in turn. Write has TriSerializer encode the parts first, because
 * the header needs their total vertex count. Fields then go through one BitWriter, while finished
 * triangle blocks go straight to the stream beneath it. The order and widths of the writes are the
 * format, so VectorMeshReader must change along with them.
 */
using static Quil.ToolKit.SvgComponentsAndCompressor.VectorMeshFormat;

namespace Quil.ToolKit.SvgComponentsAndCompressor;

/// <summary>
/// Writes what <see cref="VectorMeshReader"/> reads. A value beyond the format is an <see cref="OverflowException"/>.
/// </summary>
public static class VectorMeshWriter
{
    /// <param name="meshType">The most axes that a part's gradient may have; 0 stores no gradient indices either.</param>
    /// <param name="accuracy">Fractional bits of the coordinates.</param>
    /// <param name="bindPoses">Two or more when the parts have weights.</param>
    public static byte[] Write(IReadOnlyList<VectorPart> parts, int meshType, int accuracy, Matrix4x4[]? bindPoses = null)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(meshType, 2);
        ArgumentOutOfRangeException.ThrowIfLessThan(meshType, parts.Select(part => part.GradType).DefaultIfEmpty().Max());
        // The vertices and weights written below are the ones returned here, not the part's own,
        // since the triangle block comes with them.
        var encoded = parts.Select(part => TriSerializer.TrisToBytes(part.Vertices, part.Weights, part.Triangles)).ToArray();
        var stream = new MemoryStream();
        var writer = new BitWriter(stream);
        writer.Write(meshType | (bindPoses is null ? 0 : HasBones) | (accuracy > 0 ? HasAccuracy : 0), 8);
        writer.Write(accuracy, accuracy > 0 ? 8 : 0);
        if (bindPoses is not null)
        {
            writer.Write(checked((byte)bindPoses.Length), 8);
            var entries = bindPoses.SelectMany(pose => PoseEntries.Select(entry => pose[entry.Row, entry.Column]));
            writer.WriteBlock(entries.Select(BitConverter.SingleToInt32Bits), 32);
        }

        WriteInt16(writer, encoded.Sum(part => part.Vertices.Length), parts.Count);
        if (meshType > 0)
        {
            var width = TriSerializer.RangeBits(parts.Select(part => part.GradIndex).DefaultIfEmpty().Max() + 1);
            // The mesh type doubles as the field width: type 1 gives one bit for 0 or 1, type 2
            // gives two bits for 0 to 2.
            writer.WriteBlock(parts.Select(part => part.GradType), meshType);
            writer.Write(width, 8);
            writer.WriteBlock(parts.Select(part => part.GradIndex), width);
        }

        foreach (var (part, (vertices, weights, block)) in parts.Zip(encoded))
        {
            writer.Write(part.Depth, 8);
            WriteInt16(writer, vertices.Length);
            Vector2[] frame = [part.Centre, part.FirstAxis, part.SecondAxis];
            foreach (var point in frame.Take(part.GradType == 0 ? 0 : part.GradType + 1))
            {
                WriteInt16(writer, MathF.Round(point.X), MathF.Round(point.Y));
            }

            WritePositions(writer, vertices, accuracy);
            if (bindPoses is not null)
            {
                WriteWeights(writer, weights ?? throw new ArgumentException("A part has no weights."), bindPoses.Length);
            }

            // This bypasses the BitWriter, so the block lands in its place only if the writer
            // holds no unwritten bits by now.
            stream.Write(block);
        }

        return stream.ToArray();
    }

    private static void WritePositions(BitWriter writer, Vector3[] vertices, int accuracy)
    {
        var x = Quantise([.. vertices.Select(vertex => vertex.X)], accuracy);
        var y = Quantise([.. vertices.Select(vertex => vertex.Y)], accuracy);
        WriteInt16(writer, x.Origin, y.Origin);
        writer.WriteBlock([x.Width - accuracy, y.Width - accuracy], 8);
        writer.WriteBlock(x.Values, x.Width);
        writer.WriteBlock(y.Values, y.Width);
    }

    private static (float Origin, int[] Values, int Width) Quantise(float[] coordinates, int accuracy)
    {
        // A whole-numbered origin keeps every part on one grid, so that edges which meet still meet.
        var origin = MathF.Floor(coordinates.DefaultIfEmpty().Min());
        // With accuracy 3, coordinates -1.3 and 2.25 have the origin -2 and become 0.7 * 8 = 5.6,
        // rounded to 6, and 4.25 * 8 = 34.
        var values = Array.ConvertAll(coordinates, value => (int)MathF.Round((value - origin) * (1 << accuracy)));
        // The width is never below the accuracy, because WritePositions stores their difference,
        // which must not be negative.
        var width = Math.Max(accuracy, TriSerializer.RangeBits(values.DefaultIfEmpty().Max() + 1));
        return width <= ByteCursor.MaxFieldWidth
            ? (origin / OriginUnit, values, width)
            : throw new OverflowException("A part is too large for its accuracy.");
    }

    private static void WriteWeights(BitWriter writer, BoneWeight[] weights, int boneCount)
    {
        // The first influence stays even at weight zero, so the stored count less one cannot fall
        // below zero.
        var influences = Array.ConvertAll(weights, weight => Enumerable.Range(0, BoneWeight.MaxInfluences)
            .Select(i => weight[i])
            .Where((influence, i) => i == 0 || influence.Weight > 0)
            .ToArray());
        writer.WriteBlock(influences.Select(vertex => vertex.Length - 1), 2);
        writer.WriteBlock(influences.SelectMany(vertex => vertex).Select(one => one.Bone), TriSerializer.RangeBits(boneCount));
        // A vertex's last weight is left out: one influence stores none, three store two. A reader
        // can restore it only from a known sum.
        writer.WriteBlock(
            influences.SelectMany(vertex => vertex[..^1]).Select(one => (int)MathF.Round(one.Weight / WeightUnit)), 8);
    }

    private static void WriteInt16(BitWriter writer, params ReadOnlySpan<float> values)
    {
        foreach (var value in values)
        {
            // The cast drops a fraction and throws beyond the range: 32767.5 is stored as 32767,
            // but 32768 throws.
            writer.Write(checked((short)value), 16);
        }
    }
}
