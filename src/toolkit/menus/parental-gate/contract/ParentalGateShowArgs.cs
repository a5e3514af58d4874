using Quil.ToolKit.Parental.Gate.Enums;
using Quil.ToolKit.Parental.Gate.Events;

namespace Quil.ToolKit.Parental.Gate;

/// <summary>One request for the gate. Without a camera it fits the main one; without a parent it is a scene root.</summary>
public sealed record ParentalGateShowArgs(
    string Source,
    EventHandler<ParentalGateEventArgs>? Succeeded,
    EventHandler<ParentalGateEventArgs>? Rejected,
    SceneObject? ParentContainer = null,
    Camera? Camera = null,
    string Layer = ParentalGateShowArgs.DefaultLayer)
{
    public const string DefaultLayer = "ParentalGate";

    public ParentalGateShowArgs(
        ParentalGateSource source,
        EventHandler<ParentalGateEventArgs>? succeeded,
        EventHandler<ParentalGateEventArgs>? rejected,
        SceneObject? parentContainer = null,
        Camera? camera = null,
        string layer = DefaultLayer)
        : this(source.ToString(), succeeded, rejected, parentContainer, camera, layer)
    {
    }
}
