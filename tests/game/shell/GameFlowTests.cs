/*
 * Checks what happens between games: which letter and scene come next, what is stored for a
 * language, and how a coloured or drawable letter is set up. Several tests hand an action to
 * Perform and read the event it returns or the variables it filled, so no game has to be played.
 * The others set preferences or enter a scene and read the outcome from LetterProgress or
 * SceneIndex.
 */
using Assets.Scripts.Larko;
using Glyphora.Core;
using Quil.ToolKit.Extensions.Engine;

namespace Glyphora.Tests.Shell;

public sealed class GameFlowTests : ShellTest
{
    /// <summary>
    /// Letters count from 1, so 3 is C. A single game keeps its letter; the last game of a series
    /// moves from 3 to 4 and stores C, or wraps from 26 to 1, stores A and exits. An index of 27,
    /// past the alphabet, exits with Z stored.
    /// </summary>
    [GameTheory]
    [InlineData(true, true, 3, "exit", 3, "C")]
    [InlineData(false, true, 3, "next", 4, "C")]
    [InlineData(false, false, 26, "next", 26, "Z")]
    [InlineData(false, true, 26, "exit", 1, "A")]
    [InlineData(false, false, 27, "exit", 27, "Z")]
    public void TheEndOfAGameStoresItsLetterAndChoosesWhatFollows(
        bool isOneGame, bool isLastGame, int letter, string outcome, int nextLetter, string stored)
    {
        LetterProgress.IsOneGame = isOneGame;
        var index = new Var<int>(letter);

        var state = Perform(new IsNextGameOrExit
        {
            nextGameEvent = "next", exitGameEvent = "exit", currentLetterIndex = index, isLastGame = isLastGame,
        });

        Assert.Equal((outcome, nextLetter, stored), (state, index.Value, Prefs.GetString("CurrentLetter_en")));
    }

    [GameTheory]
    [InlineData(true, GameScenes.StartScreen)]
    [InlineData(false, GameScenes.Boxes)]
    public void ThePlatformGameEndsOnTheStartScreenOrGoesOn(bool isOneGame, int next)
    {
        LetterProgress.IsOneGame = isOneGame;
        Enter(GameScenes.Platform);

        LoadMiniGameResolver.Instance.LoadNextScene();
        StepSeconds(1.1f);

        Assert.Equal(next, SceneIndex);
    }

    /// <summary>
    /// Letter and line fall back separately: an unknown letter becomes A, while a line is held
    /// within 0 to 25, so -4 gives 0 and 99 gives 25.
    /// </summary>
    [GameTheory]
    [InlineData("", -4, "A", 0)]
    [InlineData("SHH", 99, "A", 25)]
    [InlineData("K", 10, "K", 10)]
    public void AStoredPlaceOutsideTheAlphabetFallsBack(string letter, int line, string soundLetter, int soundLine)
    {
        Prefs.SetString("CurrentLetter_en", letter);
        Prefs.SetInt("LastLetterPlayed_en", line);

        Assert.Equal((soundLetter, soundLine), (LetterProgress.CurrentLetter, LetterProgress.LastLetterPlayed));
    }

    [GameFact]
    public void AColouredLetterShowsItsPaintingOnlyInItsLanguage()
    {
        Build(stage => Quil.ToolKit.LegacyDrawing.ColouringKit.ColouringSettings(stage));
        // Saved as B(Clone) but shown below as Letter_B, so both forms of the name have to lead to
        // the same letter.
        Perform(new SaveIsDrawedParam { letterGo = new SceneObject("B(Clone)") });

        var painted = Shown("Letter_B");
        State.currentLangStr = "de";
        var plain = Shown("B(Clone)");

        Assert.Equal((true, false), Bodies(painted));
        Assert.Equal((false, true), Bodies(plain));
        // On a letter that is not painted in this language the component removes itself.
        Assert.Null(plain.Get<IsLetterDrawed>());

        Perform(new SetAlphaForLetter { letterGo = plain });
        Assert.Null(plain.FindChild("LETTER_CONTOUR"));
        Assert.Equal(0.75f, plain.Descendant("LETTER_MESH").Require<Renderer>().Material.Color.A);

        SceneObject Shown(string name)
        {
            var letter = AssetBundleContainer.Instance.LoadSceneObjectFromBundle("B", AssetBundleType.Letters)!
                .Clone().Named(name);
            letter.Add<IsLetterDrawed>();
            // Two steps give the added component time to run before the bodies are read.
            Step(2);
            return letter;
        }

        static (bool, bool) Bodies(SceneObject letter) =>
            (letter.Descendant("LETTER_CONTOUR").ActiveSelf, letter.Descendant("LETTER").ActiveSelf);
    }

    /// <summary>
    /// The changed placing needs both a plain name and a wide enough window. A(Clone) gets it at a
    /// needed aspect of 1.5 but not at 2.5, while N~ and YO keep the usual values even at 1.5.
    /// </summary>
    [GameTheory]
    [InlineData("A(Clone)", 1.5f, -180, 1.15f, 30)]
    [InlineData("A(Clone)", 2.5f, -70, 0.8f, 100)]
    [InlineData("N~(Clone)", 1.5f, -70, 0.8f, 100)]
    [InlineData("YO", 1.5f, -70, 0.8f, 100)]
    public void OnlyUnmarkedLettersGrowAndOnlyOnWideScreens(string name, float neededAspect, float y, float scale, float head)
    {
        var placing = new SetDrawableCharacterParams { currentLetter = name, neededAspect = neededAspect };

        Perform(placing);

        Assert.Equal((y, scale, head), (placing.storePosition.Value.Y, placing.toScale.Value.X, placing.headOffset.Value));
    }
}
