/*
 * Collects the renderers under an object, switches their materials to the fading shader through
 * ObjectMaterialData, and changes their alpha. OnEnter either applies the target and finishes, or
 * notes the current colours and leaves the fade to OnUpdate. The cache outlives the state's exit,
 * so that a later entry can use the same materials again.
 */
using VornYq.Easing;

namespace StateMachineActions;

/// <summary>Fades all that an object shows to an alpha, at once or along a curve.</summary>
public sealed class Yq_TransparencyController : StateAction
{
    /// <summary>
    /// Shorter times are applied at once, which also keeps zero and negative times out of the
    /// division in OnUpdate.
    /// </summary>
    private const float ShortestFade = 0.001f;

    public Var<SceneObject?>? parentObj;
    public Var<bool> includeParent = true;

    /// <summary>Without the parent the children are always included.</summary>
    public Var<bool> includeChildren = true;
    public Var<float> targetAlpha = 1;
    public Var<bool> immediateChanging = true;
    public Var<float> time = 1;
    public bool easeTypeByIndex;
    public Var<int> easeTypeIndex = (int)EaseType.linear;
    public EaseType easeType = EaseType.linear;
    public Var<bool> resetOnExit = false;

    /// <summary>Keeps to the materials that the first entry found.</summary>
    public Var<bool> useSavedMaterials = false;

    private ObjectMaterialData[] cache = [];
    private Easing.EasingFunction curve = Easing.linear;
    /// <summary>
    /// Taken from the first cached material and used for all of them.
    /// </summary>
    private float startAlpha;
    private float elapsed;
    private float progress;

    protected override void OnEnter()
    {
        if (cache.Length == 0 || !useSavedMaterials)
            cache = Collect();

        if (cache.Length == 0 || immediateChanging || time.Value < ShortestFade)
        {
            Apply(targetAlpha);
            Finish();
            return;
        }

        // By reference, because the entries are structs: a loop over copies would leave the cache
        // with its old colours.
        foreach (ref var each in cache.AsSpan())
            each.SaveColor();
        if (easeTypeByIndex)
            easeType = (EaseType)easeTypeIndex.Value;
        (curve, startAlpha, elapsed, progress) = (Easing.GetEasingFunction(easeType), cache[0].savedColor.A, 0, 0);
    }

    protected override void OnUpdate()
    {
        // A progress of 1.03 is applied as 1, so the last step uses the curve's end before the
        // action finishes.
        Apply(curve(startAlpha, targetAlpha, MathF.Min(progress, 1)));
        if (progress >= 1)
            Finish();
        progress = elapsed / time;
        elapsed += Time.Delta;
    }

    protected override void OnExit()
    {
        if (resetOnExit)
            Array.ForEach(cache, static each => each.Reset());
    }

    private ObjectMaterialData[] Collect()
    {
        if (Target(parentObj) is not { } faded)
        {
            EngineLog.Error($"{nameof(parentObj)} is missing in {GetType().FullName} at {(int)Time.Now} s on {Owner.Name}",
                Machine);
            // An empty cache makes OnEnter finish without a fade.
            return [];
        }

        // Renderers without a material are dropped before the constructor runs, which would warn
        // about them and leave an entry with nothing to fade.
        return
        [
            .. faded.GetAllInChildren<Renderer>(includeInactive: true)
                .Where(each => each.SceneObject == faded ? includeParent.Value : !includeParent || includeChildren)
                .Where(static each => each.SharedMaterial is not null)
                .Select(static each => new ObjectMaterialData(each)),
        ];
    }

    private void Apply(float alpha)
    {
        // Starts from the saved colour, so a change made to the material's colour during the fade
        // is overwritten.
        foreach (var each in cache)
            each.savedMaterial?.Color = each.savedColor.WithAlpha(alpha);
    }
}
