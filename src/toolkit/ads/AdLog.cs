/*
 * Creates the loggers of the ads code, each for its source type, under one common tag.
 */
using Quil.ToolKit.Logging.Core;

namespace Quil.ToolKit.AdvertisementService;

internal static class AdLog
{
    public static ILog For(Type source) => LogFactory.Create(source, "I/Ads-ToolKit");
}
