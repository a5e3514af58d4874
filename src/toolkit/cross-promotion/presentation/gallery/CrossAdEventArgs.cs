namespace Modules.ToolKit.CrossPromotion.Scripts.Events;

/// <summary>The app that an event of the gallery is about, if any.</summary>
public sealed record CrossAdEventArgs(string? ActualAppTag);
