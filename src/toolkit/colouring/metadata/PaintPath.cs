namespace Quil.ToolKit.LegacyDrawing;

/// <summary>One stroke for the hint hand. Its points are shares of the zone's full rectangle.</summary>
public sealed class PaintPath(List<Vector2> points, bool looped)
{
    /// <summary>The stroke returns to its first point, which is not repeated.</summary>
    public bool looped = looped;

    public List<Vector2> Points = points;

    public static PaintPath ReadNew(BinaryReader reader)
    {
        var path = new PaintPath([], false);
        path.Read(reader);
        return path;
    }

    public void Read(BinaryReader reader)
    {
        looped = reader.ReadBoolean();
        Points = CountedList.Read(reader, static from => new Vector2(from.ReadSingle(), from.ReadSingle()));
    }

    public void Write(BinaryWriter writer)
    {
        writer.Write(looped);
        CountedList.Write(writer, Points, point =>
        {
            writer.Write(point.X);
            writer.Write(point.Y);
        });
    }
}
