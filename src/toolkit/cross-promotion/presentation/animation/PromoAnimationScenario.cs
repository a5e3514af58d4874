/*
 * Drives a motion through two inactive script objects that serve as patterns. Start clones one
 * beside its pattern and activates it, Finish waits until the clone deactivates itself or is gone,
 * and Discard removes it. One clone at most is active, so starting a script ends the one before.
 * SetFirstFrame also rewinds the clips named in the reset script at once, while the script itself
 * takes further frames.
 */
using System.Collections;
using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.Scenario;
using Quil.ToolKit.Scenario.TextWithFields;
using Script = Quil.ToolKit.Scenario.TextWithFields.TextWithFields;

namespace Quil.ToolKit.CrossPromotion.Data;

/// <summary>
/// A motion that is two scripts, one to reset it and one to play it. Each runs on a clone, which it ends by deactivating.
/// </summary>
public sealed class PromoAnimationScenario : IPromoAnimationItem
{
    private readonly SceneObject _resetScenarioObj;
    private readonly SceneObject _playScenarioObj;
    private readonly List<(ClipPlayer Animation, string ClipName)> _animationsToReset;
    private readonly List<ClipPlayer> _allAnimations;
    private SceneObject? _activeScenario;

    public PromoAnimationScenario(SceneObject animatedPart, SceneObject reset, SceneObject play)
    {
        (_resetScenarioObj, _playScenarioObj) = (reset.Inactive(), play.Inactive());
        // Read once from the script's text; later changes to that text have no effect on the
        // rewinding.
        _animationsToReset = [.. AnimationsOf(reset)];
        _allAnimations = animatedPart.GetAllInChildren<ClipPlayer>(includeInactive: true);
    }

    public bool isPlaying { get; private set; }

    /// <summary>
    /// Both patterns must still exist and carry a player; losing either one disables the whole
    /// motion.
    /// </summary>
    private bool IsUsable =>
        _resetScenarioObj.OrNull()?.Get<ScenarioPlayer>() is not null
            && _playScenarioObj.OrNull()?.Get<ScenarioPlayer>() is not null;

    public void SetFirstFrame()
    {
        Stop();
        if (!IsUsable)
            return;

        // Rewinding directly shows the first pose without waiting for the reset script to reach
        // its lines.
        foreach (var (animation, clipName) in _animationsToReset)
            animation.OrNull()?.SetFirstFrameOfAnimation(clipName);

        Start(_resetScenarioObj);
    }

    public void Stop()
    {
        // Other motions may use these players, so they are stopped just when a script of this
        // motion is running. The test must precede the discarding, which clears the field.
        if (_activeScenario.IsAlive())
            _allAnimations.ForEach(animation => animation.OrNull()?.Stop());

        HandleOwnerDestroyed();
    }

    /// <summary>
    /// Leaves the clip players alone, unlike Stop, and drops just the clone and the flag.
    /// </summary>
    public void HandleOwnerDestroyed()
    {
        Discard();
        isPlaying = false;
    }

    public IEnumerator SetFirstFrameAsync()
    {
        SetFirstFrame();
        yield return Finish();
        yield return Wait.EndOfFrame;
    }

    public IEnumerator PlayAsync()
    {
        isPlaying = true;
        Start(_playScenarioObj);
        yield return Finish();
        isPlaying = false;
    }

    /// <summary>The clips that lines such as "*anim hop" with an object play, so that they can be rewound at once.</summary>
    private static IEnumerable<(ClipPlayer, string)> AnimationsOf(SceneObject reset)
    {
        var script = reset.Get<ScenarioPlayer>()?.SourceCode;
        foreach (var line in script?.Lines ?? [])
        {
            // For example, "*anim hop" followed by an object gives at least three words, and "hop"
            // is the clip. A line with two words names no object and is skipped, as is an object
            // without a player or one beyond the script's reach.
            if (line?.Split([' ', '\r', '\n', '\t'], StringSplitOptions.RemoveEmptyEntries) is ["*anim", var clipName, _, ..]
                && ObjectOf(line, script!.Objects, reset)?.Get<ClipPlayer>() is { } animation
                && reset.Require<ScenarioPlayer>().Reaches(animation))
                yield return (animation, clipName);
        }
    }

    /// <summary>
    /// Answers the first object field that the table can resolve; if that is not a scene object the
    /// result is null, and later fields are not tried.
    /// </summary>
    private static SceneObject? ObjectOf(string line, SerializableObjectArray table, SceneObject root)
    {
        foreach (var field in Script.ParseElements(line).Where(element => Script.IsTag(element, Script.TagObject)))
        {
            // A loop variable cannot be passed by reference, hence the copy.
            var data = field;
            Script.TagAndData(ref data);
            if (table.TryResolve(data, root, out var found))
                return found as SceneObject;
        }

        return null;
    }

    // The clone lies beside its original, where the script's paths hold and it lasts as long as the promo.
    private void Start(SceneObject scenario)
    {
        Discard();
        // Under an inactive parent no clone is made, and Finish then returns after one frame.
        if (IsUsable && scenario.Transform.Parent is { SceneObject.ActiveInHierarchy: true } parent)
            _activeScenario = scenario.Clone(parent, prepare: clone => clone.SetActive(true));
    }

    private IEnumerator Finish()
    {
        do
            yield return null;
        while (_activeScenario.IsAlive() && _activeScenario.ActiveSelf);
        Discard();
    }

    private void Discard()
    {
        // Deactivated before it is destroyed, so the script does not depend on when the
        // destruction takes effect. Repeated calls are harmless, since the field is cleared.
        _activeScenario.OrNull()?.Inactive().Destroy();
        _activeScenario = null;
    }
}
