using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.Utilities.Animation;

namespace Quil.ToolKit.LegacyInput;

/// <summary>A highlight that grows, fades in and plays a clip while the pointer or the d-pad rests on its button.</summary>
public abstract class SelectReaction : Behaviour
{
    public float duration = 0.15f;
    public Curve? scaleCurve;

    /// <summary>The extra scale at full highlight; 0 leaves the scale alone.</summary>
    public float scaleAmount;
    public string animEnter = "";
    public string animExit = "";
    public float soundVolume = 1;
    public Curve? alphaCurve;

    /// <summary>The alpha at full highlight; 0 leaves the material alone.</summary>
    public float alphaAmount;
    public string alphaPropName = "_Color";

    /// <summary>The property is a colour whose alpha is set, rather than a number.</summary>
    public bool alphaPropIsVector = true;
    public bool alphaMatShared;

    private (Transform Target, Vector3 Scale)[] scaleValues = [];
    private Renderer?[] alphaRenderers = [];
    private SceneObject[] animated = [];
    private float animationFactor;
    private float animationDirection = -1;

    /// <summary>The objects that grow, play and fade.</summary>
    protected abstract (SceneObject[] Scale, SceneObject[] Anim, SceneObject[] Alpha) ChooseTargets();

    protected override void OnEnable()
    {
        scaleCurve = OrLinear(scaleCurve);
        alphaCurve = OrLinear(alphaCurve);
        (var scaled, animated, var faded) = ChooseTargets();
        scaleValues = Array.ConvertAll(scaled, target => (target.Transform, target.Transform.LocalScale));
        alphaRenderers = Array.ConvertAll(faded, target => target.Get<Renderer>());
        Apply();
    }

    // Otherwise a button hidden while highlighted would take its grown size for its own the next time.
    protected override void OnDisable() => ApplyScale(0);

    protected override void OnUpdate()
    {
        var step = Maths.Approximately(duration, 0) ? 1 : Time.Delta / duration;
        var factor = Maths.Clamp01(animationFactor + step * animationDirection);
        if (factor == animationFactor)
            return;

        animationFactor = factor;
        Apply();
    }

    private static Curve OrLinear(Curve? curve) => curve is { Count: > 0 } ? curve : Curve.Linear(0, 0, 1, 1);

    private void OnMouseEnterMT() => Turn(1, animEnter);

    private void OnMouseExitMT() => Turn(-1, animExit);

    private void Turn(float direction, string clip)
    {
        animationDirection = direction;
        if (string.IsNullOrEmpty(clip))
            return;

        foreach (var target in animated)
            Anim.PlayWithSound(target, clip, duration, speedIsTime: true, WrapMode.Once, soundVolume);
    }

    private void Apply()
    {
        ApplyScale(scaleCurve!.Evaluate(animationFactor));
        foreach (var renderer in alphaRenderers)
        {
            if (renderer.IsAlive() && alphaAmount > 0)
                ApplyAlpha(renderer, alphaCurve!.Evaluate(animationFactor) * alphaAmount);
        }
    }

    private void ApplyScale(float share)
    {
        if (scaleAmount == 0)
            return;

        foreach (var (target, scale) in scaleValues)
            target.LocalScale = scale * (1 + share * scaleAmount);
    }

    private void ApplyAlpha(Renderer renderer, float alpha)
    {
        if (renderer.SharedMaterial?.HasProperty(alphaPropName) != true)
        {
            renderer.Enabled = animationDirection > 0;
            return;
        }

        var material = alphaMatShared ? renderer.SharedMaterial : renderer.Material;
        if (alphaPropIsVector)
            material.SetColor(alphaPropName, material.GetColor(alphaPropName) with { A = alpha });
        else
            material.SetFloat(alphaPropName, alpha);
    }
}
