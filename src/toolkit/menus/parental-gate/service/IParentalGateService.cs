using Quil.ToolKit.Parental.Gate;
using Quil.ToolKit.Parental.Gate.Interfaces;
using Quil.ToolKit.StandardMenus.Shared;

namespace Quil.ToolKit.StandardMenus.ParentalGate.Service;

/// <summary>
/// The ways to ask for the gate. Each returns whether a dialog was shown; if not, none of its callbacks is ever called.
/// Callbacks get the dialog. A position and a scale are not used: the dialog fits itself to the camera.
/// </summary>
public interface IParentalGateService : IMenuDesign
{
    IParentalGate ParentalGate { get; }

    bool UseEngineUi { get; set; }

    bool CreateUIView(Action<Component?>? success);

    bool CreateUIView(Action<Component?>? success, Vector3 position);

    bool CreateUIView(Action<Component?>? success, Vector3 position, Vector3 localScale);

    /// <summary><paramref name="reject"/> hears of every end but success.</summary>
    bool CreateUIView(Action<Component?>? success, Action<Component?>? reject);

    bool CreateUIView(Action<Component?>? success, Action<Component?>? reject, Vector3 position, Vector3 localScale);

    bool CreateUIView2(Action<Component?>? success, SceneObject? parentView, Action<Component?>? reject);

    /// <summary>Always false: only the person at the screen closes a gate.</summary>
    bool CloseUIView();

    /// <summary>Tells a failed last attempt from a closed dialog; either callback stands in for a missing other.</summary>
    bool CreateUIView(Action<Component?>? success, Action<Component?>? reject, Action<Component?>? close);

    bool Show(ParentalGateShowArgs args);
}
