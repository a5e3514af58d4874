/*
 * Prepares what the menus need before they can open: the gate's layer, a touch-reset hook that
 * runs before the first scene, and the templates that menus are built from. Register hands each
 * template over as a path with a creating method, and leaves the gate and rating templates to
 * their own classes.
 */
using Quil.ToolKit.Analytics.ATT;
using Quil.ToolKit.Analytics.ATT.CoreMenuAtt;
using Quil.ToolKit.DateOfBirth;
using Quil.ToolKit.DateOfBirth.Inject;
using Quil.ToolKit.Parental.Gate;
using Quil.ToolKit.StandardMenus.ExitForm;
using Quil.ToolKit.StandardMenus.ParentalGate.Templates;
using Quil.ToolKit.StandardMenus.RateApp.RateApp.UI;
using Quil.ToolKit.StandardMenus.Shared;
using Quil.ToolKit.StandardMenus.ShareMenu;
using Quil.ToolKit.StandardMenus.Widgets;

namespace Quil.ToolKit.StandardMenus;

/// <summary>The menus' layer, start-up hook and templates.</summary>
public static class MenusModule
{
    /// <summary>The layer of gate dialogs. A camera that culls layers must keep it.</summary>
    public const int GateLayer = 20;

    public static void Register()
    {
        Layers.Define(GateLayer, ParentalGateShowArgs.DefaultLayer);
        // A second call to Register would add this handler again.
        Application.BeforeFirstScene += ButtonWidget.SubscribeToResetTouchInProcessRequest;
        Resources.Register("UI/exitForm", ExitFormTemplate.Create);
        Resources.Register("UI/contactUsUIView (contact_now_rabbit)", OfferTemplates.ContactUs);
        Resources.Register("UI/shareUIView (share_panda)", OfferTemplates.Share);
        Resources.Register(ShareMenuLockScreen.TemplatePath, OfferTemplates.ShareLockScreen);
        Resources.Register(ShareEngine.NoticePath, OfferTemplates.ShareNotice);
        // Where a class declares its path as a constant, use that here, so that a renamed path
        // cannot drift apart from its template.
        Resources.Register(DateOfBirthDialogFactory.TemplatePath, DateOfBirthTemplate.Create);
        Resources.Register(AnalyticsDataCollectionUIMesh.MenuPath, ConsentTemplates.DataCollection);
        Resources.Register(WelcomeParentsUIMesh.MenuPath, ConsentTemplates.Welcome);
        GateTemplates.Register();
        RateAppTemplates.Register();
    }
}
