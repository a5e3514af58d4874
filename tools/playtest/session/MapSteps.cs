using Glyphora.MainScreen;
using Glyphora.UI;
using Quil.ToolKit.ApplicationState;
using Quil.ToolKit.Enums;

namespace Glyphora.Playtest;

/// <summary>What a player does on the letter map and in the settings.</summary>
public static class MapSteps
{
    /// <summary>Long enough for a button's wobble, at whose end it acts, and for a panel to slide.</summary>
    private const float Reaction = 0.8f;

    /// <summary>The letter, from 1, whose line is highlighted.</summary>
    public static int HighlightedLetter => Scenes.FindFirst<ClampLetterController>()!.FindClosestLevel() + 1;

    private static bool ModeChoiceIsShown => Scenes.Find($"{InitChooseModeMenu.ViewName}(Clone)") is not null;

    extension(Session session)
    {
        public void Press(string button)
        {
            session.Tap(button);
            session.Wait(Reaction);
        }

        /// <summary>Leaves the reading mode as it is, if the first visit asks for it.</summary>
        public void DismissModeChoice()
        {
            session.Wait(0.1f);
            if (!ModeChoiceIsShown)
                return;

            session.Wait(Reaction);
            session.Picture("choose-mode");
            session.Press("closeButton");
        }

        public void WaitForMapToRest()
        {
            var map = session.WaitFor<MainMapCameraMoveController>();
            session.WaitUntil(() => !map.InMotion);
        }

        /// <summary>Taps a letter, counted from 1, in the alphabet strip.</summary>
        public void ScrollTo(int letter)
        {
            if (CarouselSteps.IsShown)
            {
                session.TurnTo(letter);
                return;
            }

            if (HighlightedLetter != letter)
                session.Tap($"Pagination/{letter}");

            session.WaitForMapToRest();
            Session.Expect(HighlightedLetter == letter, $"the map at letter {letter}");
        }

        public void TapGameIcon(int scene, int letter) =>
            session.Tap(new MapLine(session.WaitFor(SceneBuilder.LineName(letter)).Transform).Icon(scene - 1));

        public void OpenSettings() => session.Press(StartScreen.SettingsButtonName);

        /// <summary>
        /// Also waits for the new map, if the language was changed, and answers the choice of reading mode that a language
        /// with syllables asks for on its first visit.
        /// </summary>
        public void CloseSettings()
        {
            session.Press("closeButton");
            session.WaitUntil(() => Scenes.FindWithTag("Settings") is null && (!StartScreen.IsBusy || ModeChoiceIsShown));
            session.ReachStartScreen();
            session.WaitUntil(() => !StartScreen.IsBusy);
        }

        public void ChooseLanguage(VornAppUILang language)
        {
            if (AppState.instance.currentLang == language)
                return;

            session.OpenSettings();
            session.Press("languageButton");
            session.Press($"languages/{LanguageBound.CodeOf(language)}");
            session.CloseSettings();
            Session.Expect(AppState.instance.currentLang == language);
        }

        /// <summary>Languages without syllables offer no choice.</summary>
        public void ChooseReadingMode(bool letters)
        {
            if (Alphabets.instance.IsOneCharMode == letters)
                return;

            session.OpenSettings();
            if (SyllableBound.Languages.Contains(AppState.instance.currentLang))
                session.Press(letters ? "lettersButton" : "syllablesButton");

            session.CloseSettings();
        }
    }
}
