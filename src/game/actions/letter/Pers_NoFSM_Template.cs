/*
 * Moves a letter character by coroutines instead of a state graph. OnCreate has to come first, as
 * it finds the camera, collider and holders and adds the shadow caster that the rest relies on.
 * This object is the child of Parent: Parent is what gets placed and passed between holders, while
 * AnimZeroAction hands the child's own offset over to it. StartMovements brings the character in
 * and parks it with the collider on; GoAwayFromScrn switches the collider off and leaps. Peeking
 * and dragging share these fields and also voice their moves through StartClip.
 */
using System.Collections;
using Glyphora;
using Glyphora.Actions;
using Quil.ToolKit.ApplicationState;
using Quil.ToolKit.Effects.PostProcessing.Shadow2D;
using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.Scenario.Utils;

/// <summary>The moves of a letter character that has no graph. The scene starts them by name.</summary>
public sealed partial class Pers_NoFSM_Template : Behaviour
{
    private const string Rest = "LETTER_0";
    private const string Leap = "LETTER_PRIZHOK";
    private const string VoicePrefix = "Audio:";
    /// <summary>
    /// Row 51, "U..", still has a voice here; "N~" in row 52 gets the empty set, for which
    /// VoiceSets.Load returns null.
    /// </summary>
    private const int LastVoicedRow = 51;

    public SceneObject Owner = null!;
    public SceneObject Parent = null!;
    public SceneObject? Head;
    public SceneObject? audioSourceGO;
    public SceneObject? ParentForCatched;
    public SceneObject? ParentForCreated;
    public SceneObject? ParentForPikaboo;
    public SceneObject? ParentForRun;
    public SceneObject? ParentForShadow;
    public float XCamSize;
    public float YCamSize;

    /// <summary>The pause after appearing.</summary>
    public float waitTime;

    /// <summary>The pause after springing up.</summary>
    public float waitTime2;

    private BoxCollider bc = null!;
    private Camera cam = null!;
    private Shadow2DCaster cast = null!;

    /// <summary>The character's own voice set: it knows fewer letters than the actions do, and gives F another voice.</summary>
    public static string VoiceSetOf(string key) =>
        key == "F" ? "N" : VoiceSets.RowOf(key) <= LastVoicedRow ? VoiceSets.Of(key) : "";

    /// <summary>Voices a move.</summary>
    public void StartClip(string ClipName, float Speed = 1, WrapMode wrapmode = WrapMode.Once, float Volume = 1,
        bool anotherSound = false, float maxAudSource = 99)
    {
        var loops = wrapmode == WrapMode.Loop;
        if (anotherSound)
        {
            // The key follows the first underscore or bracket, so Letter_A gives A. With neither,
            // the search yields -1 and the Max drops just the first character.
            var key = Parent.Name[Math.Max(1, Parent.Name.IndexOfAny(['_', '(']) + 1)..];
            ScenarioUtils.PlaySound(VoiceSets.Load(VoiceSetOf(key), ClipName), Volume, Speed, loop: loops);
        }

        var voices = cam.Transform.Children;
        // Limits pile-ups of one sound: with a maximum of 5 and six children under the camera, the
        // last is destroyed if it is this clip's voice.
        if (voices.Count > maxAudSource && voices[^1].Name == VoicePrefix + ClipName)
            voices[^1].SceneObject.Destroy();
        if (loops && cam.Transform.FindRecursive(VoicePrefix + ClipName) is not null)
            audioSourceGO = voices[^1].SceneObject;
    }

    public void SayLetter(string path, string name, float volume)
    {
        // Here the key follows the last underscore; without one, -1 + 1 = 0 takes the whole name.
        var key = name[(name.LastIndexOf('_') + 1)..];
        ScenarioUtils.PlaySound(Resources.Load<AudioClip>($"{path}{AppState.instance.currentLangStr}/{key}"), volume);
    }

    /// <summary>Makes the pose that a clip has reached the new resting place.</summary>
    public static void AnimZeroAction(Transform go)
    {
        // Moving the parent carries the child along, so the order matters: with the parent at 0
        // and the child at 30, the parent goes to 30 and the child to 60, and clearing the offset
        // brings the child back to 30.
        go.Parent?.Position = go.Position;
        go.LocalPosition = Vector3.Zero;
    }

    /// <summary>Appears, leaps, runs off to one side and waits out of sight.</summary>
    public IEnumerator StartMovements()
    {
        yield return Wait.Seconds(0.1f);
        StartClip("POYAVLENIYE");
        yield return Wait.Seconds(waitTime);
        StartClip("VSPRIG", anotherSound: true, maxAudSource: 5);
        yield return Wait.Seconds(waitTime2);
        yield return Wait.Seconds(Chance.Range(0.1f, 0.3f));

        // Moves the parent to where the entrance has left the child, so the leap begins from
        // there.
        AnimZeroAction(Transform);
        StartClip(Leap, Volume: 0.25f);
        yield return Wait.Seconds(1);
        StartClip(Chance.Coin ? "LETTER_BEG_R" : "LETTER_BEG_L", wrapmode: WrapMode.Loop, Volume: 0.15f);
        yield return Wait.Seconds(5);

        StartClip(Rest, Volume: 0);
        PutUnder(ParentForCreated);
        // Off since OnCreate, so the collider cannot be hit during the entrance.
        bc.Enabled = true;
        Parent.Transform.Position = new(1000, 0);
        Parent.Transform.LocalScale = Vector3.One * 0.4f;
    }

    public IEnumerator GoAwayFromScrn()
    {
        AnimZeroAction(Transform);
        StartClip(Rest);
        yield return Wait.EndOfFrame;

        // Switched off before the leap, so the character cannot be hit on its way out.
        bc.Enabled = false;
        StartClip(Leap, Volume: 0.25f, anotherSound: true);
        // Takes back the shadow lift that a drag has built up.
        cast.DistanceToPlane = 0;
        yield return Wait.Seconds(0.8f);
    }

    protected override void OnCreate()
    {
        (Owner, Parent, Head, cam) = (SceneObject, Transform.Parent!.SceneObject, SceneObject.FindChild("HEAD"), Camera.Main!);
        cast = Owner.Add<Shadow2DCaster>();
        // The cast leaves the plane null if the global holds nothing or another type.
        cast.ShadowPlane = GameGlobals.ShadowPlane.Value as Shadow2DPlane;
        bc = Require<BoxCollider>();
        bc.Enabled = false;
        (XCamSize, YCamSize) = (2 * ScreenView.HalfWidth, 2 * ScreenView.HalfHeight);
        ParentForCatched = GameGlobals.CaughtLettersParent.Value;
        ParentForCreated = GameGlobals.CreatedLettersParent.Value;
        ParentForPikaboo = GameGlobals.PeekabooLettersParent.Value;
        ParentForRun = GameGlobals.RunningLettersParent.Value;
        ParentForShadow = GameGlobals.ShadowsParent.Value;
    }

    /// <summary>
    /// A missing or destroyed holder becomes null, which puts Parent at the root of the scene.
    /// </summary>
    private void PutUnder(SceneObject? holder) => Parent.Transform.SetParent(holder.OrNull()?.Transform);
}
