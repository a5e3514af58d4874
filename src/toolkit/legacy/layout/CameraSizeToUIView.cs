using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.Utilities.Screen;

namespace Quil.Legacy.ToolKit;

/// <summary>Gives a camera, once, the size at which overlay views fill the screen.</summary>
public sealed class CameraSizeToUIView : Behaviour
{
    [Serialized] private Camera? _cam;

    protected override void OnCreate()
    {
        _cam = _cam.OrNull() ?? Get<Camera>() ?? Camera.Main;
        _cam?.OrthographicSize = ScreenUtilities.CalculateCameraSizeToUIView(_cam);
    }
}
