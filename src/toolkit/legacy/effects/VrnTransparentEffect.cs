/*
 * Runs one alpha fade at a time on targetEffect, with the complementary alpha on
 * targetInvertedEffect. A clip event or a direct call to OnTransparent sets the start, end and
 * step; OnUpdate then applies the alpha and advances it until End writes the exact final value.
 * _noEffect is true while idle, and both the start of a fade and the update depend on it.
 */
using Quil.ToolKit.AnimatorsTools;
using Quil.ToolKit.Extensions.Engine;

namespace Quil.Legacy.ToolKit;

/// <summary>Fades an object, and another the opposite way, when a clip event names its own object.</summary>
public sealed class VrnTransparentEffect : Behaviour
{
    private const string _eventType = QlAnimEventDecorator.TransparentEffectEvent;
    private const float FramesPerSecond = 60;
    private const float JustInView = 0.5f;

    /// <summary>Brings the target right in front of the camera for a fade, and back once it has faded out.</summary>
    public bool autoZ;
    public float speed = 1;
    public bool isApply = true;

    /// <summary>The own object, if none is given.</summary>
    public SceneObject? targetEffect;
    public SceneObject? targetInvertedEffect;

    private readonly List<Renderer> renderers = [];
    private bool _noEffect = true;
    private float _delta;
    private float _endAlpha = 1;
    private float _alpha;
    private float _origZ;

    public void OnTransparent(ClipEvent clipEvent)
    {
        // The event does not single out a receiver, so its text must equal this object's name. Its
        // number is the final alpha and its integer the length in frames.
        if (clipEvent.Text == Name)
            OnTransparent(clipEvent.Number, clipEvent.Integer);
    }

    /// <summary>Fades from the opposite alpha. A fade that is running is not interrupted.</summary>
    public void OnTransparent(float alphaEnd, int frameCount)
    {
        if (!_noEffect || !isApply)
            return;

        (_alpha, _endAlpha) = (1 - alphaEnd, alphaEnd);
        // Without a frame to spread it over, the fade jumps to its end, which also keeps a zero
        // duration out of the division below.
        if (frameCount < 1)
        {
            End();
            return;
        }

        if (autoZ && Camera.Main is { } camera)
            MoveToDepth(camera.Transform.Position.Z + JustInView);
        var duration = frameCount / (speed * FramesPerSecond);
        // At speed 1, 30 frames last 0.5 seconds; a fixed delta of 0.02 then gives steps of 0.04,
        // negative when the alpha falls.
        _delta = Time.FixedDelta * speed / duration * (_alpha > _endAlpha ? -1 : 1);
        _noEffect = false;
    }

    public void SetTransparent(float alpha)
    {
        // Once the target is gone, the inverted object is left alone too.
        if (targetEffect.IsNotAlive())
            return;

        Fade(targetEffect, alpha);
        if (targetInvertedEffect.IsAlive())
            Fade(targetInvertedEffect, 1 - alpha);
    }

    protected override void OnCreate()
    {
        targetEffect ??= SceneObject;
        // Read once, before any fade can move the target; End returns it to this depth.
        _origZ = targetEffect.Transform.Position.Z;
        Messenger.Subscribe<ClipEvent>(_eventType, OnTransparent);
    }

    protected override void OnUpdate()
    {
        if (_noEffect)
            return;

        // The sign of the step tells on which side the end is passed. The last step may overshoot,
        // so End sets the final alpha itself.
        if (_delta < 0 ? _alpha <= _endAlpha : _alpha >= _endAlpha)
            End();
        else
            SetTransparent(_alpha);
        _alpha += _delta;
    }

    protected override void OnDestroy() => Messenger.Unsubscribe<ClipEvent>(_eventType, OnTransparent);

    private void End()
    {
        _noEffect = true;
        SetTransparent(_endAlpha);
        // Only a fade to 0 moves the target back; after any other it stays in front of the camera.
        if (autoZ && Maths.Approximately(_endAlpha, 0))
            MoveToDepth(_origZ);
    }

    private void MoveToDepth(float z)
    {
        if (targetEffect.IsAlive())
            targetEffect.Transform.Position = targetEffect.Transform.Position with { Z = z };
    }

    private void Fade(SceneObject faded, float alpha)
    {
        renderers.Clear();
        foreach (var renderer in faded.GetAllInChildren(results: renderers))
        {
            // Renderers without a material, or whose material has no such colour, are passed over.
            if (renderer.SharedMaterial?.HasProperty("_Color") == true)
                renderer.Material.Color = renderer.Material.Color.WithAlpha(alpha);
        }
    }
}
