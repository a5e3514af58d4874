/*
 * These filters refuse log entries whose tag equals one fixed category and accept the rest,
 * whatever the level, source type or exception; the sealed classes differ just in the constant
 * they hand to the base.
 */
using Quil.ToolKit.Logging.Core.Enums;
using Quil.ToolKit.Logging.Core.Interfaces;

namespace Quil.ToolKit.CrossPromotion.Common;

/// <summary>Silences one log category.</summary>
public abstract class CategoryFilter(string category) : ILoggerFilter
{
    /// <summary>
    /// An entry without a tag passes, because null differs from the category constants.
    /// </summary>
    public bool Accepts(LogLevel level, Type source, string? tag, Exception? exception) => tag != category;
}

public sealed class CrossPromoBundlesLogFilter() : CategoryFilter(LogConstants.CrossPromoBundlesLog);

public sealed class CrossPromoStateLogFilter() : CategoryFilter(LogConstants.CrossPromoStateLog);

public sealed class LoadingBundlesLogFilter() : CategoryFilter(LogConstants.LoadingBundlesLog);

public sealed class PromoUsageLogAnimationFilter() : CategoryFilter(LogConstants.PromoUsageLogAnimation);
