using System.Runtime.CompilerServices;
using Quil.ToolKit.StandardMenus.ContactUs.Services;
using Quil.ToolKit.StandardMenus.RateApp.RateApp;
using Quil.ToolKit.StandardMenus.Shared;

namespace Quil.ToolKit.StandardMenus.RateApp;

/// <summary>The menus, the logic and the share text of the rating flow. Reading one before it is configured throws.</summary>
public static class RateAppServiceLocator
{
    private static IMenuDesign? parentalMenu;
    private static IMenuDesign? contactUsMenu;
    private static IMenuDesign? sharingLinkMenu;
    private static IMenuDesign? rateApplicationMenu;
    private static IRateAppLogic? rateApplicationLogic;
    private static string? shareAppLink;

    public static IMenuDesign ParentalMenu => Configured(parentalMenu);

    public static IMenuDesign ContactUsMenu => Configured(contactUsMenu);

    public static IMenuDesign SharingLinkMenu => Configured(sharingLinkMenu);

    public static IMenuDesign RateAppMenu => Configured(rateApplicationMenu, "rateAppMenus");

    public static IRateAppLogic RateApplicationLogic => Configured(rateApplicationLogic);

    public static string ShareAppLink => Configured(shareAppLink);

    public static void Configure(
        IMenuDesign? parentalMenuDesign, IMenuDesign? contactUsMenuDesign, IMenuDesign? sharingLinkMenuDesign,
        IMenuDesign? rateAppMenuDesign, IRateAppLogic? rateLogic, string? shareAppText)
    {
        (parentalMenu, contactUsMenu, sharingLinkMenu) = (parentalMenuDesign, contactUsMenuDesign, sharingLinkMenuDesign);
        (rateApplicationMenu, rateApplicationLogic, shareAppLink) = (rateAppMenuDesign, rateLogic, shareAppText);
    }

    private static T Configured<T>(T? slot, [CallerArgumentExpression(nameof(slot))] string name = "") where T : class =>
        slot ?? throw new InvalidOperationException(
            $"{name} for RateApp not configured, please call 'RateAppServiceLocator.Configure' before use RateApp");
}
