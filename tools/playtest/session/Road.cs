using KTools.Scripts.Services;
using Quil.ToolKit.ApplicationState;

namespace Glyphora.Playtest;

/// <summary>The way that every playtest shares: from the first scene to the start screen, and from there into a game.</summary>
public static class Road
{
    internal static void RegisterMissingScenes()
    {
        if (Scenes.All.All(scene => scene.Index != GameScenes.StartScreen))
            GameScenes.Register(GameScenes.StartScreen, stage => stage.SetStage(UI.LevelType.MainScreen));
    }

    extension(Session session)
    {
        /// <summary>Answers whatever stands before the start screen or covers it.</summary>
        public void ReachStartScreen(bool picturesOnTheWay = false)
        {
            session.WaitUntil(() => !Session.IsIn(GameScenes.Loader) && !Session.IsIn(GameScenes.Logo));
            if (Session.IsIn(GameScenes.Privacy))
            {
                session.Wait(0.6f);
                if (picturesOnTheWay)
                    session.Picture("privacy");

                session.Tap(session.WaitFor<PrivacyBanner.PassPrivacyBanner>());
            }

            session.WaitForScene(GameScenes.StartScreen);
        }

        /// <summary>From the start screen until the game has faded in.</summary>
        public void StartGame(int scene, int letter)
        {
            session.ReachStartScreen();
            Session.Expect(letter >= 1 && letter <= Alphabets.instance.AlphabetLength, $"an alphabet with a letter {letter}");
            (GameGlobals.NeededNumberNow.Value, GameGlobals.NeededLetter.Value) = (letter, null);
            LetterProgress.IsOneGame = GameGlobals.OneGameAndGoHome.Value = true;
            ScenarioExtentions.SetScenarVariable("{Lang}", AppState.instance.currentLangStr);
            (LetterProgress.LastLetterPlayed, LetterProgress.CurrentLetter) = (letter - 1, Alphabets.instance.GetLetterBuyKey(letter));
            Scenes.Load(scene);
            session.WaitForScene(scene);
        }

        /// <summary>Leaves a game by its home button.</summary>
        public void GoHome()
        {
            session.Tap(UI.HomeButtonController.ObjectName);
            session.ReachStartScreen();
        }
    }
}
