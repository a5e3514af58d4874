namespace Quil.ToolKit.Core.SelfHosted;

/// <summary>The advertising and vendor identifiers of platforms that have them.</summary>
public interface INativeSelector
{
    string IDFAString { get; }

    string IDFVString { get; }

    /// <summary>Null until the user has been asked.</summary>
    bool? IdfaSelectionAllowed { get; }

    void Initialize();
}
