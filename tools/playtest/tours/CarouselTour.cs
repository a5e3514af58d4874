/*
 * Turns the carousel by swipe and by tap, and checks after each where the centre item stands in
 * the promo list; the game comes last and needs flags.
 */
using CrossPromo;

namespace Glyphora.Playtest;

/// <summary>Each way of turning the carousel, and a game from a flag. As shipped, the start screen is the map.</summary>
public sealed class CarouselTour : IScreenTour
{
    public void Visit(Session session)
    {
        if (!CarouselSteps.IsShown)
            return;

        session.TurnTo(1);
        session.Picture("carousel");
        session.Swipe(new(0.7f, 0.5f), new(0.45f, 0.5f));
        session.Picture("carousel-turning");
        session.WaitForCarouselToRest();
        // Index 1 or 2 passes; 0 would mean no turn, and -1 an item outside the list.
        Session.Expect(PromoInitialize.instance.swiperList.IndexOf(CarouselSteps.CentreItem) is 1 or 2, "a swipe to go on");

        session.TurnTo(1);
        session.Tap("LeftZone");
        session.WaitForCarouselToRest();
        // One step left of the first stand wraps round to the last.
        Session.Expect(CarouselSteps.CentreItem == PromoInitialize.instance.swiperList[^1], "the left stand in the middle");

        session.TurnTo(10);
        session.Picture("carousel-strip");
        if (!CarouselSteps.HasFlags)
            return;

        session.StartGame(GameScenes.Boxes, 10);
        Session.Expect(GameGlobals.NeededNumberNow.Value == 10);
        session.GoHome();
    }
}
