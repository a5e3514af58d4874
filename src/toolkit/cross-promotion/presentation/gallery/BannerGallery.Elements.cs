/*
 * Builds the gallery's fixed parts from a template and adapts them to the current options.
 * InstantiateElementsTemplate clones the template, lets Furniture pick the parts by name, destroys
 * the rest and connects touches and remote keys to the gallery. SetupElements then switches the
 * parts on or off, and GetBackdrop picks the backdrop for the icons. The remaining code reaches
 * the parts through Elements, which requires that the template was loaded.
 */
using Quil.ToolKit.LegacyInput;
using Quil.ToolKit.StandardMenus.Shared;

namespace Quil.ToolKit.CrossPromotion.Runtime;

// The furniture, which is built at the first opening and kept.
public sealed partial class BannerGallery
{
    public const string GalleryElementsTemplatePath = "UI/CrossPromotion_Gallery_Elements";
    /// <summary>
    /// This and the following names are searched for among the template's direct children, so they
    /// must match its object names.
    /// </summary>
    public const string GalleryBackgroundName = "Background";
    public const string GalleryCloseButtonName = "Close_Button";
    public const string GalleryBackLineName = "Back_Line";
    public const string GalleryBackGlowName = "Back_Glow";
    public const string GalleryBackdropsName = "Backdrops";
    public const string GalleryLeftArrowName = "Arrow_Left";
    public const string GalleryRightArrowName = "Arrow_Right";
    public const string GalleryAdAlertName = "AdAlert";

    /// <summary>Above a screen's own menu, and below the parental gate.</summary>
    private const int MenuPriority = 90;

    private Furniture? elements;

    /// <summary>
    /// Use it after a successful build; before that it is null in spite of its type.
    /// </summary>
    private Furniture Elements => elements!;

    /// <summary>
    /// Null means the template could not be loaded, and the gallery must then stay closed.
    /// </summary>
    private Furniture? InstantiateElementsTemplate()
    {
        if (Resources.Load<SceneObject>(GalleryElementsTemplatePath) is not { } template)
        {
            logger.Error("BannerGallery: Cannot load '{0}' template. Won't open the gallery.", GalleryElementsTemplatePath);
            return null;
        }

        var instance = template.Clone();
        // A template without a parental gate is accepted; the assignment is then skipped.
        instance.GetInChildren<ParentalGateBackScreen>(includeInactive: true)?.effectSettings = effectSettings;
        var built =
            new Furniture(instance.Transform, SceneObject.Child("Elements").Transform, SceneObject.Child("Items").Transform);
        // Furniture must have taken its parts before this, because it searches the clone.
        instance.Destroy();

        built.CloseButton.OnTouch += Close;
        built.LeftArrow.OnTouch += () => OnTouchArrow(-1);
        built.RightArrow.OnTouch += () => OnTouchArrow(1);
        // A tap beside a single banner closes it, while with several items the background just
        // absorbs the tap. IsSingleBanner is read at the tap, so one handler serves every opening.
        built.Background.OnTouch += () =>
        {
            if (IsSingleBanner)
                Close();
        };
        AddRemoteControl(built);
        return built;
    }

    /// <summary>
    /// Turning steps through the items like the arrows do, and pressing acts as a touch on the
    /// current banner. Before a starting item is chosen the index is negative, ElementAtOrDefault
    /// gives null and the press does nothing.
    /// </summary>
    private void AddRemoteControl(Furniture built)
    {
        var menu = SceneObject.Child("Keys").With<InputMTMenu>(menu => (menu.Priority, menu.EmulateMouse) = (MenuPriority, true));
        var stop = SpinnerStop.Create(menu, built.Background.SceneObject);
        stop.Turned += OnTouchArrow;
        stop.Pressed += () => items.ElementAtOrDefault(scrollIconIndex)?.TriggerBanner(touch: true);
    }

    /// <summary>
    /// Sets every switch explicitly, since the furniture is kept and would otherwise show the
    /// options of the opening before.
    /// </summary>
    private void SetupElements()
    {
        (Elements.Background.Enabled, Elements.CloseButton.Enabled, Elements.AdAlert.Enabled) = (true, true, IsAd);
        (Elements.BackLine.Enabled, Elements.BackGlow.Enabled) = (Options.UseIconBackLine, Options.UseIconBackGlow);
        Elements.BackScroll.Enabled = Options.UseIcons;
        Elements.LeftArrow.Enabled = Elements.RightArrow.Enabled = Options.UseScrollArrows;
        // The glow starts invisible even when it is enabled.
        Elements.BackGlow.Opacity = 0;
    }

    /// <summary>
    /// No name means no backdrop and is normal; an unknown name is logged and also gives null, so
    /// the items appear without one.
    /// </summary>
    private BannerGalleryElement? GetBackdrop()
    {
        if (Options.IconBackdropName is not { Length: > 0 } name)
            return null;
        if (!Elements.Backdrops.TryGetValue(name, out var backdrop))
            logger.Error("BannerGallery: Backdrop '{0}' was not found!", name);

        return backdrop;
    }

    private sealed class Furniture
    {
        public Furniture(Transform source, Transform parent, Transform itemsParent)
        {
            ItemsParent = itemsParent;
            Background = new(source.Find(GalleryBackgroundName), parent);
            CloseButton = new(source.Find(GalleryCloseButtonName), parent);
            BackLine = new(source.Find(GalleryBackLineName), parent);
            BackGlow = new(source.Find(GalleryBackGlowName), parent);
            LeftArrow = new(source.Find(GalleryLeftArrowName), parent);
            RightArrow = new(source.Find(GalleryRightArrowName), parent);
            AdAlert = new(source.Find(GalleryAdAlertName), parent);
            // BackLine must exist by now, because its bounds supply the depth.
            BackScroll = new("BackScroll", parent, BackLine.Bounds.Center.Z);
            // Of several backdrops with one name the first is kept, as a repeated key would make
            // ToDictionary throw. The list is completed before any element is made, so moving
            // children during construction cannot disturb the enumeration. A template without
            // backdrops gives an empty dictionary.
            Backdrops = (source.Find(GalleryBackdropsName)?.Children ?? []).DistinctBy(backdrop => backdrop.Name).ToList()
                .ToDictionary(backdrop => backdrop.Name, backdrop => new BannerGalleryElement(backdrop, parent));
        }

        public Transform ItemsParent { get; }

        public BannerGalleryElement Background { get; }

        public BannerGalleryElement CloseButton { get; }

        /// <summary>Keeps touches on the icon row from the background. It lies as deep as the back line's middle.</summary>
        public BannerGalleryElement BackScroll { get; }

        public BannerGalleryElement BackLine { get; }

        public BannerGalleryElement BackGlow { get; }

        public BannerGalleryElement LeftArrow { get; }

        public BannerGalleryElement RightArrow { get; }

        public BannerGalleryElement AdAlert { get; }

        public Dictionary<string, BannerGalleryElement> Backdrops { get; }
    }
}
