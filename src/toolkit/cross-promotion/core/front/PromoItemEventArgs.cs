namespace Quil.ToolKit.CrossPromotion.Data;

/// <summary>The app of an icon that something happened to.</summary>
public sealed record PromoItemEventArgs(string Tag, SceneObject? SceneObject);
