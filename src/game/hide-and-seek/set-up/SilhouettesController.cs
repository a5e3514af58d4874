/*
 * Lays out the board for one letter on entry. The preset is cloned and stored, the character is
 * baked into a single quad, and that quad is copied once for each slot and then destroyed. The
 * preset must be stored before the baking, because the picture's fineness is worked out from the
 * slots' scales. The preset's own graph is started by a routine that runs on over the following
 * frames.
 */
using System.Collections;
using Glyphora.Content;
using Glyphora.Core;
using Glyphora.Helper;

namespace Glyphora.MiniGames.HideAndSeek;

/// <summary>Loads the preset of a letter's main character, and puts a coloured silhouette at each of its three slots.</summary>
public sealed class SilhouettesController : StateAction
{
    public const string templatePath = GraphTemplates.HideAndSeekLogic;
    public const string shaderName = SilhouetteShader.Name;
    public const string partOfName = "_Shadow";
    public const string partOfBakedCharacterName = "_RendererImage";

    /// <summary>The letter's place in the alphabet.</summary>
    public Var<int> currentCharacterIndex = 1;

    public Var<SceneObject?> storePreset = new();
    public Var<SceneObject?> shadowParent = new();
    public Var<SceneObject?> presetParent = new();

    private string CharacterName => Cast.MainCharacterOf(currentCharacterIndex);

    /// <summary>
    /// The graph is assigned only after a wait, with the machine disabled, and starts after
    /// another. OnEnter does not wait for this, so the silhouettes exist before the graph can move
    /// the slots.
    /// </summary>
    public static IEnumerator AddAndSetupStateMachine(SceneObject preset)
    {
        var machine = preset.Add<StateMachine>();
        yield return Wait.EndOfFrame;
        (machine.Graph, machine.Enabled) = (Resources.Load<StateGraph>(templatePath), false);
        yield return Wait.EndOfFrame;
        machine.Enabled = true;
    }

    public SceneObject GenerateCharacter() =>
        BakeAndCloneCharacter.Instance.BakeCopyOf(Cast.TemplateOf(CharacterName), LargestSilhouette());

    /// <summary>
    /// The slot's name is the link between a character and its silhouette: slot "NEST_1_L" gives
    /// "NEST_1_L_Shadow", which others look up by that name. They take the quad as its first child.
    /// </summary>
    public void GetCopiesWithUniqMaterials(SceneObject baked, Transform slot)
    {
        var shadow = shadowParent.Value!.Child(slot.Name + partOfName).At(slot.LocalPosition);
        var quad = baked.Clone(shadow.Transform).At(Vector3.Zero).Named(Cast.PrefixOf(slot) + partOfBakedCharacterName);
        quad.Transform.LocalScale = slot.LocalScale;

        var (renderer, colours) = (quad.Require<Renderer>(), SiluetteColorsContainer.Instance.GetRandomColor());
        renderer.SharedMaterial = SilhouetteShader.Tinted(renderer.SharedMaterial!.MainTexture!, colours.primaryColor);

        // Added after the material is set, because the controller keeps hold of the renderer's
        // material when it is created. It stays disabled until the character is touched.
        var pulse = quad.Get<ColorController>() ?? quad.Add<ColorController>();
        (pulse.Enabled, pulse._secondColor) = (false, colours.secondaryColor);
    }

    /// <summary>The scale that the largest silhouette is shown at; full size while the slots are not laid out.</summary>
    private float LargestSilhouette()
    {
        if ((storePreset.Value, shadowParent.Value) is not ({ } preset, { } board))
            return 1;

        // One picture serves all the slots, so it must be fine enough for the largest. Slot
        // heights of 0.5, -0.8 and 0.6 on a board scaled by 2 give 1.6; the sign only mirrors.
        var slots = Enumerable.Range(1, Cast.Hiders).Select(slot => MathF.Abs(preset.Transform.GetChild(slot).LocalScale.Y));
        return slots.Max() * MathF.Abs(board.Transform.LossyScale.Y);
    }

    protected override void OnEnter()
    {
        var template = AssetBundleContainer.Instance.LoadSceneObjectFromBundle(CharacterName, AssetBundleType.Presets)!;
        var preset = storePreset.Value = template.Clone(presetParent.Value!.Transform).At(Vector3.Zero).Scaled(1);
        Machine.StartRoutine(AddAndSetupStateMachine(preset));

        var baked = GenerateCharacter();
        // The slots are children 1 to 3 of the preset; child 0 is not one of them.
        for (var slot = 1; slot <= Cast.Hiders; slot++)
            GetCopiesWithUniqMaterials(baked, preset.Transform.GetChild(slot));

        baked.DestroyNow();
        Finish();
    }
}
