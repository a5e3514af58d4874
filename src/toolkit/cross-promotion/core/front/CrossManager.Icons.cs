/*
 * Lends copies of promo icons to a game, either one by one or all at once.
 * CountIconsForCurrentLanguage has to run before GetIconCopyByIndex, which reads the list that it
 * stores; GetIconCopiesForCurrentLanguage picks and copies in one call and leaves that list alone.
 * Both picks go through GetOriginalIconsForLanguage, which also stores the app list that the
 * gallery later opens with. RequestIconCopy obtains each copy and forwards the events of its
 * button to the static events, whose listeners live in the state of the current GameInstance.
 */
using Quil.ToolKit.CrossPromotion.Common;
using Quil.ToolKit.CrossPromotion.Data;
using Quil.ToolKit.CrossPromotion.Lists;
using Quil.ToolKit.CrossPromotion.Loaders;
using Quil.ToolKit.CrossPromotion.Runtime;
using Quil.ToolKit.CrossPromotion.UIView;
using Quil.ToolKit.Enums;
using Quil.ToolKit.Extensions.Engine;

namespace Quil.ToolKit.CrossPromotion.Service;

// The icons that a game places in its scenes.
public sealed partial class CrossManager
{
    private static State Game => GameInstance.Current.Get<State>();

    /// <summary>
    /// Buttons that already forward their events. Without this set, a button that is met twice
    /// would gain a second set of handlers and report each click twice.
    /// </summary>
    private readonly HashSet<OpenUIViewPromo> iconSubscriptions = [];
    private List<PromoIconOriginal>? iconOriginals;
    private List<AppBundleInfo>? tagListForIcons;

    /// <summary>The icons have been counted or copied, so the next request may pick anew.</summary>
    public static event Action? IconsReturned
    {
        add => Game.IconsReturned += value;
        remove => Game.IconsReturned -= value;
    }

    public static event EventHandler<PromoItemEventArgs>? IconClicked
    {
        add => Game.IconClicked += value;
        remove => Game.IconClicked -= value;
    }

    public static event EventHandler<PromoItemEventArgs>? BannerOpened
    {
        add => Game.BannerOpened += value;
        remove => Game.BannerOpened -= value;
    }

    public static event EventHandler<PromoItemEventArgs>? BannerClosed
    {
        add => Game.BannerClosed += value;
        remove => Game.BannerClosed -= value;
    }

    public static void EnableMultipleIconCopies(bool enable) => PromoIconOriginal.enableMultipleCopies = enable;

    /// <summary>Picks the apps, and answers how many of them <see cref="GetIconCopyByIndex"/> can show now.</summary>
    public int CountIconsForCurrentLanguage()
    {
        iconOriginals = GetOriginalIconsForLanguage(CurrentLanguage);
        Game.IconsReturned?.Invoke();
        logger.Info(
            "{0} icon(s) for {1} language are available.{2}",
            iconOriginals.Count, CurrentLanguage, Listing(iconOriginals.ConvertAll(icon => icon.appTag)));
        return iconOriginals.Count;
    }

    /// <summary>
    /// Valid indexes run from 0 to the last count minus 1: after a count of 4, index 3 may be
    /// served and index 4 gives null. A valid index can still give null, because the original may
    /// be gone or give no copy.
    /// </summary>
    public PromoIconCopy? GetIconCopyByIndex(int index)
    {
        PromoIconCopy? copy = null;
        if (index < 0)
            logger.Error("request icon #{0}: wrong index!", index);
        else if (iconOriginals is null)
            logger.Info("request icon #{0}: no icons available!", index);
        else if (index >= iconOriginals.Count)
            logger.Warning("request icon #{0}: can't get it, because there are {1} icons available.", index, iconOriginals.Count);
        else if ((copy = RequestIconCopy(iconOriginals[index])) is null)
            logger.Warning("request icon #{0}: icon is unavailable.", index);
        else
            logger.Info("request icon #{0}: successful delivery! App = {1}.", index, copy.appTag);

        return copy;
    }

    public List<PromoIconCopy> GetIconCopiesForCurrentLanguage()
    {
        // OfType drops the originals that gave no copy, so 5 originals of which 2 give null make a
        // list of 3.
        List<PromoIconCopy> copies =
            [.. GetOriginalIconsForLanguage(CurrentLanguage).Select(RequestIconCopy).OfType<PromoIconCopy>()];
        Game.IconsReturned?.Invoke();
        logger.Info(
            "returning {0} icon(s) for {1} language.{2}", copies.Count, CurrentLanguage, Listing(
                copies.ConvertAll(copy => copy.appTag)));
        return copies;
    }

    /// <param name="markAsUnused">Also lets the icons of other languages unload.</param>
    public void RemoveAllActiveIcons(bool markAsUnused)
    {
        logger.Info("removing all active icons by request");
        foreach (var icon in CrossItemLoader.EnumerateIcons(CrossPromoName))
        {
            if (icon.IsActive)
                icon.DestroyAllCopies();

            // Icons of the current language lose their copies above like the others, but are not
            // marked.
            if (markAsUnused && icon.language != CurrentLanguage)
                icon.MarkAsUnused();
        }
    }

    private static string Listing(List<string> tags) =>
        tags.Count > 0 ? " Here is the list of available apps: " + LogConstants.ListOf(tags) : "";

    private List<PromoIconOriginal> GetOriginalIconsForLanguage(VornAppUILang language)
    {
        tagListForIcons = StateProvider.CurrentState.Tags();
        logger.Info(
            "{0} app(s) for {1} language are available.{2}",
            tagListForIcons.Count, language, LogConstants.ListOf(tagListForIcons.Select(app => app.AppTag)));
        // Hands the loader the list before its icons are enumerated below, without asking it to
        // start a download.
        CrossItemLoader.SetBundleInfos(CrossPromoName, language, tagListForIcons, startDownloading: false);
        // Keeps at most as many icons as there are places: with 6 icons and 4 places the first 4
        // remain, and with no number set for the language all 6 do. The limit is looked up for
        // CurrentLanguage, not for the parameter; both callers pass CurrentLanguage, so the two
        // agree.
        return [.. CrossItemLoader.EnumerateIcons(CrossPromoName, language).Take(GetPlacesCountForCurrentLanguage(int.MaxValue))];
    }

    private PromoIconCopy? RequestIconCopy(PromoIconOriginal original)
    {
        var copy = original.OrNull()?.RequestCopy();
        if (copy?.GetInChildren<OpenUIViewPromo>(includeInactive: true) is { } button && iconSubscriptions.Add(button))
        {
            // The manager, not the button, becomes the sender. Game is read when the event fires,
            // so listeners added after the copy was lent hear it too.
            button.Clicked += (_, icon) => Game.IconClicked?.Invoke(this, icon);
            button.BannerOpened += (_, icon) => Game.BannerOpened?.Invoke(this, icon);
            button.BannerClosed += (_, icon) => Game.BannerClosed?.Invoke(this, icon);
            button.Destroyed += (_, _) => iconSubscriptions.Remove(button);
        }

        return copy;
    }

    private sealed class State
    {
        public Action? IconsReturned;
        public EventHandler<PromoItemEventArgs>? IconClicked;
        public EventHandler<PromoItemEventArgs>? BannerOpened;
        public EventHandler<PromoItemEventArgs>? BannerClosed;
    }
}
