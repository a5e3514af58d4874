using Quil.ToolKit.Enums;
using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.StandardMenus;
using Quil.ToolKit.Utilities.Screen;

namespace Quil.Legacy.ToolKit;

/// <summary>Corrects an object's height and width, once, on the listed screen shapes.</summary>
public sealed class VrnResizerX : Behaviour
{
    public Camera? workCamera;
    public VornAppAspectRatio[]? aspectPosCorrect;
    public VornAppAspectRatio[]? aspectScaleCorrect;
    public float baseUICamSize = 768;

    /// <summary>The aspect at which the object has the right width as it is.</summary>
    public float baseUIScale = 1.5f;

    protected override void OnCreate()
    {
        workCamera = workCamera.OrNull() ?? Camera.Main;
        if (workCamera is null)
            return;

        var aspect = App.State.aspect;
        baseUICamSize = ScreenUtilities.CalculateCameraSizeToUIView(workCamera);
        if (aspectPosCorrect?.Contains(aspect) == true)
            Transform.LocalPosition -= new Vector3(0, ScreenUtilities.BaseOrthographicSizeToUI - baseUICamSize, 0);
        if (aspectScaleCorrect?.Contains(aspect) == true)
            Transform.LocalScale = Transform.LocalScale with { X = Transform.LocalScale.X * workCamera.Aspect / baseUIScale };
    }
}
