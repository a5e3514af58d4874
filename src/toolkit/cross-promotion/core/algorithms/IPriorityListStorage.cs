using Quil.ToolKit.AppsIdentifiers;

namespace Quil.ToolKit.CrossPromotion.Lists.Algorithms;

/// <summary>A way to choose apps from the current language's list, and to change it after a visit to the store.</summary>
public interface IPriorityListStorage
{
    /// <summary>At most so many different valid apps.</summary>
    List<TagInfo> Pick(int count);

    /// <summary>The list after an app's store page was opened; null for no change.</summary>
    List<TagInfo>? Update(AppIdentifierInfo appIdentifier);
}
