/*
 * At initialisation the two object tables are turned into tables of renderers, and a language
 * change then only switches those renderers on or off. Later edits to the public tables therefore
 * have no effect.
 */
using Quil.ToolKit.Enums;
using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.Serialization;

namespace Quil.Legacy.ToolKit;

/// <summary>Shows some renderers only in their language, and others in every language but theirs.</summary>
public sealed class RendererLangSwitcher : BaseLangSwitcher
{
    public VornAppUILangAndSceneObjectDictionary? activateRendererCurrLang;
    public VornAppUILangAndSceneObjectDictionary? deactivateRendererCurrLang;

    private readonly Dictionary<VornAppUILang, Renderer> _activateRenderers = [];
    private readonly Dictionary<VornAppUILang, Renderer> _deactivateRenderers = [];

    public override void OnChangeLangUI(VornAppUILang newLang)
    {
        foreach (var (language, renderer) in _activateRenderers)
            renderer.OrNull()?.Enabled = language == newLang;
        // This loop runs second, so its rule wins for a renderer that is in both tables.
        foreach (var (language, renderer) in _deactivateRenderers)
            renderer.OrNull()?.Enabled = language != newLang;
    }

    protected override void DoInitAwake()
    {
        Collect(activateRendererCurrLang, _activateRenderers);
        Collect(deactivateRendererCurrLang, _deactivateRenderers);
    }

    private static void Collect(VornAppUILangAndSceneObjectDictionary? objects, Dictionary<VornAppUILang, Renderer> renderers)
    {
        foreach (var (language, target) in objects ?? [])
        {
            // Entries whose object is missing or has no renderer are left out here.
            if (target.OrNull()?.Get<Renderer>() is { } renderer)
                renderers[language] = renderer;
        }
    }

    public sealed class VornAppUILangAndSceneObjectDictionary : SerializableDictionaryBase<VornAppUILang, SceneObject?>;
}
