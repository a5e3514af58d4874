using Glyphoro.Common;
using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.Scenario.Utils;

namespace Glyphoro.PlatformsGame;

/// <summary>A piece of the celebration. It falls aslant each time it is activated, and bursts under a finger.</summary>
public sealed class ExplosionController : Behaviour
{
    /// <summary>Where it goes back to; without one it is destroyed.</summary>
    public FairworkController? pool;
    public AudioClip? explosionSound;
    public int yDistance = -500;

    /// <summary>The widest drift to either side.</summary>
    public int xOffset = 678;

    /// <summary>The fastest fall; the slowest is half of it.</summary>
    public int speed = 900;

    private Mover _mover = null!;

    protected override void OnCreate()
    {
        _mover = SceneObject.GetOrAdd<Mover>();

        // A moving target needs a generous tap area.
        Get<BoxCollider>()?.Size *= 1.5f;
    }

    protected override void OnEnable()
    {
        GetInChildren<MeshRenderer>()?.Enabled = true;
        var targetPosition = Transform.LocalPosition + new Vector3(Chance.Range(-xOffset, xOffset), yDistance);
        _mover.MoveTo(targetPosition, (int)Chance.Range(speed / 2f, speed));
        Mover.finishMoveEvent += OnFinishMove;
    }

    protected override void OnDisable() => Mover.finishMoveEvent -= OnFinishMove;

    private void OnMouseDownMT()
    {
        _mover.Enabled = false;
        ScenarioUtils.PlaySound(explosionSound, 0.8f);
        if (Resources.Load<SceneObject>(PlatformBuilder.BurstPath)?.Clone(Transform.Parent) is { } burst)
        {
            burst.Transform.Position = Transform.Position + Vector3.Back * 6000;
            burst.Destroy(delay: 1);
        }

        Leave();
    }

    private void OnFinishMove(Transform moved)
    {
        if (moved == Transform)
            Leave();
    }

    private void Leave()
    {
        if (pool.IsAlive())
            pool.Push(this);
        else
            SceneObject.Destroy();
    }
}
