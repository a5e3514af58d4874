using System.Globalization;
using Glyphora.Content;
using Quil.ToolKit.ApplicationState;

public sealed partial class SceneBuilder
{
    private const float StripTouchHeight = 160;
    private const float NarrowestGap = 15;

    /// <summary>Kept bare at both ends, so that the marker on the first or the last letter stays clear of the edge.</summary>
    private const float EndRoom = 16;

    /// <summary>Spreads the alphabet across the screen with equal gaps, and half a gap and a margin at both ends.</summary>
    public void GeneratePaginationLetters()
    {
        if (!Lessons.Languages.TryGetValue(AppState.instance.currentLangStr, out var lessons))
            return;

        List<TextLabel> letters = [TextLetter(1, lessons.WrittenLetters[1])];
        for (var key = 2; key <= lessons.WrittenLetters.Count; key++)
            letters.Add(TextLetter(key, lessons.WrittenLetters[key], letters[^1]));

        var camera = Controller.refObject.Require<Camera>();
        var screenWidth = 2 * camera.OrthographicSize * camera.Aspect - 2 * EndRoom;
        var squeeze = (screenWidth - NarrowestGap * letters.Count) / letters.Sum(letter => letter.TextBounds.Size.X);
        if (squeeze < 1)
            letters.ForEach(letter => letter.FontSize *= squeeze);

        var gap = (screenWidth - letters.Sum(letter => letter.TextBounds.Size.X)) / letters.Count;
        var left = -screenWidth / 2 - PaginationParent.Transform.Position.X;
        foreach (var letter in letters)
        {
            // A letter takes the touches of the gaps beside it, too: no finger could hit the bare stroke of an I.
            var room = letter.TextBounds.Size.X + gap;
            letter.SceneObject.At(left + room / 2, 5, -7).Require<BoxCollider>().Size = new(room, StripTouchHeight, 1);
            left += room;
        }
    }

    /// <summary>Makes the first letter of the strip.</summary>
    public TextLabel TextLetter(int index, string letter) => Inscribe(index, letter, PaginationParent.Child("")
        .With<BoxCollider>()
        .With<TextLabel>(label =>
            (label.FontSize, label.Font, label.Alignment, label.WordWrap) = (fontSize, font, TextAlignment.Center, false))
        .With<SwipeButton>(button => (button.Controller, button.MyType) = (Controller, SwipeButton.ButtonType.Pagination)));

    /// <summary>Makes a later letter as a copy of an earlier one.</summary>
    public TextLabel TextLetter(int index, string letter, TextLabel example) =>
        Inscribe(index, letter, PaginationParent.Child(example.SceneObject));

    private static TextLabel Inscribe(int index, string letter, SceneObject target)
    {
        var label = target.Named(index.ToString(CultureInfo.InvariantCulture)).Require<TextLabel>();
        (label.Text, label.Color) = (letter, ActiveColor);
        target.Require<BoxCollider>().Size = label.TextBounds.Size;
        target.Require<SwipeButton>().PaginationIndex = index;
        return label;
    }
}
