namespace Quil.ToolKit.StandardMenus.RateApp.RateApp;

/// <summary>The switches, designs and counters of the rating flow.</summary>
public interface IReadOnlySettings
{
    bool ShouldUseParental { get; }

    bool ShouldUseShareMenu { get; }

    bool ShouldUseContactUsMenu { get; }

    string ParentalMenuDesign { get; }

    string RateUsMenuDesign { get; }

    string ShareMenuDesign { get; }

    string ContactUsMenuDesign { get; }

    int ShowedCount { get; }

    int GameFinishedCount { get; }

    int GameNotFinishedCount { get; }

    /// <summary>Everything, as text for the log.</summary>
    string ToExtendedSettings();
}
