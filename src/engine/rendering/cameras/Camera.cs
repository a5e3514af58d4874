namespace Quil.Engine;

/// <summary>An orthographic view along its object's z axis. In screen and viewport points, z is the distance from it.</summary>
public sealed class Camera : Switchable
{
    public const string MainTag = "MainCamera";

    private static State Game => GameInstance.Current.Get<State>();

    private float? aspect;
    private Matrix4x4? projection;

    /// <summary>The first enabled camera with the tag <see cref="MainTag"/>.</summary>
    public static Camera? Main => Game.EnabledCameras.Find(static camera => camera.SceneObject.Tag == MainTag);

    /// <summary>The enabled cameras, in the order in which they were enabled.</summary>
    public static IReadOnlyList<Camera> All => Game.EnabledCameras;

    /// <summary>The camera that is drawing right now.</summary>
    public static Camera? Current { get => Game.Current; internal set => Game.Current = value; }

    /// <summary>What the camera saw when it last drew, kept for the next time.</summary>
    internal DrawList? DrawList { get; set; }

    /// <summary>Half the height of the view.</summary>
    [Serialized]
    public float OrthographicSize { get; set; } = 5;

    [Serialized]
    public float NearClip { get; set; } = 0.3f;

    [Serialized]
    public float FarClip { get; set; } = 1000;

    /// <summary>Cameras draw from the lowest depth to the highest.</summary>
    [Serialized]
    public float Depth { get; set; }

    /// <summary>One bit for each layer that is drawn.</summary>
    [Serialized]
    public int CullingMask { get; set; } = -1;

    [Serialized]
    public ClearMode ClearMode { get; set; } = ClearMode.SolidColor;

    [Serialized]
    public Color BackgroundColor { get; set; }

    /// <summary>The part of the target that is drawn to, from 0 to 1.</summary>
    [Serialized]
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>Null for the screen.</summary>
    [Serialized]
    public RenderTexture? TargetTexture { get => Exists(field) ? field : null; set; }

    public Rect PixelRect
    {
        get
        {
            var all = Surface.AreaOf(TargetTexture);
            var part = Viewport;
            return new Rect(part.X * all.Width, part.Y * all.Height, part.Width * all.Width, part.Height * all.Height);
        }

        set
        {
            var all = Surface.AreaOf(TargetTexture);
            Viewport = new Rect(value.X / all.Width, value.Y / all.Height, value.Width / all.Width, value.Height / all.Height);
        }
    }

    public int PixelWidth => (int)MathF.Round(PixelRect.Width);

    public int PixelHeight => (int)MathF.Round(PixelRect.Height);

    /// <summary>Width by height: that of the pixels unless set.</summary>
    public float Aspect { get => aspect ?? (float)PixelWidth / Math.Max(PixelHeight, 1); set => aspect = value; }

    /// <summary>From view space to clip space: made from size, aspect and clip distances unless set.</summary>
    public Matrix4x4 Projection
    {
        get
        {
            var halfWidth = OrthographicSize * Aspect;
            return projection ?? Matrix4x4.Ortho(-halfWidth, halfWidth, -OrthographicSize, OrthographicSize, NearClip, FarClip);
        }

        set => projection = value;
    }

    /// <summary>Into view space, which ignores the object's scale and in which, as projections expect, forward is -z.</summary>
    public Matrix4x4 WorldToCamera =>
        Matrix4x4.Scale(new Vector3(1, 1, -1)) * Matrix4x4.Rotate(Quaternion.Inverse(Transform.Rotation))
        * Matrix4x4.Translate(-Transform.Position);

    internal Shader? ReplacementShader { get; private set; }

    public void ResetAspect() => aspect = null;

    public void ResetProjection() => projection = null;

    /// <summary>Draws everything with this shader and each material's values; null ends that.</summary>
    public void SetReplacementShader(Shader? shader) => ReplacementShader = shader;

    /// <summary>Draws right now, whether enabled or not.</summary>
    public void Render() => CameraPass.Render(this, Host.Current.Graphics.CanDraw);

    public Vector3 ViewportToWorld(Vector3 point)
    {
        var p = Projection;
        var local = new Vector3(((point.X * 2) - 1 - p.M03) / p.M00, ((point.Y * 2) - 1 - p.M13) / p.M11, point.Z);
        return Transform.Position + (Transform.Rotation * local);
    }

    public Vector3 WorldToViewport(Vector3 point)
    {
        var p = Projection;
        var local = Quaternion.Inverse(Transform.Rotation) * (point - Transform.Position);
        return new Vector3(((local.X * p.M00) + p.M03 + 1) / 2, ((local.Y * p.M11) + p.M13 + 1) / 2, local.Z);
    }

    public Vector3 ScreenToWorld(Vector3 point)
    {
        var pixels = PixelRect;
        return ViewportToWorld(new Vector3((point.X - pixels.X) / pixels.Width, (point.Y - pixels.Y) / pixels.Height, point.Z));
    }

    public Vector3 WorldToScreen(Vector3 point)
    {
        var (pixels, seen) = (PixelRect, WorldToViewport(point));
        return new Vector3(pixels.X + (seen.X * pixels.Width), pixels.Y + (seen.Y * pixels.Height), seen.Z);
    }

    /// <summary>The ray through a pixel, from the near plane on.</summary>
    public Ray ScreenRay(Vector3 point) =>
        new(ScreenToWorld(new Vector3(point.X, point.Y, NearClip)), Transform.Rotation * new Vector3(0, 0, 1));

    protected override void OnEnable() => Game.EnabledCameras.Add(this);

    protected override void OnDisable() => Game.EnabledCameras.Remove(this);

    private sealed class State
    {
        public readonly List<Camera> EnabledCameras = [];
        public Camera? Current;
    }
}
