/*
 * Calls up the rating windows and then the consent windows, and closes each through its own
 * button. The steps all go through Answer, which returns only when the window it tapped is gone,
 * so one window has left before the next is called up or waited for. Shows that report success are
 * checked with Expect first, so a window that refuses to open fails there and not in a later wait.
 */
using Quil.ToolKit.Analytics.ATT;
using Quil.ToolKit.Analytics.ATT.CoreMenuAtt;
using Quil.ToolKit.Analytics.ATT.Inject;
using Quil.ToolKit.Analytics.ATT.Scripts;
using Quil.ToolKit.StandardMenus.ContactUs.UIView;
using Quil.ToolKit.StandardMenus.ParentalGate.UIView;
using Quil.ToolKit.StandardMenus.RateApp;
using Quil.ToolKit.StandardMenus.RateApp.Legacy;
using Quil.ToolKit.StandardMenus.RateApp.RateApp;
using Quil.ToolKit.StandardMenus.RateApp.RateApp.UI;
using Quil.ToolKit.StandardMenus.RateApp.RateApp.UI.Widgets;
using Quil.ToolKit.StandardMenus.Shared;
using Quil.ToolKit.StandardMenus.ShareMenu.UIView;
using Quil.ToolKit.Utilities.Screen;

namespace Glyphora.Playtest;

/// <summary>
/// The rating flow and the consent windows. As shipped the game does not offer most of them, so the tour calls them up itself,
/// and then answers them by hand.
/// </summary>
public sealed class ParentsTour : IScreenTour
{
    public void Visit(Session session)
    {
        VisitRating(session);
        VisitConsent(session);
    }

    private static void VisitRating(Session session)
    {
        // One call starts a chain of three: rejecting the rating leads to the contact window, and
        // its contact button to the gate, so these answers must keep their order.
        Session.Expect(RateAppEngine.ForceShow());
        Answer<RateAppStandardUIView>(session, "rate", view => view.rejectButton);
        Answer<ContactUsStandardUIView>(session, "rate-contact", view => view.contactUsButton);
        Answer<ParentalGateUIView>(session, "rate-gate", view => view.CloseButton);

        Session.Expect(RateAppServiceLocator.SharingLinkMenu.Show(RateAppEngine.Settings.ShareMenuDesign, null, null));
        Answer<ShareMenuStandardUIView>(session, "rate-share", view => view.closeButton);
        // Both designs are awaited as the same view type, so the design's name keeps their
        // pictures apart.
        foreach (var design in new[] { "stars", "stars_ok" })
        {
            Session.Expect(RateAppServiceLocator.RateAppMenu.Show(design, null, null));
            Answer<RateAppStarsUIView>(session, $"rate-{design}", view => view.closeButton);
        }

        Resources.Load<SceneObject>(ReviewRequestController.TemplateUri)!.CloneAsView(new Vector3(0, 0, -2));
        // The component waited for is itself what gets tapped, so the selector hands it back.
        Answer<CloseUIViewWithDelay>(session, "rate-older", button => button);
    }

    private static void VisitConsent(Session session)
    {
        // Disposed at the end of the method, after both windows have been answered.
        using var services = new Container(Container.Project).BindATT().Build();
        var camera = Camera.Main!;
        // With a base size of 5, a camera of size 10 would give a scale of 2, which keeps the
        // window's share of the view the same.
        var scale = camera.OrthographicSize / ScreenUtilities.BaseOrthographicSizeToUI;
        var inFront = new AnalyticsDataCollectionBannerSettings
        {
            Position = camera.Transform.Position + camera.Transform.Forward * (camera.NearClip + 3),
            Scale = new Vector3(scale, scale, 1),
        };

        // The windows alone, without their banners, store no answer.
        Session.Expect(services.Resolve<IWelcomeParentsUI>().ShowUI(inFront, _ => { }));
        Answer<WelcomeParentsWindow>(session, "welcome-parents", window => window.OkButton);
        Session.Expect(services.Resolve<IAnalyticsDataCollectionUI>().ShowUI(inFront, _ => { }));
        Answer<AnalyticsCollectionWindow>(session, "consent", window => window.RejectButton);
    }

    /// <summary>
    /// The selector must give a button that closes its view, because the method ends by waiting for
    /// that view to be destroyed.
    /// </summary>
    private static void Answer<T>(Session session, string picture, Func<T, Component?> button) where T : Component
    {
        var view = session.WaitFor<T>();
        session.Wait(0.6f);
        session.Picture(picture);
        session.Tap(button(view)!);
        session.WaitUntil(() => view.IsDestroyed);
    }
}
