using System.Diagnostics.CodeAnalysis;
using Quil.ToolKit.Effects.PostProcessing;
using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.Extensions.Engine.ColorUtilities;
using Quil.ToolKit.Extensions.Engine.MathUtilities;
namespace Quil.ToolKit.Utilities.Gui.UI;

/// <summary>The look of a rounded rectangle that a shader draws: fill, border, rough edge and shadow.</summary>
public sealed partial class RoundRect
{
    private static State Game => GameInstance.Current.Get<State>();

    /// <summary>Marks the materials and meshes that rounded rectangles make.</summary>
    public const HideFlags hideFlags = (HideFlags)62;

    public const Overrides mask_GradientXYWH = Overrides.gradientPosition | Overrides.gradientSize;
    public const Overrides mask_DisplaceUVCF = Overrides.displaceUV | Overrides.displaceConst | Overrides.displaceFactor;
    public const Overrides mask_ShadowXYSB = Overrides.shadowPosition | Overrides.shadowDeltaSize | Overrides.shadowDeltaBlur;

    private const string InstanceName = "RoundRect (Instance)";

    public bool fitToChildren;
    public Vector2 fitMargin;

    /// <summary>The values that are taken from here although the host has a rounded-rectangle material.</summary>
    public Overrides overrides;
    public Texture? texture;
    public Vector2 texturePosition;
    public Vector2 textureSize = Vector2.One;
    public GradientType gradientType;

    /// <summary>The gradient's position and size are fractions of the rectangle instead of local units.</summary>
    public bool gradientRelative;
    public Color gradientColor0 = Color.White;
    public Color gradientColor1 = Color.White;
    public Vector2 gradientPosition;
    public Vector2 gradientSize = Vector2.One;

    /// <summary>Degrees anticlockwise from the right.</summary>
    public float gradientAngle;
    public Color borderColor = Color.Black;
    public float borderRadius;
    public float borderSize;
    public float borderBlur;

    /// <summary>Moves the edge out by (its red − <see cref="displaceConst"/>) × <see cref="displaceFactor"/>.</summary>
    public Texture? displaceTexture;
    public Vector2 displaceUV;
    public float displaceConst;
    public float displaceFactor;
    public Color shadowColor = Color.Black;
    public Vector2 shadowPosition;

    /// <summary>The fraction by which the shadow is larger.</summary>
    public float shadowDeltaSize;
    public float shadowDeltaBlur;

    [Flags]
    public enum Overrides
    {
        none = 0,
        all = -1,
        texture = 1 << 0,
        texturePosition = 1 << 1,
        textureSize = 1 << 2,
        gradientType = 1 << 3,
        gradientRelative = 1 << 4,
        gradientColor0 = 1 << 5,
        gradientColor1 = 1 << 6,
        gradientPosition = 1 << 7,
        gradientSize = 1 << 8,
        gradientAngle = 1 << 9,
        borderColor = 1 << 10,
        borderRadius = 1 << 11,
        borderSize = 1 << 12,
        borderBlur = 1 << 13,
        displaceTexture = 1 << 14,
        displaceUV = 1 << 15,
        displaceConst = 1 << 16,
        displaceFactor = 1 << 17,
        shadowColor = 1 << 18,
        shadowPosition = 1 << 19,
        shadowDeltaSize = 1 << 20,
        shadowDeltaBlur = 1 << 21,
    }

    public enum GradientType
    {
        None = 0,
        Linear = 1,
        Radial = 2,
    }

    /// <summary>Whether a rounded rectangle made the object. A host that is given such a material draws only a shadow.</summary>
    public static bool Dependent(EngineObject? made) => made.IsAlive() && made.HideFlags == hideFlags;

    public bool Overridden(Overrides mask) => (overrides & mask) != 0;

    /// <summary>
    /// Fades the shadow with its host and measures the two together; true when the geometry must be built again.
    /// </summary>
    public static bool UpdateRect(
        Vector2 center, Vector2 size, Material material, Color color, ref Vector2 expanded, ref Rect total, bool externalShadow)
    {
        var covered = new Rect(center - size / 2, size);
        var shadow = externalShadow ? Color.Clear : material.GetColor(id_ShadowColor);
        shadow.A *= color.A;
        material.SetColor(id_ShadowColor, shadow);
        if (shadow.A > 0)
        {
            var (x, y, growth, _) = material.GetVector(id_ShadowXYSB);
            var shadowSize = size * (1 + growth);
            covered = covered.Encapsulate(new Rect(center + new Vector2(x, y) - shadowSize / 2, shadowSize));
        }

        if (expanded == size && total == covered)
            return false;
        (expanded, total) = (size, covered);
        return true;
    }

    /// <summary>Gives a shadow the world placement of its host, but for its depth.</summary>
    public static void UpdateShadowMatrix(Transform host, Transform shadow)
    {
        shadow.Position = host.Position with { Z = shadow.Position.Z };
        shadow.Rotation = host.Rotation;
        var relative = shadow.WorldToLocal * host.LocalToWorld;
        var factor = new Vector3(relative.M00, relative.M11, relative.M22);

        // A host that grows from nothing would otherwise leave its shadow at scale 0 for good.
        if (factor.X * factor.Y * factor.Z != 0)
            shadow.LocalScale = Vector3.Scale(shadow.LocalScale, factor);
    }

    /// <summary>Adds the quad, and two loose vertices that stretch the bounds over the shadow.</summary>
    public static void PopulateMesh(
        MeshBuilder vertices, Vector2 pivot, Vector2 size, Vector2 expanded, Rect total, Color32 color, Color32? loose = null)
    {
        expanded = expanded == Vector2.Zero ? size : expanded;
        var uvSpan = new Vector2(size.X == 0 ? 1 : expanded.X / size.X, size.Y == 0 ? 1 : expanded.Y / size.Y);
        foreach (var corner in QuadCorners.All)
            vertices.AddVertex((corner - pivot) * expanded, color, (corner - Vector2.One / 2) * uvSpan);
        vertices.AddVertex(total.Min, loose ?? color);
        vertices.AddVertex(total.Max, loose ?? color);
        vertices.AddTriangle(0, 1, 2);
        vertices.AddTriangle(2, 3, 0);
    }

    public static void PopulateMesh(ref Mesh? mesh, Vector2 pivot, Vector2 size, Vector2 expanded, Rect total, Color32 color)
    {
        if (!mesh.IsAlive())
            mesh = new Mesh { Name = InstanceName, HideFlags = hideFlags };
        PopulateMesh(Game.Builder, pivot, size, expanded, total, color, default(Color32));
        Game.Builder.MoveTo(mesh).RecalculateBounds();
    }

    /// <summary>The local box around a host's children, when it fits itself to them and they have any points.</summary>
    internal Bounds? ChildBounds(Transform host)
    {
        var (bounds, count) = (default(Bounds), 0);
        if (fitToChildren)
            host.UpdateBounds(host.WorldToLocal, ref bounds, ref count, useVertices: true, includeSelf: false);
        return count > 0 ? bounds : null;
    }

    private sealed class State
    {
        public Shader? Shader;
        public readonly MeshBuilder Builder = new();
    }
}
