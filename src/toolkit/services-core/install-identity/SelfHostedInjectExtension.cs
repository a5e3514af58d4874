using Quil.ToolKit.Analytics;
using Quil.ToolKit.Analytics.Inject;

namespace Quil.ToolKit.Core.SelfHosted.Inject;

/// <summary>Binds the install identifier.</summary>
public static class SelfHostedInjectExtension
{
    public static AnalyticsInject BindQuilAnalyticsId(this AnalyticsInject inject)
    {
        inject.Container.Bind<IAnalyticsId>().WithId("quil_id").To<QuilAnalyticsId>().Single();
        return inject;
    }
}
