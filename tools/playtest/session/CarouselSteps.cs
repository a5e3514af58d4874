using Carousel;
using Glyphora.MainScreen;
using Quil.Legacy.ToolKit;

namespace Glyphora.Playtest;

/// <summary>What a player does when the start screen is the carousel.</summary>
public static class CarouselSteps
{
    public static bool IsShown => Scenes.FindFirst<HScrollProxyWidget>() is not null;

    public static bool HasFlags => Scenes.FindFirst<FlagsAnimController>() is not null;

    /// <summary>The key of the letter in the middle, or the name of a promotion slot.</summary>
    public static string CentreItem => LetterObjects.WithoutClone(
        CarouselLogic.instance.characterControls[CarouselLogic.CentrePlace].Transform.GetChild(0).Name);

    extension(Session session)
    {
        /// <summary>Also gives the flags time to rise.</summary>
        public void WaitForCarouselToRest()
        {
            var widget = session.WaitFor<HScrollProxyWidget>();
            session.Wait(0.1f);
            session.WaitUntil(() => widget.IsAtRest);
            session.Wait(0.7f);
        }

        /// <summary>Taps a letter, counted from 1, in the alphabet strip.</summary>
        public void TurnTo(int letter)
        {
            session.Tap(session.WaitFor("Navigation").Descendant($"{letter}"));
            session.WaitForCarouselToRest();
            Session.Expect(CentreItem == Alphabets.instance.GetLetterBuyKey(letter), $"the carousel at letter {letter}");
        }

        /// <summary>The letter itself starts the bubble game. The others have flags, which rise once it is coloured.</summary>
        public void ChooseOnCarousel(int scene, int letter)
        {
            if (scene == GameScenes.Bubbles)
            {
                session.Tap(CarouselScreen.CentreZoneName);
                return;
            }

            Session.Expect(HasFlags);
            if (!LetterProgress.IsColoured(CentreItem))
                new Round(GameScenes.Bubbles, letter).Play(session);

            session.WaitForCarouselToRest();
            session.Picture("carousel-flags");
            session.Tap($"Flags/{CarouselScreen.FlagOf(scene)}");
        }
    }
}
