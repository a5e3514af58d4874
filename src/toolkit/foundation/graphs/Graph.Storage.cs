/*
 * Stores the graph as one dictionary per vertex, from neighbour to Link, so that an edge can be
 * reached from either end. Lookups go through NeighboursOf and LinkOf, which accept vertices that
 * are not in the graph, while Join and Separate need both ends to be present. None of these
 * methods raises the version; the public operations that call them do so through Changed.
 */
using System.Reflection;

namespace Quil.ToolKit.Core.Common.Types.Graphs;

// The two links of a pair mirror each other. Only Join and Separate write them, and they keep the edge count.
public partial class Graph<TVertex, TEdge>
{
    private static State Game => GameInstance.Current.Get<State>();

    private static IEnumerable<TEdge> Leaving(Dictionary<TVertex, Link> neighbours) =>
        neighbours.Values.Select(link => link.EdgeFrom).OfType<TEdge>();

    private static IEnumerable<TEdge> Entering(Dictionary<TVertex, Link> neighbours) =>
        neighbours.Values.Select(link => link.EdgeTo).OfType<TEdge>();

    /// <summary>
    /// An unknown vertex gets a shared empty dictionary, so the result must only be read; writers
    /// index vertices directly.
    /// </summary>
    private Dictionary<TVertex, Link> NeighboursOf(TVertex vertex) => vertices.GetValueOrDefault(vertex, Game.NoNeighbours);

    private Link LinkOf(TVertex vertex, TVertex neighbour) => NeighboursOf(vertex).GetValueOrDefault(neighbour);

    private void Join(TVertex vertex, TVertex neighbour, Link link)
    {
        // Has to run before the link is overwritten, since it needs the old count: an undirected
        // edge replacing two directed ones adds 1 - 2 = -1.
        EdgeCount += link.Count - LinkOf(vertex, neighbour).Count;
        vertices[vertex][neighbour] = link;
        vertices[neighbour][vertex] = new Link(link.EdgeTo, link.EdgeFrom);
    }

    private void Separate(TVertex vertex, TVertex neighbour)
    {
        // If the two were not neighbours, link is the default one with a count of 0, and EdgeCount
        // stays as it was.
        vertices[vertex].Remove(neighbour, out var link);
        vertices[neighbour].Remove(vertex);
        EdgeCount -= link.Count;
    }

    private bool Detach(TVertex vertex)
    {
        // The keys are copied because Separate removes entries from the dictionary they come from.
        var neighbours = NeighboursOf(vertex).Keys.ToList();
        neighbours.ForEach(neighbour => Separate(vertex, neighbour));
        return neighbours.Count > 0;
    }

    /// <summary>The edges towards a neighbour and back from it. An undirected edge is both.</summary>
    private readonly struct Link(TEdge? edgeFrom, TEdge? edgeTo)
    {
        public readonly TEdge? EdgeFrom = edgeFrom;
        public readonly TEdge? EdgeTo = edgeTo;

        /// <summary>
        /// An undirected edge sits in both fields as the same object and counts once; two opposite
        /// directed edges count as 2.
        /// </summary>
        public int Count => (EdgeFrom == null ? 0 : 1) + (EdgeTo == null || EdgeTo == EdgeFrom ? 0 : 1);

        public IEnumerable<TEdge> UniqueEdges => new[] { EdgeFrom, EdgeTo == EdgeFrom ? null : EdgeTo }.OfType<TEdge>();
    }

    /// <summary>Makes elements of the caller's own types.</summary>
    private struct Factory
    {
        /// <summary>
        /// Filled by the first NewEdge, so the struct must live in a writable field: a copy would
        /// lose the constructor and look it up again.
        /// </summary>
        private ConstructorInvoker? edgeConstructorInfo;

        public static TVertex NewVertex() => Activator.CreateInstance<TVertex>();

        public TEdge NewEdge(TVertex vertex1, TVertex vertex2, bool isDirected) =>
            (TEdge)(edgeConstructorInfo ??= FindEdgeConstructor()).Invoke(vertex1, vertex2, isDirected);

        /// <summary>
        /// A missing constructor shows up at the first NewEdge, not when the graph is made, so a
        /// graph that is only handed finished edges works without one.
        /// </summary>
        private static ConstructorInvoker FindEdgeConstructor() => ConstructorInvoker.Create(
            typeof(TEdge).GetConstructor([typeof(TVertex), typeof(TVertex), typeof(bool)])
            ?? throw new InvalidOperationException(
                $"{typeof(TEdge).Name} does not have a constructor with "
                + $"({typeof(TVertex).Name}, {typeof(TVertex).Name}, bool) parameters"));
    }

    private sealed class State
    {
        public readonly Dictionary<TVertex, Link> NoNeighbours = [];
    }
}
