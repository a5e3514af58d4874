/*
 * Binds ConfigUpdater to the bundle table by giving it the remote key, the log and the message;
 * versions are compared with the table that StateProvider holds.
 */
using Quil.ToolKit.CrossPromotion.Common;
using Quil.ToolKit.CrossPromotion.Service.AnalyticsAndSettings;
using Quil.ToolKit.Logging.Core;

namespace Quil.ToolKit.CrossPromotion.Lists;

/// <summary>Keeps the bundle table up to date.</summary>
public sealed class BundlesUpdater() : ConfigUpdater<Bundles>(
    CPRemoteSettings.BundleConfigVersionKey,
    LogFactory.CreateFor<BundlesUpdater>(LogConstants.CrossPromoBundlesLog),
    "received remote update from Remote Config, client = {0} value source ={1}")
{
    public override Bundles CurrentInstance => StateProvider.Bundles;
}
