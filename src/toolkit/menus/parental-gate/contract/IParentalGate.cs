using Quil.ToolKit.Parental.Gate.Enums;

namespace Quil.ToolKit.Parental.Gate.Interfaces;

/// <summary>Builds and shows gate dialogs, one at a time.</summary>
public interface IParentalGate
{
    IParentalGateSettings Settings { get; }

    /// <summary>Returns false, and never calls the request's handlers, when no dialog could be shown.</summary>
    bool Show(ParentalGateShowArgs args);
}

/// <summary>What an app may change about its gate.</summary>
public interface IParentalGateSettings
{
    /// <summary>Chooses the puzzle that a source gets while the remote settings name none.</summary>
    void SetDefaultLogic(ParentalGateSource source, ParentalGateLogic logic);
}
