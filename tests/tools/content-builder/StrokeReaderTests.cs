/*
 * Feeds stroke scripts to the reader as text and checks the letters it builds and the faults it
 * raises. One reader keeps what earlier calls read, so a later script can build on a letter or
 * mark of an earlier one.
 */
using Glyphora.ContentBuilder;
using Glyphora.ContentBuilder.Letters;

namespace Glyphora.Tests.ContentBuilder;

public class StrokeReaderTests
{
    [Fact]
    public void AMarkedLetterIsItsBaseFittedLowerAndThenItsMark()
    {
        var marked = new StrokeReader()
            .Read("letter I\nstroke M0 320 V-320", "plain")
            .Read("mark dot\nweight 60\nstroke M0 500\n\nletter İ\nbase I -320 200\nwith dot", "marked")
            .Letters[^1];

        Assert.Equal("I..", marked.Key);
        // Fitting the base to -320..200 takes the stroke's start from 320 to 200 and leaves its
        // end at -320, which makes room for the dot at 500.
        Assert.Equal([new(0, 200), new(0, -320)], marked.Strokes[0].Points);
        Assert.Equal([new Vector2(0, 500)], marked.Strokes[1].Walk(12));
        Assert.Equal(60, marked.Strokes[1].Radius);
    }

    [Theory]
    [InlineData("# remark\nstroke M0 0 V9", "Start a letter")]
    [InlineData("letter A\nletter А", "drawn twice")]
    [InlineData("letter A\nletter ☃", "no letter")]
    [InlineData("letter A\nweight thick", "not a number")]
    [InlineData("letter A\nface 1 2", "not an instruction")]
    [InlineData("letter A\nstroke M0 0 V9 M5 5 V9", "one unbroken line")]
    [InlineData("letter Ä\nwith diaeresis", "not been drawn")]
    [InlineData("letter I\nbase I -320 200", "I has no stroke")]
    public void AFaultNamesItsFileLineAndReason(string text, string reason)
    {
        var fault = Assert.Throws<ContentException>(() => new StrokeReader().Read(text, "some.strokes"));

        // Remarks count as lines too: the first case has its fault in the stroke after one.
        Assert.StartsWith("some.strokes(2)", fault.Message);
        Assert.Contains(reason, fault.Message);
    }
}
