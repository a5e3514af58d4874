/*
 * Compiles small SVG snippets and checks the resulting geometry, colours, faults and pieces. Parse
 * wraps a snippet in a drawing of 100 by 100, and Compile also packs its shapes and decodes them
 * again, so the area and gradient tests measure art that has been through the packed form. The
 * mesh has y pointing up where SVG has it pointing down, and its triangles are expected to wind
 * clockwise; the sums below rely on both.
 */
using Glyphora.ContentBuilder;
using Quil.ToolKit.SvgComponentsAndCompressor;

namespace Glyphora.Tests.ContentBuilder;

public sealed class SvgTests
{
    private const string Ramp =
        "<stop offset='0' stop-color='#000'/><stop offset='.5' stop-color='#f00'/><stop offset='1' stop-color='#000'/>";

    /// <summary>
    /// The areas follow from the geometry. The crossed polygon is two triangles of 400 each. An
    /// inner square wound like the outer one stays filled (1600), but wound the other way, or under
    /// evenodd, it is a hole (1600 - 400). Dashes of 10 every 25 along 100 give four of 10 by 10. A
    /// stroke of 10 round a square of 40 covers 50² - 30² = 1600. The clip moved to x = 35 meets
    /// the square in a strip of 5 by 40.
    /// </summary>
    [Theory]
    [InlineData("<rect width='40' height='20' transform='rotate(30) scale(2 1)'/>", 1600)]
    [InlineData("<rect width='40' height='40' rx='20'/>", 1257)]
    [InlineData("<ellipse rx='80' ry='40'/>", 10053)]
    [InlineData("<polygon points='0,0 40,40 40,0 0,40'/>", 800)]
    [InlineData("<path d='M0 0h40v40h-40zM10 10h20v20h-20z'/>", 1600)]
    [InlineData("<path d='M0 0h40v40h-40zM10 10v20h20v-20z'/>", 1200)]
    [InlineData("<path d='M0 0h40v40h-40zM10 10h20v20h-20z' style='fill-rule: evenodd'/>", 1200)]
    [InlineData("<g stroke='#000' stroke-width='10'><line x2='100'/></g>", 1000)]
    [InlineData("<path d='M0 0h0' stroke='#000' stroke-width='80' stroke-linecap='round'/>", 5027)]
    [InlineData("<path d='M0 0h100' stroke='#000' stroke-width='10' stroke-dasharray='10 15'/>", 400)]
    [InlineData("<rect width='40' height='40' fill='none' stroke='#000' stroke-width='10'/>", 1600)]
    [InlineData(
        "<clipPath id='c'><rect width='10' height='99'/></clipPath><rect width='40' height='40' clip-path='url(#c)'/>", 400)]
    [InlineData("<defs><rect id='r' width='20' height='20'/></defs><use href='#r'/><use href='#r' x='50'/>", 800)]
    [InlineData(
        "<rect id='r' width='10' height='99' fill='none'/><clipPath id='c'><use href='#r' x='35'/></clipPath>"
        + "<rect width='40' height='40' clip-path='url(#c)'/>", 200)]
    [InlineData("<rect width='80' height='80' fill='#f00'/><rect width='40' height='80'/><rect width='9' height='9'/>", 6400)]
    public void ShapesCoverTheirAreaOnce(string svg, float area)
    {
        var (vertices, _, triangles) = Compile(svg);

        // Half the cross product is a triangle's area, positive when it winds clockwise. One wound
        // the other way would subtract, and overlapping ones would count twice: the last case
        // would give 6400 + 3200 + 81 instead of 6400.
        var covered = triangles.Chunk(3)
            .Sum(t => Vector3.Cross(vertices[t[2]] - vertices[t[0]], vertices[t[1]] - vertices[t[0]]).Z / 2);

        Assert.InRange(covered, area * 0.98f, area * 1.01f);
    }

    /// <summary>
    /// The ramp goes from black to red at the middle and back to black. A quarter of the way along,
    /// red is about 128. A point before the start, such as x = 20 on a gradient from 40 to 60, or
    /// beyond the radius, such as (95, 95), takes the end stop's black.
    /// </summary>
    [Theory]
    [InlineData("linearGradient", "", 50, 10, 255)]
    [InlineData("linearGradient", "", 25, 80, 128)]
    [InlineData("linearGradient", "gradientTransform='rotate(90)'", 80, 25, 128)]
    [InlineData("linearGradient", "gradientUnits='userSpaceOnUse' x1='40' x2='60'", 20, 50, 0)]
    [InlineData("radialGradient", "", 50, 25, 255)]
    [InlineData("radialGradient", "", 62.5f, 50, 128)]
    [InlineData("radialGradient", "", 95, 95, 0)]
    public void GradientsBlendThroughEveryStop(string kind, string attributes, float x, float y, int red)
    {
        var svg = $"<{kind} id='g' {attributes}>{Ramp}</{kind}><rect width='100' height='100' fill='url(#g)'/>";
        var (vertices, colours, triangles) = Compile(svg);
        var point = new Vector3(x, -y, 0);

        // A corner's share is twice the area of the triangle that the point makes with the other
        // two corners. With clockwise triangles no share is negative when the point lies inside or
        // on an edge, and First throws if no triangle holds the point.
        var (corners, shares) = triangles.Chunk(3)
            .Select(t => (t, Enumerable.Range(0, 3)
                .Select(i => Vector3.Cross(vertices[t[(i + 2) % 3]] - point, vertices[t[(i + 1) % 3]] - point).Z).ToArray()))
            .First(triangle => triangle.Item2.Min() >= 0);

        // Weighting the corners' red by their shares and dividing by the total gives the colour
        // blended at the point.
        Assert.InRange(
            corners.Zip(shares, (corner, share) => colours[corner].R * share).Sum() / shares.Sum(), red - 12, red + 12);
    }

    [Theory]
    [InlineData("<text>A</text>", "<text> is not supported")]
    [InlineData("<path d='M0 0 L5'/>", "path data is malformed")]
    [InlineData("<circle r='wide'/>", "\"wide\" is not a number")]
    [InlineData("<circle r='5' fill='#12'/>", "not a colour")]
    [InlineData("<circle r='5' fill='url(#gone)'/>", "nothing has the id \"gone\"")]
    [InlineData("<g filter='url(#blur)'/>", "\"filter\" is not supported")]
    [InlineData("<g transform='spin(3)'/>", "not a transform")]
    [InlineData("<g id='loop'><use href='#loop'/></g>", "refers to itself")]
    [InlineData("<clipPath id='c'><use/></clipPath><rect width='4' height='4' clip-path='url(#c)'/>", "needs \"href\"")]
    [InlineData("<g data-role='head'/>", "needs an id")]
    [InlineData("<g></h>", "does not match")]
    public void FaultsNameFileLineAndReason(string svg, string reason)
    {
        var fault = Assert.Throws<ContentException>(() => Parse(svg));

        // Parse puts the snippet on the second line, after the opening svg tag.
        Assert.StartsWith("test.svg(2): error: ", fault.Message);
        Assert.Contains(reason, fault.Message);
    }

    [Fact]
    public void NamedGroupsKeepTheirPivotsAndPainterOrder()
    {
        const string Dot = "<circle r='5'/>";
        var root = PieceCompiler.Compile(Parse(
            $"<g id='head' data-pivot='10 20' transform='translate(50 0)'>"
            + $"<g id='ear' data-pivot='0 0'>{Dot}</g>{Dot}<g id='eye'>{Dot}</g>{Dot}</g>"));

        // Positions are relative to the parent's pivot, with y up. The head's pivot lands at (60,
        // 20) after its translation, which is (10, 30) from the centre of the view box at (50,
        // 50); the ear's pivot at 0,0 is (-10, 20) from the head's 10,20. The head's second dot is
        // painted after the eye, so it needs a piece and layer of its own, head.2, at no offset
        // from the head.
        Assert.Equal(
            [("ear", -10f, 20f), ("head", 10, 30), ("eye", -10, 20), ("head.2", 0, 0)],
            root.SelfAndDescendants()
                .Where(piece => piece.Mesh is not null).OrderBy(piece => piece.Layer).Select(p => (p.Id, p.X, p.Y)));
    }

    private static Drawing Parse(string svg) => SvgReader.Parse($"<svg viewBox='0 0 100 100'>\n{svg}\n</svg>", "test.svg");

    /// <summary>
    /// The var pattern matches whatever Decode returns and only names it here, so the default
    /// branch is not taken.
    /// </summary>
    private static (Vector3[] Vertices, Color32[] Colours, int[] Triangles) Compile(string svg) =>
        VectorArt.Decode(FlatMesh.Pack(Parse(svg).Shapes())) is var art ? (art.Vertices, art.Colours, art.Triangles) : default;
}
