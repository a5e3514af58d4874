/*
 * Checks how a Pool lends, parks, trims and destroys objects, and how PoolManager turns text hints
 * into pool settings. StringBuilders serve as the pooled objects because their capacity tells them
 * apart. The pool reaches them through a Gate, and the Buffers gate below both makes them and
 * records which were destroyed.
 */
using System.Globalization;
using System.Text;
using Quil.ToolKit.LegacyDrawing;

namespace Glyphora.Tests.Colouring;

public class PoolTests : GameTest
{
    private readonly Buffers gate = new();

    [GameTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void APoolKeepsItsCapacityAndReusesWhatFits(bool fast)
    {
        var pool = new Pool<StringBuilder>(gate, capacity: -2, fast: fast);
        StringBuilder[] taken = [pool.Take(20), pool.Take(30), pool.Take(40)];
        Assert.All(taken, buffer => Assert.Null(pool.Release(buffer)));
        // A second release of a parked object hands it back instead of parking it twice; null
        // meant that the pool took it.
        Assert.Same(taken[1], pool.Release(taken[1]));
        // Three releases into two places push out the one released first.
        Assert.Equal([20], gate.Destroyed);

        Assert.Same(taken[2], pool.Take(40));
        // Only the 30 is parked now and it does not fit, so the gate makes a 50 in its place. The
        // 30 leaves the count, which stays at 2.
        Assert.Equal(50, pool.Take(50).Capacity);
        Assert.Equal([40, 50], pool.Taken.Select(buffer => buffer.Capacity));
        Assert.Equal(2, pool.count);
    }

    [GameFact]
    public void TheSurplusDecaysAndTheSceneTakesTheRestAlong()
    {
        var pool = new Pool<StringBuilder>(gate, capacity: 4, decay: 2);
        var taken = Enumerable.Range(0, 10).Select(_ => pool.Take()).ToList();
        taken[2..].ForEach(buffer => pool.Release(buffer));
        StepSeconds(0.8f);
        Assert.Equal(10, pool.count);
        StepSeconds(0.1f);
        Assert.Equal(8, pool.count);
        StepSeconds(10);
        // Loans count towards the capacity: two are still out, so two parked ones remain. Six are
        // destroyed by now, and the end of the scene destroys the other four, loans included.
        Assert.Equal(4, pool.count);

        PoolManager.Instance!.SceneObject.DestroyNow();
        Assert.Equal(10, gate.Destroyed.Count);
    }

    [GameFact]
    public void AnObjectWhoseShowingFailsIsStillOnLoan()
    {
        var pool = new Pool<StringBuilder>(new FailingShow());
        Assert.Throws<InvalidOperationException>(() => pool.Take(8));
        // Create has run by the time Show throws, so the object exists and counts as active
        // although the caller got nothing.
        Assert.Equal((1, 1), (pool.count, pool.countActive));
    }

    [GameFact]
    public void HintsAreReadAlikeInEveryCulture()
    {
        // In this culture a plain parse of "0.5" takes the point for a group separator and yields
        // 5.
        CultureInfo.CurrentCulture =
            new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = "." } };
        var manager = new SceneObject("Pools").Add<PoolManager>(manager =>
            manager.Hints = ["decay=0.5", " tiles : CAPACITY = 3, clear=false", "odd:capacity=1.5,decay=x:clear=true"]);
        var pool = new Pool<StringBuilder>(gate, "tiles");

        // A count of 3 before the first Take shows that the capacity hint also fills the pool.
        Assert.Equal((3, 0.5f, false), (pool.count, pool.decay, pool.autoClear));
        Assert.Equal("Hints{Capacity=3, Decay=0.5, Clear=False}", manager.GetHint("tiles").ToString());
        // A capacity of 1.5, a decay of x and a second colon cannot be read, and the entry falls
        // back to the default without throwing.
        Assert.Equal(default, manager.GetHint("odd"));
        Assert.Equal(default, manager.GetHint("other"));
    }

    private sealed class Buffers : Pool<StringBuilder>.Gate
    {
        public List<int> Destroyed { get; } = [];

        public override StringBuilder Create(object? args) => new(args as int? ?? 16);

        /// <summary>
        /// Null refuses an object of the wrong size. With force the gate has to deliver, so it
        /// makes a new one of the size asked for.
        /// </summary>
        public override StringBuilder? Show(StringBuilder obj, object? args, bool force) =>
            args is null || args.Equals(obj.Capacity) ? obj : force ? Create(args) : null;

        public override void Destroy(StringBuilder obj) => Destroyed.Add(obj.Capacity);
    }

    private sealed class FailingShow : Pool<StringBuilder>.Gate
    {
        public override StringBuilder Create(object? args) => new();

        public override StringBuilder Show(StringBuilder obj, object? args, bool force) =>
            throw new InvalidOperationException("The gate cannot show it.");
    }
}
