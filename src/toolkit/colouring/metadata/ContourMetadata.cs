namespace Quil.ToolKit.LegacyDrawing;

/// <summary>How to judge and how to demonstrate the colouring of one zone. Stored little-endian, without a header.</summary>
public sealed class ContourMetadata : IDisposable
{
    public int TotalWeight;

    /// <summary>The number of reference cells that paint can reach.</summary>
    public int TotalCount;

    /// <summary>Half the width of a typical stroke, as a share of the zone's smaller side.</summary>
    public float AverageRadius;

    public ContourRefMap? RefMap;

    /// <summary>Where the automatic win paints, in order.</summary>
    public List<ContourPoint>? Points;

    /// <summary>The strokes that the hint hand follows, in order.</summary>
    public List<PaintPath>? PaintPaths;

    public static ContourMetadata FromBytes(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        var metadata = new ContourMetadata();
        metadata.Read(reader);
        return metadata;
    }

    public void Read(BinaryReader reader)
    {
        TotalWeight = reader.ReadInt32();
        TotalCount = reader.ReadInt32();
        AverageRadius = reader.ReadSingle();
        RefMap = ContourRefMap.ReadNew(reader);
        Points = CountedList.Read(reader, ContourPoint.ReadNew);
        PaintPaths = CountedList.Read(reader, PaintPath.ReadNew);
    }

    public void Write(BinaryWriter writer)
    {
        writer.Write(TotalWeight);
        writer.Write(TotalCount);
        writer.Write(AverageRadius);
        (RefMap ?? new ContourRefMap()).Write(writer);
        CountedList.Write(writer, Points, point => point.Write(writer));
        CountedList.Write(writer, PaintPaths, path => path.Write(writer));
    }

    public byte[] ToBytes()
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        Write(writer);
        return stream.ToArray();
    }

    public void Save(string path) => Host.Current.Storage.Write(path, ToBytes());

    /// <summary>Lets go of the map and the points, which are the bulk of it.</summary>
    public void Dispose()
    {
        RefMap = null;
        Points = null;
    }
}
