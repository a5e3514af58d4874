namespace Quil.ToolKit.Utilities.System;

/// <summary>The app's own identity, as the engine reports it.</summary>
public static class BundleInfoBindings
{
    public static string BundleIdentifier => Application.Identifier;

    public static string BundleVersion => Application.Version;

    public static string BundleDisplayName => Application.ProductName;

    public static string BundleProductName => $"{BundleDisplayName} {BundleVersion}";
}
