/*
 * Registers the cross-promotion services in a container and queues three controllers for start-up.
 * DiCrossPromotion merely wraps the container; nothing is bound until BindCrossPromotion is called
 * on the wrapper.
 */
using Quil.ToolKit.AppsIdentifiers;
using Quil.ToolKit.CrossPromotion.Runtime;
using Quil.ToolKit.CrossPromotion.Service;
using Quil.ToolKit.CrossPromotion.Settings.Scripts;

namespace Quil.ToolKit.CrossPromotion.Inject;

/// <summary>Binds cross-promotion, and lets the application state's start-up begin it.</summary>
public sealed class CrossPromotionInject(Container container)
{
    public Container Container { get; } = container;

    public CrossPromotionInject BindCrossPromotion()
    {
        Container.Bind<CrossManager>().FromNewComponent("_autoGlobal_CrossManager").Single().NonLazy();
        Container.Bind<BannerGallery>().FromNewComponent("_autoGlobal_BannerGallery").Single().NonLazy();
        // PromoAnimationBehaviour resolves PromoSettings from the project container, so its log
        // and icon settings depend on this binding being reachable there.
        Container.Bind<PromoSettings>().FromFactory<PromosettingsFactory>().Single().NonLazy();

        AppsIdentifiersContoller.AddToInitialization();
        AppsCountriesController.AddToInitialization();
        CrossPromoStateController.AddToInitialization();
        return this;
    }
}

/// <summary>The entry to <see cref="CrossPromotionInject"/>.</summary>
public static class CrossPromotionInjectExtension
{
    public static CrossPromotionInject DiCrossPromotion(this Container container) => new(container);
}

/// <summary>Loads the settings for the container.</summary>
public sealed class PromosettingsFactory : IFactory<PromoSettings>
{
    /// <summary>
    /// Delegates to the static getter, so the bound instance is whatever that getter returns.
    /// </summary>
    public PromoSettings Create() => PromoSettings.GetPromoSettings();
}
