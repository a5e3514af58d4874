using Assets.Scripts.Larko;
using Quil.ToolKit.ApplicationState;
using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.Scenario.Utils;

namespace Glyphora.UI;

/// <summary>A button in a top corner of the screen, under a parent at the camera's centre.</summary>
public class BaseButtonController : Behaviour
{
    private const float MarginShare = 1f / 40;

    public bool isLeftButton;

    /// <summary>Half the button's size at rest, in its parent's units.</summary>
    private Vector2 extents;

    private Vector3 corner;

    /// <summary>The local position in the corner.</summary>
    public Vector3 RecalculateTransform()
    {
        var half = ScreenView.HalfSizeUnder(Transform.Parent);
        var place = half - extents - Vector2.One * (half.Y * MarginShare);
        return new(isLeftButton ? -place.X : place.X, place.Y, 0);
    }

    /// <summary>Whether an overlay view is open.</summary>
    public bool IsLocked() =>
        AppState.instance.uiContainer.OrNull()?.Transform.ChildCount > 0 || Scenes.FindWithTag("Settings") is not null;

    /// <summary>Clicks, and plays the press animation.</summary>
    public virtual void OnClick()
    {
        ScenarioUtils.PlaySound(Resources.Load<AudioClip>("Sounds/Click"));
        if (Get<ClipPlayer>() is { IsPlaying: false } animation)
            animation.Play();
    }

    protected override void OnCreate()
    {
        var size = GetBoundsSize.Instance.GetBoundsAll(Transform).Extents;
        extents = new Vector2(size.X, size.Y) / (Transform.Parent?.LossyScale.Y ?? 1);
        Transform.LocalPosition = corner = RecalculateTransform();
    }

    /// <summary>Follows the corner when the window changes its shape.</summary>
    protected override void OnLayOut()
    {
        var place = RecalculateTransform();
        if (FollowsCorner && place != corner)
            Transform.LocalPosition = corner = place;
    }

    /// <summary>False for a button that has found a place of its own.</summary>
    protected virtual bool FollowsCorner => true;
}
