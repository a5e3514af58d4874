/*
 * Follows one promotion from its icon to the store link. Visit makes sure that the start screen
 * has icons, opens the gallery from the first one, and hands over to Browse, which scrolls it, and
 * then to OpenStore, which solves the gate's sum. OpenStore works on whichever item Browse left
 * current, so their order matters. Without available icons the tour merely checks that none is
 * shown.
 */
using Quil.ToolKit.CrossPromotion.Runtime;
using Quil.ToolKit.CrossPromotion.Service;
using Quil.ToolKit.CrossPromotion.Utils;
using Quil.ToolKit.StandardMenus.ParentalGate.UIView.Sum;
using Quil.ToolKit.Utilities.System;

namespace Glyphora.Playtest;

/// <summary>
/// From an icon on the start screen through the gallery and the gate to a store link. As shipped there is no icon.
/// </summary>
public sealed class PromotionTour : IScreenTour
{
    public void Visit(Session session)
    {
        if (CrossManager.instance.GetAvailableIconsCountForCurrentLanguage() == 0)
        {
            Session.Expect(Scenes.FindFirst<PromoIconCopy>() is null);
            return;
        }

        // The start screen shows the icons that were ready when it was built.
        if (Scenes.FindFirst<PromoIconCopy>() is null)
        {
            session.WaitUntil(() => !CrossManager.instance.ArePromosDownloadingForCurrentLanguage(), 120);
            // Going home from a game builds the start screen anew. Done before the downloads end,
            // that could leave it without icons again.
            session.StartGame(GameScenes.Boxes, 1);
            session.GoHome();
        }

        // Takes the first of the numbers divided by slashes: "3/9" scrolls to 3.
        session.ScrollTo(int.Parse(CrossPromo.PromoInitialize.SlotLetters.Split('/')[0]));
        session.Wait(2);
        var icon = session.WaitFor(() => Scenes.FindAll<PromoIconCopy>().Find(icon => icon.PositionForAnalytics == 1));
        Session.Expect(IsInSight(icon), $"the first promo icon in sight on the {(CarouselSteps.IsShown ? "carousel" : "map")}");
        // Arrow keys are used only for the map on a TV; a carousel is tapped even there.
        if (SystemUtilitiesProxy.IsTV && !CarouselSteps.IsShown)
        {
            // The first arrow lands on the line's first game, and the next on the icon before it.
            foreach (var key in new[] { Key.Left, Key.Left })
            {
                session.Hand.Type(key);
                session.Wait(0.5f);
            }

            session.Picture("promo-icon");
            session.Hand.Type(Key.Enter);
        }
        else
        {
            session.Picture("promo-icon");
            session.Tap(icon);
        }

        // An instance without items counts as not open and gives null, so the wait goes on until
        // the gallery is filled.
        Browse(session, session.WaitFor(() => BannerGallery.instance is { ItemsCount: > 0 } open ? open : null));
        OpenStore(session);
        session.PressBack();
        // An empty gallery is the sign that it has closed, the reverse of the test that found it
        // open.
        session.WaitUntil(() => BannerGallery.instance.ItemsCount == 0);
    }

    /// <summary>On the screen, and the first thing a finger there would touch.</summary>
    private static bool IsInSight(PromoIconCopy icon) => icon.SceneObject.ActiveInHierarchy && Session.IsOnScreen(icon.SceneObject)
        && Physics.Pick(Hand.ScreenPoint(icon.SceneObject))?.Transform.IsChildOf(icon.Transform) == true;

    private static void Browse(Session session, BannerGallery gallery)
    {
        // The arrow, a wide swipe of 0.4 at height 0.7 and a narrow one of 0.12 at height 0.1;
        // each starts from the item where the last one stopped.
        Action[] moves =
        [
            () => session.Tap(BannerGallery.GalleryRightArrowName),
            () => session.Swipe(new(0.7f, 0.7f), new(0.3f, 0.7f)),
            () => session.Swipe(new(0.56f, 0.1f), new(0.44f, 0.1f), 1),
        ];
        session.Wait(1.5f);
        session.Picture("promo-gallery");
        foreach (var move in moves)
        {
            var before = gallery.CurrentTag;
            move();
            session.Wait(2);
            // Taken before the check, so a gallery that failed to scroll still leaves its picture.
            session.Picture("promo-gallery-" + gallery.CurrentTag);
            Session.Expect(gallery.CurrentTag != before, "the gallery to scroll");
        }
    }

    private static void OpenStore(Session session)
    {
        // Counted before the tap, so that links opened earlier can't satisfy the checks below.
        var opened = session.OpenedLinks.Count;
        session.Tap(BannerGallery.instance.SceneObject.Descendant(BannerGallery.instance.CurrentTag!)
            .Descendant(CrossConstants.BannerOpenAppLinkName));
        var gate = session.WaitFor<ParentalGateSumUIView>();
        session.Wait(1);
        session.Picture("promo-gate");
        Session.Expect(session.OpenedLinks.Count == opened, "no link before the gate is passed");

        var problem = gate.ProblemText.Text;
        // "7-3=" splits into "7", "3" and "", of which the first two are kept. There is no plus
        // sign, so the result is 7 + -3 = 4; "7+3=" gives 10.
        var operands = problem.Split('+', '-', '=').Take(2).Select(int.Parse).ToArray();
        var result = operands[0] + (problem.Contains('+') ? operands[1] : -operands[1]);
        session.Tap(gate.AnswerButtons.First(answer => answer.Text.Text == $"{result}").Button);
        // The new link must contain the current item's tag, which ties the store page to the
        // banner that was tapped.
        session.WaitUntil(() => session.OpenedLinks.Skip(opened).Any(link => link.Contains(BannerGallery.instance.CurrentTag!)));
        session.Wait(1);
    }
}
