using Xunit.Abstractions;

[assembly: TestCollectionOrderer("Glyphora.Tests.ChainsFirst", "Glyphora.Tests")]

namespace Glyphora.Tests;

/// <summary>
/// Starts the collections whose tests run one after another before those of one game test each, which run side by side. A
/// class of plain tests is such a chain, and the window's tests take half a minute in one: started last, as they happened to
/// be, they ran alone at the end on one core of eight.
/// </summary>
public sealed class ChainsFirst : ITestCollectionOrderer
{
    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections) =>
        testCollections.OrderBy(collection => GameTestCase.IsAlone(collection) ? 1 : 0);
}
