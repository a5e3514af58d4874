/*
 * Drives the clips of one swimmer through PlayAnim players, one on the visual and others on named
 * parts. The clip and part names are filled in while the template is made; OnStart then looks up
 * the players and starts the loops. The reaction methods rely on those players, so they have to
 * come after OnStart. A motion belongs either to the visual, by a name that isn't empty, or to
 * parts, by arrays that aren't.
 */
using Glyphora;
using Glyphora.Content;
using Glyphora.MiniGames.SwimCatch;
using Quil.ToolKit.Extensions.Engine;

/// <summary>Plays a swimmer's loop and its two reactions, on its visual and on parts that have clips of their own.</summary>
public sealed class SwinCatchPlayerAnimation : Behaviour
{
    /// <summary>
    /// Kept per game instance and not in a static field, so two instances don't share a swimmer.
    /// </summary>
    private static State Game => GameInstance.Current.Get<State>();

    // An empty name stands for no clip.
    public string moveAnim = "";
    public string positiveReactAnim = "";
    public string negativeReactAnim = "";
    /// <summary>
    /// OnStart looks for it only if it is still null, so a player assigned beforehand stays.
    /// </summary>
    public PlayAnim? CharacterAnimation;

    // Clips and the names of their parts go index for index.
    public string[] loopAnims = [];
    public string[] correctAnims = [];
    public string[] incorrectAnims = [];
    public string[] CorrectAnimParts = [];
    public string[] IncorrectAnimParts = [];
    public string[] LoopAnimParts = [];

    private readonly List<PlayAnim> CorrectAnim = [];
    private readonly List<PlayAnim> IncorrectAnim = [];
    private readonly List<PlayAnim> LoopAnim = [];

    /// <summary>The one that was created last.</summary>
    public static SwinCatchPlayerAnimation? Instance { get => Game.Instance; private set => Game.Instance = value; }

    /// <summary>Takes the three clip names from the character's row of the table, when its template is made.</summary>
    public void GetAnimName(CharacterTraits traits) =>
        SetRightAnimParams(traits.Travel ?? "", traits.Cheer ?? "", traits.No ?? "");

    public void SetRightAnimParams(string move, string positive, string negative) =>
        (moveAnim, positiveReactAnim, negativeReactAnim) = (move, positive, negative);

    /// <summary>
    /// The visual goes back to its travel clip afterwards, while parts play theirs once. With a
    /// cheer of null in the traits, positiveReactAnim is empty, React does nothing and only the
    /// parts move.
    /// </summary>
    public void CorrectAnimationPlay()
    {
        React(positiveReactAnim);
        PlayParts(CorrectAnim, correctAnims, loop: false);
    }

    public void WrongAnimationPlay()
    {
        React(negativeReactAnim);
        // The fan's part gets its loop clip as the follow-up, which PlayParts can't pass on. This
        // needs a part that was found and a first entry in both clip arrays.
        if (LetterObjects.WithoutClone(Name) == "FAN")
            IncorrectAnim[0].Play(incorrectAnims[0], loopAnims[0]);
        else
            PlayParts(IncorrectAnim, incorrectAnims, loop: false);
    }

    /// <param name="action">Called when the visual's reaction ends; never, if only parts react.</param>
    public void CorrectAnimationPlayWithAction(Action action)
    {
        // The visual's cheer takes precedence: the parts stay as they are, and the action goes to
        // the player along with the travel clip to return to.
        if (!string.IsNullOrEmpty(positiveReactAnim))
        {
            CharacterAnimation?.Play(positiveReactAnim, moveAnim, action);
            return;
        }

        PlayParts(CorrectAnim, correctAnims, loop: false);
        PlayParts(LoopAnim, loopAnims, loop: true);
    }

    protected override void OnCreate()
    {
        this.StaysInScene();
        Instance = this;
    }

    protected override void OnStart()
    {
        // The visual is the first child of the centre object if there is one, else of the swimmer
        // itself.
        var visual = (SceneObject.FindChild(SwimCatchCharacterParams.CenterName) ?? SceneObject).Transform.GetChild(0);
        CharacterAnimation ??= visual.Get<PlayAnim>();
        GetParts(CorrectAnimParts, CorrectAnim);
        GetParts(IncorrectAnimParts, IncorrectAnim);
        GetParts(LoopAnimParts, LoopAnim);
        // Only a player added here has to be started by hand; the one from the template is set to
        // play on awake.
        if (CharacterAnimation is null)
            Play(CharacterAnimation = visual.SceneObject.Add<PlayAnim>(), moveAnim, loop: true);

        PlayParts(LoopAnim, loopAnims, loop: true);
    }

    /// <summary>
    /// Zip stops at the shorter of the two: three parts with two clips leave the third part alone.
    /// </summary>
    private static void PlayParts(List<PlayAnim> parts, string[] clips, bool loop)
    {
        foreach (var (part, clip) in parts.Zip(clips))
            Play(part, clip, loop);
    }

    /// <summary>
    /// Sets the name and the loop mode first, because Play without arguments is given neither.
    /// </summary>
    private static void Play(PlayAnim player, string clip, bool loop)
    {
        (player.animName, player.LoopMode) = (clip, loop);
        player.Play();
    }

    private void React(string clip)
    {
        if (!string.IsNullOrEmpty(clip))
            CharacterAnimation?.Play(clip, moveAnim);
    }

    /// <summary>
    /// Searches by the upper-case name, and skips a name that has no match. The wagon's wheels are
    /// sought from a grandchild down, not from the swimmer's root.
    /// </summary>
    private void GetParts(string[] names, List<PlayAnim> players)
    {
        foreach (var name in names)
        {
            var isWagonWheels = LetterObjects.WithoutClone(Name) == "WAGON" && name == "kolesa_control";
            var root = isWagonWheels ? Transform.GetChild(0).GetChild(0) : Transform;
            if (FindChild.Find(root, name.ToUpperInvariant()) is { } part)
                players.Add(part.EnsureComponent<PlayAnim>());
        }
    }

    private sealed class State
    {
        public SwinCatchPlayerAnimation? Instance;
    }
}
