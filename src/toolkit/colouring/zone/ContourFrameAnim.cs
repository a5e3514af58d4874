/*
 * Each update switches off the object's QlAnimReplaceTextures and reads its index, while messages
 * can name a frame directly; both ways end in Show, which acts only when the index changes. Show
 * picks a texture or a material, depending on whether the zone uses its source, and then sets the
 * tint. The default look is taken from the renderer at the first change after Init, and disabling
 * puts it back.
 */
using Quil.ToolKit.AnimatorsTools;

namespace Quil.ToolKit.LegacyDrawing;

/// <summary>Takes over a zone's frame animation: shows its prepared frames, tinted with the child's average colour.</summary>
public sealed class ContourFrameAnim : Behaviour
{
    private const int DefaultFrame = -1;

    private Material? default_mat;
    private Texture? default_tex;
    private int current_frame = DefaultFrame;

    /// <summary>
    /// As uint, -1 becomes 4294967295, so one comparison rejects negative indices as well as those
    /// past the end.
    /// </summary>
    public static T? SafeGet<T>(IReadOnlyList<T>? list, int index, T? fallback) =>
        list is not null && (uint)index < list.Count ? list[index] : fallback;

    /// <summary>Forgets what the default frame looks like; the next change of frame finds out again.</summary>
    public void Init() => (default_mat, default_tex) = (null, null);

    /// <summary>Shows a frame; any index outside the list means the default one.</summary>
    public void ReplaceTexture(int index)
    {
        if (Enabled)
            Show(index);
    }

    protected override void OnEnable()
    {
        Init();
        Messenger.Subscribe<int, SceneObject>(QlAnimEventDecorator.ReplaceTextureEvent, AE_ReplaceTexture);
    }

    // Destruction disables first, so this serves for both.
    protected override void OnDisable()
    {
        Messenger.Unsubscribe<int, SceneObject>(QlAnimEventDecorator.ReplaceTextureEvent, AE_ReplaceTexture);
        Show(DefaultFrame);
    }

    protected override void OnUpdate()
    {
        if (Get<QlAnimReplaceTextures>() is not { } replacer)
            return;

        replacer.Enabled = false;
        Show((int)replacer.activeTextureIndex);
    }

    private void AE_ReplaceTexture(int index, SceneObject target)
    {
        if (target == SceneObject)
            ReplaceTexture(index);
    }

    private void Show(int index)
    {
        if (index == current_frame)
            return;

        current_frame = index;
        // The replacer gets the index too, since OnUpdate reads it from there and would otherwise
        // undo a frame set by a message.
        Get<QlAnimReplaceTextures>()?.activeTextureIndex = index;
        if (Get<ContourDrawable>() is not { } zone || Get<Renderer>() is not { } renderer)
            return;

        // This must come before the frame is replaced: whatever the renderer shows now is
        // remembered as the default.
        default_mat ??= renderer.SharedMaterial;
        default_tex ??= default_mat?.MainTexture;
        var isDefault = zone.deriv_info.UseSource ? ShowTexture(renderer, index) : ShowMaterial(renderer, zone, index);
        var material = renderer.Material.MarkGC();
        // The default frame goes back to white, and the material's own alpha is kept either way.
        if (material.HasProperty(ShaderIds.Color))
            material.Color = (isDefault ? Color.White : (Color)zone.AverageColor).WithAlpha(material.Color.A);
    }

    private bool ShowTexture(Renderer renderer, int index)
    {
        var texture = SafeGet(Get<QlAnimReplaceTextures>()?.textures, index, null) ?? default_tex;
        renderer.Material.MainTexture = texture;
        return texture == default_tex;
    }

    private bool ShowMaterial(Renderer renderer, ContourDrawable zone, int index)
    {
        renderer.SharedMaterial = SafeGet(zone.deriv_info.DstFrames, index, default_mat);
        return renderer.SharedMaterial == default_mat;
    }
}
