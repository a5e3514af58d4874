namespace Glyphora.Playtest;

/// <summary>The way that every playtest shares: from the first scene to the start screen, and from there into a game.</summary>
public static class Road
{
    extension(Session session)
    {
        /// <summary>Answers whatever stands before the start screen or covers it.</summary>
        public void ReachStartScreen(bool picturesOnTheWay = false)
        {
            new FirstRun(session, picturesOnTheWay).Pass();
            session.WaitForScene(GameScenes.StartScreen);
            session.DismissModeChoice();
        }

        /// <summary>From the start screen until the game has faded in.</summary>
        public void StartGame(int scene, int letter)
        {
            session.ReachStartScreen();
            Session.Expect(letter >= 1 && letter <= Alphabets.instance.AlphabetLength, $"an alphabet with a letter {letter}");
            if (session.Options.Mode is { } mode)
                session.ChooseReadingMode(mode == ReadingMode.Letters);

            session.ScrollTo(letter);
            if (CarouselSteps.IsShown)
                session.ChooseOnCarousel(scene, letter);
            else
                session.TapGameIcon(scene, letter);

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
