using NetTopologySuite.Geometries;

namespace Glyphora.ContentBuilder;

/// <summary>Compiles a drawing into pieces that can move on their own and still cover each other as drawn.</summary>
public sealed class PieceCompiler
{
    private int nextLayer;

    /// <summary>The root piece lies at zero, and has the drawing's pivot as its origin.</summary>
    public static Piece Compile(Drawing drawing) => new PieceCompiler().Compile(drawing, drawing.Pivot);

    /// <summary>Packs shapes around an origin, and blames a line of the source if they cannot be.</summary>
    public static byte[] Pack(IEnumerable<Shape> shapes, Coordinate origin, SourceLine source)
    {
        try
        {
            return FlatMesh.Pack(shapes.Select(shape => shape.Transformed(Affine.Around(origin))));
        }
        catch (Exception fault) when (fault is OverflowException or ArgumentOutOfRangeException)
        {
            throw source.Fault("too much for one mesh, or a gradient that reaches too far: split it into groups with ids");
        }
    }

    private Piece Compile(Drawing group, Coordinate parentPivot)
    {
        var pivot = group.Pivot;
        var bounds = group.Bounds;
        var middle = bounds.Centre ?? pivot;
        var (layer, mesh) = (nextLayer, (byte[]?)null);
        List<Piece> children = [];
        foreach (var (run, child) in Runs(group))
        {
            if (child is not null)
                children.Add(Compile(child, pivot));
            else if (mesh is null)
                (layer, mesh) = (nextLayer++, Pack(run, pivot, group.Source));
            else
                children.Add(new($"{group.Id}.{children.Count}", null, 0, 0, nextLayer++, Pack(run, pivot, group.Source), []));
        }

        var (x, y) = ((float)(pivot.X - parentPivot.X), (float)(pivot.Y - parentPivot.Y));
        return new Piece(group.Id, group.Role, x, y, layer, mesh, [.. children])
        {
            Middle = ((float)(middle.X - pivot.X), (float)(middle.Y - pivot.Y)),
            Size = ((float)bounds.Width, (float)bounds.Height),
        };
    }

    /// <summary>The group's child groups, and between them its own shapes, each run of which needs a renderer.</summary>
    private static List<(List<Shape> Run, Drawing? Child)> Runs(Drawing group)
    {
        List<(List<Shape> Run, Drawing? Child)> runs = [];
        foreach (var figure in group.Figures)
        {
            if (figure is not Shape shape)
                runs.Add(([], (Drawing)figure));
            else if (runs is [.., (var run, null)])
                run.Add(shape);
            else
                runs.Add(([shape], null));
        }

        return runs;
    }
}
