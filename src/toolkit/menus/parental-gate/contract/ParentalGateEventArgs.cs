using System.Text;
using Quil.ToolKit.Parental.Gate.Enums;
using Quil.ToolKit.StandardMenus.ParentalGate.Extensions;

namespace Quil.ToolKit.Parental.Gate.Events;

/// <summary>The outcome of one gate dialog.</summary>
public sealed class ParentalGateEventArgs : EventArgs
{
    public string Source { get; set; } = "";

    public ParentalGateLogic Logic { get; set; }

    public string Design { get; set; } = "";

    public ParentalGateCloseAction CloseAction { get; set; }

    public int NumberOfAttempts { get; set; }

    /// <summary>The parent's age when the birth-year puzzle was passed; otherwise null.</summary>
    public object? Answer { get; set; }

    public override string ToString() => new StringBuilder()
        .AddValue(Source).AddValue(Logic).AddValue(Design).AddValue(CloseAction).AddValue(NumberOfAttempts).AddValue(Answer)
        .ToString();
}
