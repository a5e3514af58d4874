/*
 * Builds whole rounds of the word game and checks their layout, the letters' behaviour and the
 * choice of character. Begin loads the scene and returns after three steps, while things are still
 * moving, so tests wait with StepSeconds or through WavingLetter, which returns a letter once it
 * has reached its waving state. Places are compared in view units, as the screen's width decides
 * the scale of the row.
 */
using Glyphora.Boxes;
using Glyphora.Desktop;
using Glyphora.Playtest;
using Quil.ToolKit.LegacyDrawing;

namespace Glyphora.Tests.Boxes;

public sealed class RoundTests : BoxesTest
{
    [GameFact]
    public void ARowWithAHyphenAndASpaceIsLaidOutByItsWidthsAndCountsItsLetters()
    {
        Begin("en", 24, byLetters: false);

        var containers = Ground.Row.Transform.Children;
        // The hyphen gets a container of its own, while the space leaves nothing but a wider gap.
        Assert.Equal(["Container_X", "Container_-", "Container_R/A/Y", "Container_F/I/S/H"],
            containers.Select(each => each.Name));
        // The row is 6.13 units wide and has to leave 100 free on both sides, but a unit may not
        // exceed 375 * 1.3. With a half width of 1024 it would be 1848 / 6.13, about 301.
        var unit = 375 * MathF.Min(2 * (ScreenView.HalfWidth - 100) / 375 / 6.13f, 1.3f);
        Assert.Equal([-2.565, -1.815, -0.63, 2.015], containers.Select(each => Math.Round(each.Position.X / unit, 3)));
        Assert.All(containers, each => Assert.Equal(unit / 2 - 768, each.Position.Y, 0.1f));

        var wrappers = containers.Select(each => each.GetChild(0).SceneObject).ToList();
        // The hyphen waits for 0 letters, so it can't hold up the end of the round, and it gets no
        // mark below.
        Assert.Equal([1, 0, 3, 4], wrappers.Select(each => Variable<int>(each, "countNeeded")));
        Assert.Equal([false, false, true, true],
            wrappers.Select(each => Variable<string>(each, "AnimName").StartsWith("BoxXX_In_")));
        Assert.Equal(["X", "RAY", "FISH"], InRow(BoxesNames.Mark).Select(each => Variable<string>(each, "SyllableSoundName")));

        foreach (var mark in InRow(BoxesNames.Mark))
        {
            var (paper, shadows) = (mark.Require<Renderer>().Bounds, mark.Transform.ShownBounds("Shadow"));
            var box = mark.Transform.Parent!.GetChild(0).ShownBounds("frame");
            Assert.Equal(paper.Center.X, shadows.Center.X, 0.5f);
            Assert.InRange(paper.Size.X, shadows.Size.X, box.Size.X);
        }
    }

    [GameFact]
    public void CharactersTakeTurnsAndThoseWithoutAWordAreLeftOut()
    {
        Choose("de", byLetters: true);
        var listed = Alphabets.instance.GetCharacterListByLetterIndex(5);

        // Take counts from one, hence the - 1. Characters 64 and 66 have no word, so as many turns
        // as there are listed characters go through the others and begin again with the first two.
        var played = listed.Select(_ => listed[CharacterTurns.Take(5) - 1]).ToList();

        var worded = listed.Except([64, 66]).ToList();
        Assert.Equal([.. worded, .. worded.Take(2)], played);
        // Asking outright for a character without a word falls back to the first one listed.
        Assert.Equal(listed[0], BoxesWord.Of(5, listed.IndexOf(64) + 1).Character);
    }

    [GameFact]
    public void AColouredLetterShowsItsPaintingAndTheOthersStayPlain()
    {
        Prefs.SetInt("C_en", 1);
        Begin("en", 3, byLetters: true);

        var (coloured, plain) = (WavingLetter("C"), WavingLetter("A"));
        Assert.Equal([false, true], new[] { coloured, plain }.Select(letter => letter.Descendant("LETTER").ActiveInHierarchy));
        Assert.Null(plain.GetInChildren<ContourDrawable>());

        // The painting is loaded while the letter is still hidden, and must outlast its appearing.
        var zone = coloured.GetInChildren<ContourDrawable>()!;
        Assert.NotNull(zone.LoadedUserTextureMaterial);
        Assert.Same(zone.LoadedUserTextureMaterial, zone.Get<Renderer>()!.SharedMaterial);
    }

    [GameFact]
    public void AHeldLetterLightsItsShadowAndIsLetGoWhenTheWindowLosesTheFocus()
    {
        Begin("en", 3, byLetters: true);
        var (letter, shadow) = (WavingLetter("A"), InRow("Shadow_A").Single().Require<Renderer>());
        var unlit = shadow.Material.Color;

        Hand.Press(letter);
        Step(5);
        Assert.NotEqual(unlit, shadow.Material.Color);

        // The button is not released by the hand here: the posted event alone has to end the drag,
        // darken the shadow and send the letter back to waving.
        Input.Post(InputEvent.ReleaseAll());
        Step(5);
        Assert.Equal(unlit, shadow.Material.Color);
        Assert.Same(letter, WavingLetter("A"));
    }

    [GameTheory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1560, 720)]
    public void ALongWordLeavesRoomAtBothEdgesOfTheScreen(int width, int height)
    {
        OffscreenHost.Resize(width, height);
        Begin("en", 1, byLetters: true);
        StepSeconds(4);

        var frames = InRow("BOX").ConvertAll(box => box.Transform.GetChild(0).ShownBounds("frame"));
        Assert.Equal(8, frames.Count);
        // The margin is 60 where half the height is 768, and shrinks or grows with the view.
        var room = 60 * ScreenView.HalfHeight / 768;
        Assert.InRange(frames.Min(frame => frame.Min.X), room - ScreenView.HalfWidth, 0);
        Assert.InRange(frames.Max(frame => frame.Max.X), 0, ScreenView.HalfWidth - room);
    }

    [GameFact]
    public void TheRowStaysInAWindowThatGetsNarrowerAndItsLettersStillFit()
    {
        Begin("ru", 28, byLetters: true);
        StepSeconds(5);

        // A square view is as wide as it is high, so the shadows have to move within 768 of the
        // middle. The drag afterwards proves that the letters still find their places once the
        // shape is restored.
        Camera.Main!.Aspect = 1;
        Step(2);
        Assert.All(InRow(BoxesNames.Shadow), shadow => Assert.InRange(shadow.Transform.Position.X, -768, 768));

        Camera.Main.ResetAspect();
        var (letter, place) = (WavingLetter("D'"), InRow("Shadow_D'").Single());
        Hand.Drag(Hand.ScreenPoint(letter.Transform.Position), Hand.ScreenPoint(place.Transform.Position));
        StepUntil(() => place.IsDestroyed);
    }
}
