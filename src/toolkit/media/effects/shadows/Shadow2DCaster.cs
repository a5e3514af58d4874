using Quil.ToolKit.Extensions.Engine;

namespace Quil.ToolKit.Effects.PostProcessing.Shadow2D;

/// <summary>
/// Throws its object's shadow on a plane. While the plane's camera draws, the object itself takes the shadow's pose.
/// </summary>
public sealed class Shadow2DCaster : Behaviour
{
    private static State Game => GameInstance.Current.Get<State>();

    /// <summary>The height above the plane; there is a shadow only above 0.</summary>
    public float DistanceToPlane;

    /// <summary>The object whose plane is taken at the start when none is set.</summary>
    public string ShadowPlaneName = "DefaultShadowPlane";

    private const float NoShadow = -1;

    [Serialized]
    private Shadow2DPlane? shadowPlane;

    private bool isShadowCalculated;
    private Vector3 savedPosition;
    private Vector3 savedScale;
    private Vector3 shadowPosition;
    private Vector3 shadowScale;

    public Shadow2DPlane? ShadowPlane
    {
        get => shadowPlane;
        set
        {
            shadowPlane?.RemoveCaster(this);
            shadowPlane = value;
            if (IsActiveAndEnabled)
                value.OrNull()?.AddCaster(this);
        }
    }

    public bool CanCast => DistanceToPlane > 0 && IsActiveAndEnabled;

    /// <summary>Tells the renderers at and below a transform how far their shadow has faded.</summary>
    public static void AssignFade(Transform transform, float fade)
    {
        if (transform.Get<Renderer>() is { } renderer)
        {
            renderer.GetPropertyBlock(Game.PropertyBlock);
            Game.PropertyBlock.SetFloat(ShaderID.Shadow2DFade, fade);
            renderer.SetPropertyBlock(Game.PropertyBlock);
        }

        for (var i = 0; i < transform.ChildCount; i++)
            AssignFade(transform.GetChild(i), fade);
    }

    [Obsolete("Use the ShadowPlane property instead")]
    public void SetShadowPlane(Shadow2DPlane? plane) => ShadowPlane = plane;

    public void ToShadow(float zPlane, float alpha, Shadow2DManager manager)
    {
        if (!isShadowCalculated)
            UpdateShadow(zPlane, alpha, manager);

        // Saved afresh, since a late update may have moved the object after its shadow was worked out.
        (savedPosition, savedScale) = (Transform.LocalPosition, Transform.LocalScale);
        (Transform.Position, Transform.LocalScale) = (shadowPosition, shadowScale);
    }

    /// <summary>Returns from the shadow's pose, which with <paramref name="reset"/> is worked out anew next time.</summary>
    public void FromShadow(bool reset)
    {
        (Transform.LocalPosition, Transform.LocalScale) = (savedPosition, savedScale);
        isShadowCalculated &= !reset;
    }

    /// <summary>Works out the shadow's pose and fade.</summary>
    public void UpdateShadow(float zPlane, float alpha, Shadow2DManager manager)
    {
        (savedPosition, savedScale) = (Transform.LocalPosition, Transform.LocalScale);
        var position = (Vector2)Transform.Position;
        var fade = Math.Clamp(1 - (float.Exp2(-DistanceToPlane * manager.ShadowFading) * alpha), 0, 1);
        var growth = 1f;
        if (manager.LightObject.OrNull()?.Position is not { } light)
        {
            position += manager.ShadowShifting * DistanceToPlane;
        }
        else if (-light.Z - zPlane is var lightHeight && lightHeight > DistanceToPlane)
        {
            growth = lightHeight / (lightHeight - DistanceToPlane);
            position = (Vector2)light + ((position - (Vector2)light) * growth);
        }
        else
        {
            fade = NoShadow;
        }

        shadowPosition = new(position.X, position.Y, zPlane + (manager.ShadowSpaceDepth / 2));
        shadowScale = new(savedScale.X * growth, savedScale.Y * growth, 0);
        AssignFade(Transform, fade);
        isShadowCalculated = true;
    }

    /// <summary>
    /// Whether there is a shadow. Unless <paramref name="vertexCount"/> is negative, the bounds grow by its points.
    /// </summary>
    public bool IsShadowPossible(
        float zMin, float zMax, float zPlane, float alpha, Shadow2DManager manager,
        ref Bounds bounds, ref int vertexCount, Matrix4x4 matrix)
    {
        isShadowCalculated = false;
        var z = Transform.Position.Z;
        var casts = z > zMin && z < zMax && CanCast;
        if (!casts || vertexCount < 0)
            return casts;

        ToShadow(zPlane, alpha, manager);
        Transform.UpdateBounds(matrix, ref bounds, ref vertexCount, useVertices: true, includeSelf: true);
        FromShadow(reset: false);
        return vertexCount > 0;
    }

    protected override void OnStart() => ShadowPlane = shadowPlane.OrNull() ?? Shadow2DPlane.Find(ShadowPlaneName);

    protected override void OnEnable() => shadowPlane.OrNull()?.AddCaster(this);

    protected override void OnDisable() => shadowPlane?.RemoveCaster(this);

    private static class ShaderID
    {
        public static readonly int Shadow2DFade = Shader.PropertyId("_Shadow2D_Fade");
    }

    private sealed class State
    {
        public readonly PropertyBlock PropertyBlock = new();
    }
}
