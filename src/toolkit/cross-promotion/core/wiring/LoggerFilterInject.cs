/*
 * Adds category filters to the logging set-up of a container. DiCLoggerFilter wraps the container
 * in a LoggerInject, and the binding methods pass one new filter to it and return the same object,
 * so calls can be chained.
 */
using Quil.ToolKit.CrossPromotion.Common;
using Quil.ToolKit.Logging.Core.Inject;
using Quil.ToolKit.Logging.Core.Interfaces;

namespace Quil.ToolKit.CrossPromotion.Inject;

/// <summary>Binds the filters that silence the log categories of cross-promotion.</summary>
public sealed class LoggerFilterInject(LoggerInject logging)
{
    /// <summary>
    /// True means silence: a set flag binds the filter that refuses that category, and four false
    /// flags bind nothing.
    /// </summary>
    public LoggerFilterInject BindCrossPromoLogFilters(bool bundles, bool state, bool loadingBundles, bool animation)
    {
        if (bundles)
            BindCrossPromoBundlesLogFilter();
        if (state)
            BindCrossPromoStateLogFilter();
        if (loadingBundles)
            BindLoadingBundlesLogFilter();

        // Both branches return this same object; the flag decides just whether the last filter is
        // bound first.
        return animation ? BindPromoUsageLogAnimationFilter() : this;
    }

    public LoggerFilterInject BindCrossPromoBundlesLogFilter() => Bind(new CrossPromoBundlesLogFilter());

    public LoggerFilterInject BindCrossPromoStateLogFilter() => Bind(new CrossPromoStateLogFilter());

    public LoggerFilterInject BindLoadingBundlesLogFilter() => Bind(new LoadingBundlesLogFilter());

    public LoggerFilterInject BindPromoUsageLogAnimationFilter() => Bind(new PromoUsageLogAnimationFilter());

    private LoggerFilterInject Bind(ILoggerFilter filter)
    {
        logging.BindFilter(filter);
        return this;
    }
}

/// <summary>The entry to <see cref="LoggerFilterInject"/>.</summary>
public static class LoggerFilterInjectExtension
{
    public static LoggerFilterInject DiCLoggerFilter(this Container container) => new(new LoggerInject(container));
}
