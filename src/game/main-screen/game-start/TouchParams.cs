/// <summary>Keeps the touch trail of a presentation build the same size on screen. Other builds have no trail.</summary>
public sealed class TouchParams : Behaviour
{
    private const float BaseCameraSize = 768;

    /// <summary>Carries the trail renderer.</summary>
    public SceneObject point = null!;

    private TrailRenderer? _trailRenderer;
    private Transform? _parentOfTrail;

    protected override void OnCreate()
    {
        if (Prefs.GetInt("isMetaVideoBuild") == 0)
        {
            SceneObject.Destroy();
            return;
        }

        (_trailRenderer, _parentOfTrail) = (point.Require<TrailRenderer>(), point.Transform.Parent);
        SceneObject.KeepAcrossScenes();
    }

    protected override void OnUpdate()
    {
        var zoom = (Camera.Main?.OrthographicSize ?? BaseCameraSize) / BaseCameraSize;
        _trailRenderer?.StartWidth = 130 * zoom;
        _parentOfTrail?.LocalScale = Vector3.One * (2 * zoom);
    }
}
