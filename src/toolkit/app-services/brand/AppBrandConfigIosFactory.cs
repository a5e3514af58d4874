/*
 * Maps a brand to its Apple configuration, as AppBrandConfigFactory does for the general one, so a
 * new brand needs an entry in both.
 */
using Quil.ToolKit.Configurations.BrandsIos;
using Quil.ToolKit.Enums;

namespace Quil.ToolKit.Configurations;

/// <summary>Makes a brand's configuration for Apple's platforms.</summary>
public sealed class AppBrandConfigIosFactory(VornAppBrand brand) : IFactory<IAppBrandConfigIos>
{
    [Inject]
    public AppBrandConfigIosFactory(IBrandHolder holder) : this(holder.Brand)
    {
    }

    /// <summary>
    /// Each call makes a new object, and an unlisted brand throws.
    /// </summary>
    public IAppBrandConfigIos Create() => brand switch
    {
        VornAppBrand.QUIL => new ConfigIosQuil(),
        VornAppBrand.QUILDRELM => new ConfigIosQuilDrelm(),
        VornAppBrand.PLIMSAPIRO => new ConfigIosPlimSapiro(),
        VornAppBrand.QUILOU => new ConfigIosQuilOU(),
        _ => throw new InvalidOperationException("! brand"),
    };
}
