using Glyphora;
using Quil.ToolKit.Extensions.Engine;

namespace Assets.Scripts.Larko;

/// <summary>Shows its letter with the child's painting if there is one, else plain, and then removes itself.</summary>
public sealed class IsLetterDrawed : Behaviour
{
    protected override void OnStart()
    {
        var isColoured = LetterProgress.IsColoured(LetterObjects.KeyOf(SceneObject));
        if (LetterObjects.BodyHolder(SceneObject) is { } holder)
        {
            var (painted, plain) = (holder.FindChild(LetterObjects.ColourableBody), holder.FindChild(LetterObjects.PlainBody));
            painted?.SetActive(false);
            plain?.SetActive(false);
            (isColoured ? painted : plain)?.SetActive(true);
        }

        Destroy();
    }
}
