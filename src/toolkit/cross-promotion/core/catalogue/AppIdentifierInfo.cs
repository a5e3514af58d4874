using Quil.ToolKit.Enums;
using Quil.ToolKit.Extensions.Code;
using Quil.ToolKit.Utilities.System;

namespace Quil.ToolKit.AppsIdentifiers;

public enum StoreItemType
{
    Unknown,
    App,

    /// <summary>Several apps sold together, which are never installed as one.</summary>
    Bundle,
}

/// <summary>One of the maker's apps: its tags and its identities in the stores.</summary>
public sealed class AppIdentifierInfo
{
    public string? _tag;
    public string?[]? _aliases;
    public string? _currentTag;
    public string? _googlePackageName;
    public string? _amazonPackageName;
    public string? _appleId;
    public string? _appleBrand;

    private bool? isInstalled;
    private string? analyticsTag;

    public string Tag => _tag ?? "";

    public string CurrentTag => _currentTag.IsNullOrEmpty() ? Tag : _currentTag;

    /// <summary>The tag under which this entry was looked up.</summary>
    public string AnalyticsTag => analyticsTag ?? CurrentTag;

    public bool IsOriginalTagUsed => AnalyticsTag == CurrentTag;

    public string[] Aliases => field ??= PrepareAliases();

    /// <summary>Only the Apple store tells the brands apart.</summary>
    public VornAppBrand Brand => VornAppBrand.QUIL;

    public string AppId => _googlePackageName ?? "";

    public bool HasCurrentPlatformEntry => AppId.Length > 0;

    /// <summary>The id holds nothing that could add to a link or change what a launcher starts.</summary>
    public bool HasSafeId => HasCurrentPlatformEntry && AppId.All(each => char.IsAsciiLetterOrDigit(each) || each is '_' or '.');

    public StoreItemType ItemType => Tag.Length == 0 ? StoreItemType.Unknown
        : Tag.Split('-', StringSplitOptions.RemoveEmptyEntries) is [.., "bundle"] ? StoreItemType.Bundle
        : StoreItemType.App;

    /// <summary>The device is asked the first time, and when forced.</summary>
    public bool IsInstalled(bool forceCheck = false)
    {
        if (forceCheck || isInstalled is null)
            isInstalled = ItemType != StoreItemType.Bundle && HasSafeId && SystemUtilitiesProxy.AppIsInstalled(AppId);

        return isInstalled.Value;
    }

    public AppIdentifierInfo With(string analyticsTag)
    {
        var copy = (AppIdentifierInfo)MemberwiseClone();
        (copy.analyticsTag, copy.isInstalled) = (analyticsTag, null);
        return copy;
    }

    private string[] PrepareAliases()
    {
        string[] aliases = [.. (_aliases ?? []).OfType<string>().Where(alias => alias.Length > 0).Distinct()];
        return aliases.Contains(Tag) ? aliases : [Tag, .. aliases];
    }
}
