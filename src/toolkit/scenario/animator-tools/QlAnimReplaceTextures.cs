using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.Logging.Core;

namespace Quil.ToolKit.AnimatorsTools;

/// <summary>
/// Shows one of a list of textures, chosen by a clip or a message. An index outside the list shows the starting one.
/// </summary>
public sealed class QlAnimReplaceTextures : Behaviour
{
    private static readonly ILog logger = LogFactory.CreateFor<QlAnimReplaceTextures>();

    /// <summary>A number, so that clips can drive it; its whole part counts.</summary>
    public float activeTextureIndex = -1;
    public Texture?[] textures = [];

    private Texture? originalTexture;
    private bool isFirstReplace = true;
    private bool wasRendererEnabled = true;
    private int cachedActiveIndex = -1;
    private int restoreActiveIndex = -1;
    private Renderer? cachedRenderer;

    /// <summary>True when a change was carried out. One that failed is not tried again for the same index.</summary>
    public bool ReplaceTexture(int index, bool setActiveIndex = true)
    {
        if (!Enabled)
            return false;

        if (setActiveIndex)
            activeTextureIndex = index;
        if (index == cachedActiveIndex)
            return false;

        cachedActiveIndex = index;
        if (GetRenderer() is not { } renderer)
            return Fail("renderer");
        if (GetMaterial(renderer) is not { } material)
            return Fail("material");

        ReplaceTexture(index, renderer, material);
        return true;
    }

    public void AE_ReplaceTexture(int index, SceneObject target)
    {
        if (target == SceneObject)
            ReplaceTexture(index);
    }

    public void ResetTexture()
    {
        if (originalTexture.IsAlive())
            GetMaterial(GetRenderer())?.MainTexture = originalTexture;
    }

    protected override void OnCreate() => originalTexture = GetMaterial(GetRenderer())?.MainTexture;

    protected override void OnEnable()
    {
        if (originalTexture.IsAlive() && restoreActiveIndex != -1)
            ReplaceTexture(restoreActiveIndex, setActiveIndex: false);
        Messenger.Subscribe<int, SceneObject>(QlAnimEventDecorator.ReplaceTextureEvent, AE_ReplaceTexture);
    }

    protected override void OnStart() => ReplaceTexture((int)activeTextureIndex);

    protected override void OnUpdate() => ReplaceTexture((int)activeTextureIndex, setActiveIndex: false);

    protected override void OnDisable()
    {
        if (originalTexture.IsAlive() && GetRenderer() is not null)
        {
            restoreActiveIndex = cachedActiveIndex;
            ReplaceTexture(-1, setActiveIndex: false);
        }

        Messenger.Unsubscribe<int, SceneObject>(QlAnimEventDecorator.ReplaceTextureEvent, AE_ReplaceTexture);
    }

    protected override void OnDestroy() => ResetTexture();

    /// <summary>The renderer's own copy, so that others that share the material do not change.</summary>
    private static Material? GetMaterial(Renderer? renderer) =>
        renderer?.SharedMaterial.IsAlive() == true ? renderer.Material : null;

    private Renderer? GetRenderer() => cachedRenderer = cachedRenderer.OrNull() ?? Get<Renderer>();

    private void ReplaceTexture(int index, Renderer renderer, Material material)
    {
        var isListed = index >= 0 && index < textures.Length;
        if (isListed && isFirstReplace)
            wasRendererEnabled = renderer.Enabled;

        isFirstReplace = !isListed;
        renderer.Enabled = isListed || wasRendererEnabled;
        if ((isListed ? textures[index] : originalTexture).OrNull() is { } texture)
            material.MainTexture = texture;
    }

    private bool Fail(string missing)
    {
        logger.Error($"{{0}} ReplaceTexture internal error: no access to {missing}!", Name);
        return false;
    }
}
