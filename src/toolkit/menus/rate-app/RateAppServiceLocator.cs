/*
 * Holds the rating flow's six replaceable pieces in a State belonging to the current game.
 * Configure stores them, and each property passes its slot through Configured, which returns the
 * value or throws. Switching to another game instance therefore calls for configuring again.
 */
using System.Runtime.CompilerServices;
using Quil.ToolKit.StandardMenus.ContactUs.Services;
using Quil.ToolKit.StandardMenus.RateApp.RateApp;
using Quil.ToolKit.StandardMenus.Shared;

namespace Quil.ToolKit.StandardMenus.RateApp;

/// <summary>The menus, the logic and the share text of the rating flow. Reading one before it is configured throws.</summary>
public static class RateAppServiceLocator
{
    private static State Game => GameInstance.Current.Get<State>();

    public static IMenuDesign ParentalMenu => Configured(Game.ParentalMenu);

    public static IMenuDesign ContactUsMenu => Configured(Game.ContactUsMenu);

    public static IMenuDesign SharingLinkMenu => Configured(Game.SharingLinkMenu);

    /// <summary>
    /// The name is given by hand, so the error message says rateAppMenus instead of the expression.
    /// </summary>
    public static IMenuDesign RateAppMenu => Configured(Game.RateApplicationMenu, "rateAppMenus");

    public static IRateAppLogic RateApplicationLogic => Configured(Game.RateApplicationLogic);

    public static string ShareAppLink => Configured(Game.ShareAppLink);

    /// <summary>
    /// Accepts null without complaint and overwrites what was there; the error appears only when
    /// that slot is read. RateAppBootstrap fills the gaps beforehand.
    /// </summary>
    public static void Configure(
        IMenuDesign? parentalMenuDesign, IMenuDesign? contactUsMenuDesign, IMenuDesign? sharingLinkMenuDesign,
        IMenuDesign? rateAppMenuDesign, IRateAppLogic? rateLogic, string? shareAppText)
    {
        var game = Game;
        (game.ParentalMenu, game.ContactUsMenu, game.SharingLinkMenu) =
            (parentalMenuDesign, contactUsMenuDesign, sharingLinkMenuDesign);
        (Game.RateApplicationMenu, Game.RateApplicationLogic, Game.ShareAppLink) = (rateAppMenuDesign, rateLogic, shareAppText);
    }

    /// <summary>
    /// The compiler supplies the caller's expression as the name, so a missing parental menu is
    /// reported as Game.ParentalMenu.
    /// </summary>
    private static T Configured<T>(T? slot, [CallerArgumentExpression(nameof(slot))] string name = "") where T : class =>
        slot ?? throw new InvalidOperationException(
            $"{name} for RateApp not configured, please call 'RateAppServiceLocator.Configure' before use RateApp");

    private sealed class State
    {
        public IMenuDesign? ParentalMenu;
        public IMenuDesign? ContactUsMenu;
        public IMenuDesign? SharingLinkMenu;
        public IMenuDesign? RateApplicationMenu;
        public IRateAppLogic? RateApplicationLogic;
        public string? ShareAppLink;
    }
}
