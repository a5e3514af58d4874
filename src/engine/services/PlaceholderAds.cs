namespace Quil.Engine;

/// <summary>Which kinds of placeholder advertisement can be loaded. A request for another kind finds none.</summary>
public sealed record PlaceholderAds(bool Banner = true, bool Interstitial = true, bool Rewarded = true);
