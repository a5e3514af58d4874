/*
 * Passes six pieces to RateAppServiceLocator.Configure, creating a default for each argument left
 * null. It has to run before the rating flow reads any of them.
 */
using Quil.ToolKit.StandardMenus.ContactUs.Services;
using Quil.ToolKit.StandardMenus.RateApp.RateApp;
using Quil.ToolKit.StandardMenus.Shared;
using Quil.ToolKit.StandardMenus.ShareMenu;

namespace Quil.ToolKit.StandardMenus.RateApp;

/// <summary>Sets the rating flow up, with the standard piece wherever none is given.</summary>
public static class RateAppBootstrap
{
    /// <summary>
    /// Each call replaces all six pieces. Passing just rateLogic later therefore puts the default
    /// menus back in place of custom ones.
    /// </summary>
    public static void Configure(
        IMenuDesign? parentalMenuDesign = null, IMenuDesign? contactUsMenuDesign = null,
        IMenuDesign? sharingLinkMenuDesign = null,
        IMenuDesign? rateAppMenuDesign = null, IRateAppLogic? rateLogic = null, string? shareAppText = null) =>
        RateAppServiceLocator.Configure(
            parentalMenuDesign ?? new ParentalGate.Service.ParentalGate(),
            contactUsMenuDesign ?? new ContactUsMenu(),
            sharingLinkMenuDesign ?? new ShareMenu.ShareMenu(),
            rateAppMenuDesign ?? new RateAppMenu(),
            rateLogic ?? new StandardRateAppLogic(),
            shareAppText ?? ShareEngine.Link);
}
