/*
 * Picks the configuration class by brand, making a new object on each Create and throwing for a
 * brand not listed.
 */
using Quil.ToolKit.Configurations.Brands;
using Quil.ToolKit.Enums;

namespace Quil.ToolKit.Configurations;

/// <summary>Makes the configuration of a brand.</summary>
public sealed class AppBrandConfigFactory(VornAppBrand brand) : IFactory<IAppBrandConfig>
{
    /// <summary>
    /// The container uses this constructor; the holder's brand is read once, at construction.
    /// </summary>
    [Inject]
    public AppBrandConfigFactory(IBrandHolder holder) : this(holder.Brand)
    {
    }

    public IAppBrandConfig Create() => brand switch
    {
        VornAppBrand.QUIL => new ConfigQuil(),
        VornAppBrand.QUILDRELM => new ConfigQuilDrelm(),
        VornAppBrand.PLIMSAPIRO => new ConfigPlimSapiro(),
        VornAppBrand.QUILOU => new ConfigQuilOU(),
        _ => throw new InvalidOperationException("! brand"),
    };
}
