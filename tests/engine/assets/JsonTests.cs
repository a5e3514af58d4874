/*
 * Round-trips a Sample through Json and feeds it partial, damaged and unknown input, to fix which
 * text is accepted and which members change. Sample, Pair and Link give the shapes to read, with
 * initial values chosen so that a member left alone can be told from one that was reset.
 */
using System.Globalization;

namespace Glyphora.Tests.Assets;

public class JsonTests
{
    private enum Mood
    {
        Calm,
        Glad = 7,
    }

    [Theory]
    [InlineData("tr-TR")]
    [InlineData("de-DE")]
    public void EverythingSurvivesARoundTripInAnyCulture(string culture)
    {
        // Both cultures write a comma in decimals, and Turkish also cases the letter i
        // differently; neither may show in the text.
        CultureInfo.CurrentCulture = new(culture);
        var original = new Sample
        {
            Real = 0.1f,
            Endless = float.PositiveInfinity,
            Text = "Ёж \"İ\"\n",
            Mood = Mood.Glad,
            Maybe = -3,
            Points = [new(1.5f, -2)],
            ByMood = new() { [Mood.Glad] = new() { A = 9 } },
            Secret = 5,
        };

        var text = Json.Write(original);
        var copy = Json.Read<Sample>(text)!;

        Assert.Contains("\"Real\":0.1,", text);
        Assert.Contains("\"Mood\":7,", text);
        Assert.Equal(
            (0.1f, float.PositiveInfinity, original.Text, Mood.Glad, -3, original.Points[0], 9, 5),
            (copy.Real, copy.Endless, copy.Text, copy.Mood, copy.Maybe, copy.Points[0], copy.ByMood[Mood.Glad].A, copy.Secret));
    }

    [Fact]
    public void MissingMembersKeepTheirValuesAndUnknownOnesAreIgnored()
    {
        // Inner keeps its A of 8 because the existing Pair is filled in; a new one would have 1.
        // Sample's names must match in case, so "real" leaves Real at 0.
        var sample = Json.Read<Sample>("""{"stranger":[1],"real":3,"Inner":{"B":4},"Mood":"Glad","Points":[{"x":2}]}""")!;

        Assert.Equal((0f, 8, 4, Mood.Glad, 2f), (sample.Real, sample.Inner.A, sample.Inner.B, sample.Mood, sample.Points[0].X));
        Assert.Null(sample.Absent);

        Json.Overwrite("""{"Real":2}""", sample);
        Assert.Equal((2f, 4), (sample.Real, sample.Inner.B));
        Assert.Equal(3, Json.Read<Sample>("""{"real":3}""", ignoreCase: true)!.Real);
        Assert.All([null, " ", "null"], (string? text) => Assert.Null(Json.Read<Sample>(text)));
    }

    /// <summary>
    /// 4294967303 is 2^32 + 7, which cut to 32 bits would pass for Glad; it must be refused, as
    /// must 1e30 for an int.
    /// </summary>
    [Theory]
    [InlineData("{")]
    [InlineData("[]")]
    [InlineData("<html>")]
    [InlineData("""{"Real":"much"}""")]
    [InlineData("""{"Maybe":1e30}""")]
    [InlineData("""{"Points":{}}""")]
    [InlineData("""{"Inner":3}""")]
    [InlineData("""{"Mood":"Cross"}""")]
    [InlineData("""{"Mood":1.5}""")]
    [InlineData("""{"Mood":true}""")]
    [InlineData("""{"Mood":4294967303}""")]
    public void BadTextIsAnArgumentError(string text) => Assert.Throws<ArgumentException>(() => Json.Read<Sample>(text));

    [Fact]
    public void PreparingCopesWithEveryShapeAndChangesNoReading()
    {
        // Link contains itself, so preparing must not follow Next for ever.
        Json.Prepare(typeof(Sample), typeof(Link), typeof(Dictionary<bool, Pair>));

        var chain = Json.Read<Link>("""{"Name":"a","Next":{"Name":"b"}}""")!;
        Assert.Equal(("a", "b", (Link?)null), (chain.Name, chain.Next!.Name, chain.Next.Next));
        Assert.Equal(8, Json.Read<Sample>("{}")!.Inner.A);
    }

    private sealed class Link
    {
        public string Name = "";
        public Link? Next = null;
    }

    private sealed class Pair
    {
        public int A = 1;
        public int B = 2;
    }

    private sealed class Sample
    {
        public float Real;
        public float Endless;
        public string Text = "";
        public Mood Mood;
        public int? Maybe;
        public int[]? Absent = null;
        public List<Vector3> Points = [];
        public Dictionary<Mood, Pair> ByMood = [];
        public Pair Inner = new() { A = 8 };

        /// <summary>
        /// A property is serialized here by its attribute, while the public fields need none.
        /// </summary>
        [Serialized]
        public int Secret { get; set; }
    }
}
