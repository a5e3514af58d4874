/*
 * Checks text labels: wrapping and measuring, automatic size, tags, clicks on links and the look
 * of drawn letters. The layout tests read lines and bounds straight after setting a property,
 * without a frame in between, so a label has to lay itself out by the time it is read. The tests
 * of looks need a camera and a draw first.
 */
namespace Glyphora.Tests.Text;

public class TextLabelTests : RenderTest
{
    private static readonly Color Ink = Color.Hex(0x4a2c3f);

    [GameFact]
    public void Wraps_at_spaces_and_measures_at_once()
    {
        var label = Label("one two\nthree", 200, 0);
        // A width of 0 sets no limit, so only the line break in the text counts.
        Assert.Equal(2, label.LineCount);
        Assert.Equal(2 * 20 * TextLayout.LineHeight, label.PreferredHeight, 0.01f);

        // One unit narrower than the widest line, so "one two" breaks at its space, which is then
        // no longer among the characters shown.
        label.RectTransform.Size = new(label.TextBounds.Size.X - 1, 100);
        Assert.Equal(3, label.LineCount);
        Assert.Equal("onetwothree", Shown(label));

        label.Alignment = TextAlignment.BottomRight;
        Assert.Equal(label.Rect.XMax, label.TextBounds.Max.X, 0.01f);
        Assert.Equal(-50, label.TextBounds.Min.Y, 0.01f);

        label.RectTransform.Size = new(1, 100);
        // No two letters fit side by side in a width of 1, so each of the 11 gets its own line.
        Assert.Equal(11, label.LineCount);
    }

    [GameFact]
    public void Auto_size_shrinks_a_long_word_instead_of_cutting_it()
    {
        var label = Label("Datenschutzerklärung", 300, 300);
        (label.AutoSize, label.MaxFontSize) = (true, 900);
        Assert.Equal(1, label.LineCount);
        // The lower bound matters as well: the word must shrink only as far as the box of 300
        // demands.
        Assert.InRange(label.TextBounds.Size.X, 295, 300);

        label.Text = "Ja";
        // The size is worked out afresh for each text, so a short word grows back to the maximum.
        Assert.Equal(900, label.FontSize);
    }

    /// <summary>
    /// Tags need not be paired: an unclosed colour and a stray closing tag both vanish. Unknown
    /// names, colours by word and empty brackets stay as text.
    /// </summary>
    [GameTheory]
    [InlineData("<color=#FF0000>a<color=#00ff0080>b", "ab")]
    [InlineData("1 < 2 <x> <color=red> <", "1 < 2 <x> <color=red> <")]
    [InlineData("</color></link><u>a</u><>", "a<>")]
    public void Only_known_tags_are_taken_out(string text, string shown) => Assert.Equal(shown, Shown(Label(text, 200, 0)));

    [Fact]
    public void Colour_tags_take_only_the_long_forms()
    {
        var text = new RichText();
        text.Parse("<color=#FF000080>a</color><color=#00ff00>b<color=#0f0>c");

        Color32[] colours = [.. text.Characters.Select(character => (Color32)character.Color!.Value)];
        // Eight digits carry the alpha, 0x80 being 128, and six mean opaque. The three-digit form
        // is no tag, so its characters are shown.
        Assert.Equal([new(255, 0, 0, 128), new(0, 255, 0)], colours[..2]);
        Assert.Equal("ab<color=#0f0>c", string.Concat(text.Characters.Select(character => character.Value)));
    }

    [GameFact]
    public void A_click_reaches_a_link_unless_a_collider_is_in_front()
    {
        var camera = AddCamera(Color.White);
        var label = Label("see <link=\"terms\">the terms</link> here", 400, 0);
        var clicks = label.SceneObject.Add<Clicks>().Points;
        var middle = Playtest.Hand.ScreenPoint(Vector3.Zero);
        Hand.Tap(middle);
        Assert.Equal("terms", label.LinkIds[label.FindLink(Assert.Single(clicks), camera)]);
        // This point is just inside the left end of the text, over "see", which is outside the
        // link.
        Assert.Equal(-1, label.FindLink(middle + new Vector2(label.TextBounds.Min.X + 5, 0), camera));

        // The box stands between camera and label and takes the second tap, so the count of clicks
        // stays at one.
        TestScenery.Box("Backdrop", z: -5);
        Hand.Tap(middle);
        Assert.Single(clicks);
    }

    [GameFact]
    public void Letters_stay_sharp_when_huge_and_take_their_colours()
    {
        AddCamera(Color.White);
        var label = Label("<color=#FF0000>I", 6000, 0);
        label.SharedMaterial = Font.Default.Outlined(Color.Blue, 0.05f);
        Draw();
        var row = Enumerable.Range(0, 200).Select(x => PixelAt(x, 0)).ToList();
        AssertColor(Color.Red, row[0]);
        // At 6000 points the letter is 600 units high, and an outline of 0.05 of that is 30 pixels
        // wide.
        Assert.InRange(row.Count(pixel => IsNear(pixel, Color.Blue)), 27, 31);
        // Going outwards there are two edges, red to blue and blue to white, and each may blend
        // over about one pixel.
        Assert.InRange(row.Count(pixel => !new[] { Color.Red, Color.Blue, Color.White }.Any(pure => IsNear(pixel, pure))), 0, 2);
    }

    [GameFact]
    public void Every_letter_of_the_eight_languages_has_a_glyph()
    {
        const string Letters = "Ääöüßéèêëàâçîïôùûœñáíóú¿¡ãõìòĞğİıŞş ЁёЙйЖжЩщЯя «„“’…№ 0123456789+-=?%@&";
        // Spaces are taken out first, since they have no visible glyph.
        Assert.All(Letters.Replace(" ", ""), letter => Assert.True(Font.Default.Atlas.Glyphs[letter].IsVisible));

        AddCamera(Color.Hex(0xfff3dc));
        Label(Letters, 700, 1200).SceneObject.At(0, 200);
        Label("The quick brown fox jumps over the <u>lazy dog</u>. Try, Typ: Привет, мир!", 300, 0);
        Label("The quick brown fox jumps over the lazy dog. Привет, мир!", 140, 0).SceneObject.At(0, -50);
        var title = Label("Glyphora 8+2=?", 1500, 0);
        (title.Color, title.SharedMaterial) = (Color.Yellow, Font.Default.Outlined(Ink, 0.06f, Ink));
        title.SceneObject.At(0, -200);
        SavePicture("font");
    }

    private static string Shown(TextLabel label) =>
        string.Concat(label.Characters.ToArray().Select(each => each.Character.Value));

    private static TextLabel Label(string text, float points, float width) => new SceneObject("Label").Add<TextLabel>(label =>
        (label.Text, label.FontSize, label.Color, label.RectTransform.Size) = (text, points, Ink, new(width, width)));

    private sealed class Clicks : Component, IClickListener
    {
        public List<Vector2> Points { get; } = [];

        public void OnClick(Vector2 screenPoint) => Points.Add(screenPoint);
    }
}
