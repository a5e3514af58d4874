using System.Collections;
using Quil.ToolKit.Utilities.Animation;

namespace Glyphoro.PlatformsGame;

/// <summary>Keeps the waiting letter alive: now and then it plays an idle clip, each in turn, never over another clip.</summary>
public sealed class PeriodicActivationAnimationController : Behaviour
{
    private const string anim1Name = "FON";
    private const string anim2Name = "POYAVLENIE_STOP";
    private const string anim3Name = CharacterController.letterPodskokJoy;
    private const string anim4Name = "NARISUY_MENYA";

    /// <summary>The longest wait between two attempts, in seconds.</summary>
    public float interval = 3;

    /// <summary>The shortest wait, as a share of the longest.</summary>
    public float timeFault = 0.7f;

    private List<string> _savedAnim = [anim1Name, anim2Name, anim3Name, anim4Name];
    private List<string> _animations = [];
    private Transform _owner = null!;
    private ClipPlayer _animationComp = null!;
    private CharacterController _characterController = null!;

    /// <summary>Starts afresh on the object that plays the letter's clips. False when there is nothing to play.</summary>
    public bool Enable(Transform owner)
    {
        if (_savedAnim.Count == 0 || owner.Get<ClipPlayer>() is not { } player)
            return false;

        (_owner, _animationComp, _characterController) = (owner, player, Require<CharacterController>());
        StopAllRoutines();
        StartRoutine(ActivateAnimation());
        return true;
    }

    public void Disable() => StopAllRoutines();

    public void InitializeAnimationsList(IEnumerable<string> names) => (_savedAnim, _animations) = ([.. names], []);

    protected override void OnStart() => Enable(Transform.GetChild(0));

    private IEnumerator ActivateAnimation()
    {
        while (true)
        {
            yield return Wait.Seconds(Chance.Range(interval * timeFault, interval));
            var mayFidget = _characterController is { state: CharacterState.IDLE } or { isPlayFonAnim: true };
            if (mayFidget && !_animationComp.IsPlaying && GetRandomAnim() is { } name)
                Play(name);
        }
    }

    private void Play(string name)
    {
        CharacterController.TryPlayAnimWithSound(SceneObject, _owner.SceneObject, name, speed: 1, WrapMode.Once, volume: 0.3f);
        if (name == anim3Name && Transform.Parent?.Parent is { } holder && holder.Name.Contains("BALLON"))
            Anim.PlayWithSound(holder.SceneObject, PlatformController.ballonReaction);
    }

    /// <summary>Null when the letter has none of the clips.</summary>
    private string? GetRandomAnim()
    {
        var known = _savedAnim.FindAll(name => _animationComp.GetClip(name) is not null);
        return known.Count > 0 ? Chance.Draw(_animations, refill: known) : null;
    }
}
