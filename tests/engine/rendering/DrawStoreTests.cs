/*
 * Stamps every draw in a DrawStore with a number of its own, then packs, shrinks and appends
 * again, to see that the draws kept still read back their stamps. The ranges to read come from the
 * commands in the FrameDraws, so a check fails as soon as a command and its data part ways.
 */
namespace Glyphora.Tests.Rendering;

public sealed class DrawStoreTests
{
    [Fact]
    public void DrawsOfAnySizeKeepWhatTheyWroteThroughPackingAndShrinking()
    {
        // Sizes that straddle the ends of the first blocks, one larger than two of them together, and some of none.
        int[] sizes = [3000, 2000, 0, 9000, 1, 4095, 30000, 17, 0, 6000, 12000, 5];
        var store = new DrawStore();
        var live = new FrameDraws(store);
        foreach (var size in sizes)
        {
            var (firstVertex, firstIndex) = store.Append(size, 2 * size);
            live.Commands.Add(new DrawCommand
            {
                FirstVertex = firstVertex, VertexCount = size, FirstIndex = firstIndex, IndexCount = 2 * size,
            });
            Write(store, live.Commands[^1], live.Commands.Count);
        }

        AssertAsWritten(store, live, Enumerable.Range(1, sizes.Length));

        // Most of the store let go of, as when a busy frame is followed by a quiet one: what stays moves down, intact.
        var kept = new[] { 2, 5, 8, 11, 12 };
        // Made into a list first, because the query reads live.Commands, from which the next line
        // removes.
        var dropped = live.Commands.Where((_, i) => !kept.Contains(i + 1)).ToList();
        dropped.ForEach(command => live.Commands.Remove(command));
        store.Pack(live);
        AssertAsWritten(store, live, kept);
        // The kept draws have 2000 + 1 + 17 + 12000 + 5 = 14023 vertices of the 66118 appended, so
        // the bound holds only if the gaps are closed.
        Assert.True(store.VertexCount < 30000, $"packed to {store.VertexCount}");

        store.Shrink();
        var (vertex, index) = store.Append(20000, 40000);
        live.Commands.Add(new DrawCommand { FirstVertex = vertex, VertexCount = 20000, FirstIndex = index, IndexCount = 40000 });
        Write(store, live.Commands[^1], 13);
        AssertAsWritten(store, live, [.. kept, 13]);
    }

    /// <summary>
    /// Names start at 1, so room that still holds zeros cannot pass for a stamped draw.
    /// </summary>
    private static void Write(DrawStore store, DrawCommand command, int name)
    {
        foreach (ref var vertex in store.Vertices(command.FirstVertex, command.VertexCount))
            vertex.Position = new Vector3(name, 0, 0);

        store.Corners(command.FirstVertex, command.VertexCount).Fill(new Vector2(name, -name));
        store.Indices(command.FirstIndex, command.IndexCount).Fill(name);
    }

    private static void AssertAsWritten(DrawStore store, FrameDraws live, IEnumerable<int> names)
    {
        // Names pair with commands by place, so they must come in the same order; a draw of size 0
        // has nothing to compare and passes.
        foreach (var (command, name) in live.Commands.Zip(names))
        {
            Assert.All(store.Vertices(command.FirstVertex, command.VertexCount).ToArray(), v => Assert.Equal(name, v.Position.X));
            Assert.All(store.Corners(command.FirstVertex, command.VertexCount).ToArray(), c => Assert.Equal(new Vector2(name, -name), c));
            Assert.All(store.Indices(command.FirstIndex, command.IndexCount).ToArray(), i => Assert.Equal(name, i));
        }
    }
}
