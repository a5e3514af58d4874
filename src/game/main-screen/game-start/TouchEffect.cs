/*
 * Clones an effect when a touch begins, moves it with the finger each frame, and has it destroyed
 * half a second after the last finger lifts. OnUpdate decides among these by whether the clone is
 * alive and already leaving.
 */
using Quil.ToolKit.Extensions.Engine;

/// <summary>Shows an effect under the finger, through a camera of its own on this object.</summary>
public sealed class TouchEffect : Behaviour
{
    private const float LingerSeconds = 0.5f;

    public SceneObject effectTouch = null!;

    private SceneObject? _touchGO;
    private bool isLeaving;

    private Vector3 Finger => Require<Camera>().ScreenToWorld(Input.PointerPosition) with { Z = 5 };

    protected override void OnUpdate()
    {
        if (Input.TouchCount > 0)
        {
            if (_touchGO.IsAlive())
                _touchGO.Transform.Position = Finger;
            else if (Camera.Main is { } main)
                Create(main);
        }
        else if (_touchGO.IsAlive() && !isLeaving)
        {
            // Keeps the later frames without a touch from asking for the destruction again.
            isLeaving = true;
            _touchGO.Destroy(LingerSeconds);
        }
    }

    private void Create(Camera main)
    {
        var own = Require<Camera>();
        (own.OrthographicSize, own.Depth) = (main.OrthographicSize, main.Depth + 10);
        // The main camera gives up this layer, and nothing here gives it back.
        main.CullingMask &= ~Layers.Mask(Layers.TransparentFx);
        (_touchGO, isLeaving) = (effectTouch.Clone(Transform), false);
        // Placed before it is activated, so that it starts under the finger.
        _touchGO.Transform.Position = Finger;
        _touchGO.SetActive(true);
    }
}
