using Glyphoro.PlatformsGame;
using Quil.ToolKit.LegacyInput;
using Quil.ToolKit.Utilities.Animation;

/// <summary>The platform game's hint hand: it taps on the platform that it is called to, and hides again.</summary>
public sealed class HandHelperController : Behaviour
{
    public const string Tapping = "Hand_helper_Radio";

    private const float ShownSeconds = 2.01f;

    private static readonly Vector3 hiddenPos = new(4000, 0);

    /// <summary>How far in front of the platform it shows.</summary>
    public int zOffset = 100;

    /// <summary>The hand's home in the scene.</summary>
    public SceneObject baseParent = null!;

    private SceneObject handChild = null!;

    // A time, not a routine: a flying platform that goes back to its pool would stop the routine and keep the hand.
    private float? hideAt;

    /// <summary>The platform that it points at.</summary>
    public Transform? Target => hideAt is null ? null : Transform.Parent;

    protected override void OnStart()
    {
        handChild = Transform.GetChild(0).SceneObject;
        Hide();
        MiniGameController.calledHandHelperOnObjectEvent += ShowOn;
        PlatformController.destroyPlatformEvent += OnPlatformDestroyed;
    }

    protected override void OnUpdate()
    {
        if (Time.Now >= hideAt || (hideAt is not null && InputMT._GetMouseButton()))
            Hide();
    }

    protected override void OnDestroy()
    {
        MiniGameController.calledHandHelperOnObjectEvent -= ShowOn;
        PlatformController.destroyPlatformEvent -= OnPlatformDestroyed;
    }

    private void ShowOn(Transform platform)
    {
        Transform.SetParent(platform);
        Transform.LocalPosition = Vector3.Back * zOffset;
        handChild.SetActive(true);
        Anim.PlayWithSound(handChild, Tapping, wrapMode: WrapMode.Once)?.Update();
        hideAt = Time.Now < hideAt ? hideAt : Time.Now + ShownSeconds;
    }

    private void OnPlatformDestroyed(Transform platform)
    {
        if (Transform.Parent == platform)
            Hide();
    }

    private void Hide()
    {
        hideAt = null;
        Transform.SetParent(baseParent.Transform);
        Transform.Position = hiddenPos;

        // The camera flies far in the finale, and would pass the hiding place.
        handChild.SetActive(false);
    }
}
