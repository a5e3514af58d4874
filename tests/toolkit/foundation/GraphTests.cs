/*
 * Exercises a graph with directed and undirected edges: replacing, removing, merging, splitting,
 * walking and wave propagation. Add turns a short text into vertices and edges, the test changes
 * or walks the graph, and AssertEdges writes what is left back as text for comparison. The edge
 * number travels as edge data, which shows which of several edges survived. xUnit makes a new
 * instance for each case, so graph and vertices start fresh.
 */
using Quil.ToolKit.Core.Common.Types.Graphs;
using Edge = Quil.ToolKit.Core.Common.Types.Graphs.GraphEdge<Quil.ToolKit.Core.Common.Types.Graphs.GraphVertex<char>, int>;
using Vertex = Quil.ToolKit.Core.Common.Types.Graphs.GraphVertex<char>;

namespace Glyphora.Tests.Foundation;

// Edges are written "a>b" or "a-b", with their number in the order of adding after them in results.
public class GraphTests
{
    private readonly Graph<Vertex, Edge> graph = new();
    /// <summary>
    /// Tests reach vertices by letter through this map, and the graph holds these same objects, so
    /// tags set by the graph can be read here.
    /// </summary>
    private readonly Dictionary<char, Vertex> at = "abcde".ToDictionary(name => name, name => new Vertex(name));

    [Theory]
    [InlineData("a>b a>b", "a>b1")]
    [InlineData("a>b b>a", "a>b0 b>a1")]
    [InlineData("a-b b>a", "b>a1")]
    [InlineData("a>b b>a a-b", "a-b2")]
    public void ANewEdgeReplacesAllButItsReverse(string added, string expected)
    {
        // An undirected edge stands for both directions: added last it replaces a>b and b>a, and
        // it is itself replaced by a later b>a.
        Add(added);
        AssertEdges(expected);
    }

    [Theory]
    [InlineData("a>b b>a", true, "b>a1", 1)]
    [InlineData("a>b b>a", false, "", 0)]
    [InlineData("b-a", true, "", 0)]
    [InlineData("a>b", true, "", 1)]
    [InlineData("b>a", false, "b>a0", 1)]
    public void RemovesEdgesFromOneVertexToAnother(string added, bool directed, string expected, int neighbours)
    {
        Add(added);
        // An undirected edge goes even when directed is true. With false, the reverse b>a goes
        // along with a>b, but b>a alone is left in place.
        graph.RemoveEdge(at['a'], at['b'], directed);
        AssertEdges(expected);
        Assert.Equal(neighbours, graph.CountAdjacentVertices(at['a']));
    }

    [Theory]
    [InlineData("a>c c>a a-b", "b>c0 c>b1")]
    [InlineData("a>c c>a b-c", "b-c2")]
    [InlineData("a-c b>c", "b-c0")]
    [InlineData("a-c b>c c>b", "b>c1 c>b2")]
    public void MergingMovesEdgesWhereTheTargetHasNone(string added, string expected)
    {
        Add(added);
        // An edge between the two merged vertices disappears. An undirected a-c displaces a lone
        // b>c, but is dropped when b>c and c>b both exist.
        graph.Merge(at['a'], at['b']);
        AssertEdges(expected);
        Assert.False(graph.ContainsVertex(at['a']));
    }

    [Theory]
    [InlineData("a-b", "a-m0 m-b0")]
    [InlineData("a>b b>a", "a>m0 b>m1 m>a1 m>b0")]
    public void SplittingCutsAnEdgeAndItsReverse(string added, string expected)
    {
        Add(added);
        var middle = graph.Split(graph.GetEdge(at['a'], at['b'])!);
        // The new vertex starts with the data of the edge's first vertex, so it is renamed to tell
        // the two apart in the text.
        Assert.Equal('a', middle.Data);
        middle.SetData('m');
        AssertEdges(expected);
    }

    [Fact]
    public void SequencesFailAfterAChangeButNotAfterARefusedOne()
    {
        Add("a>b");
        var edges = graph.EnumerateIncidentEdges(at['a']);
        // The four refused operations that follow are a duplicate edge, an edge to a vertex
        // outside the graph, a split of an edge not stored and a merge of a vertex with itself.
        // The sequence must still be readable after them.
        Assert.False(graph.AddEdge(edges.Single()));
        Assert.False(graph.AddEdge(at['a'].To(new Vertex(), 0)));
        Assert.Throws<ArgumentException>(() => graph.Split(at['a'].To(at['b'], 0)));
        graph.Merge(at['a'], at['a']);
        Assert.Single(edges);

        graph.AddVertex();
        Assert.Throws<InvalidOperationException>(() => edges.Any());
        // The change comes from inside the callback, while the propagation is still running over
        // the graph.
        Assert.Throws<InvalidOperationException>(() => graph.Propagate(at['a'], (_, _) => graph.AddVertex(new Vertex())));
    }

    [Theory]
    [InlineData("a-b b-c c-a", "abca")]
    [InlineData("a-b b-c c-d c-e", "abc")]
    [InlineData("a>b b>c d>c", "abc")]
    [InlineData("a>b b>c c>d d>b", "abcdb")]
    [InlineData("b>a", "a")]
    public void AWalkEndsAtADeadEndABranchOrAVertexSeenBefore(string added, string expected)
    {
        Add(added);
        // Take stops a walk that would circle for ever. A vertex met again is still returned once
        // before the end, as in "abcdb"; with b>a there is no way from a to b, so only a appears.
        var walk = graph.Walk(at['a'], at['b'], includeFirst: true).Take(20);
        Assert.Equal(expected, string.Concat(walk.Select(step => step.Vertex.Data)));
    }

    [Theory]
    [InlineData(true, false, ' ', new[] { -1, 0, 1, 2, 1 })]
    [InlineData(false, true, ' ', new[] { 1, 0, -1, -1, 1 })]
    [InlineData(true, true, 'c', new[] { 1, 0, -1, -1, 1 })]
    [InlineData(false, false, ' ', new[] { -1, -1, -1, -1, -1 })]
    public void PropagationNumbersItsWaves(bool from, bool to, char refused, int[] tags)
    {
        Add("a>b b>c c>d b-e");
        // From follows edges forwards and to follows them backwards; b-e is open to both. Tags
        // count steps from b, and -1 marks a vertex not reached. Refusing c also cuts off d, and
        // with both flags off even the start stays at -1.
        graph.Propagate(at['b'], (_, vertex) => vertex.Data != refused, from, to);
        Assert.Equal(tags, at.Values.Select(vertex => vertex.Tag));
    }

    [Fact]
    public void EdgesAreEqualUnlessDirectedOppositeWays()
    {
        var forward = at['a'].To(at['b'], 7);

        // Equality ignores the data 7 and lets an undirected edge match either direction.
        Assert.True(forward.Equals(at['b'].Link(at['a'])));
        Assert.False(forward.Equals(-forward));
        // Both directions equal the same undirected edge, so the three must share one hash code.
        Assert.Equal(forward.GetHashCode(), (-forward).GetHashCode());
        Assert.Equal("({b}:0 -> {a}:0 | 7):0", (-forward).ToString());
        Assert.Throws<ArgumentException>(() => at['a'].To(at['a']));
    }

    private void Add(string edges)
    {
        // Vertices go in first, since AddEdge refuses an edge whose vertex the graph lacks.
        graph.Vertices = at.Values;
        graph.Edges = edges.Split(' ').Select((edge, number) => new Edge(at[edge[0]], at[edge[2]], edge[1] == '>', number));
    }

    private void AssertEdges(string expected)
    {
        var written = graph.Edges.Select(
            edge => $"{edge.Vertex1.Data}{(edge.IsDirected ? '>' : '-')}{edge.Vertex2.Data}{edge.Data}");
        // Sorting makes the comparison independent of the order in which the graph stores its
        // edges.
        Assert.Equal(expected, string.Join(' ', written.Order(StringComparer.Ordinal)));
        Assert.Equal(graph.Edges.Count(), graph.EdgeCount);
    }
}
