/*
 * Strips a letter down to its visible body and then fades it, finishing at once even when the
 * object is no letter.
 */
using Glyphora;
using Quil.ToolKit.Extensions.Engine;

namespace Assets.Scripts.Larko;

/// <summary>Keeps only the body that a letter shows, under the plain body's name, and makes it a little transparent.</summary>
public sealed class SetAlphaForLetter : StateAction
{
    private const float Alpha = 0.75f;

    public Var<SceneObject?>? letterGo;

    protected override void OnEnter()
    {
        if (LetterObjects.BodyHolder(Target(letterGo)) is { } holder)
        {
            // This must come before the dimming, which takes the holder's first child to be the
            // body that was kept.
            KeepOneBody(holder);
            Dim(holder.Transform.GetChild(0));
        }

        Finish();
    }

    private static void KeepOneBody(SceneObject holder)
    {
        var painted = holder.FindChild(LetterObjects.ColourableBody);
        if (painted is { ActiveInHierarchy: true })
        {
            // The plain body goes first, so that its name is free for the painted one.
            holder.FindChild(LetterObjects.PlainBody)?.DestroyNow();
            painted.Name = LetterObjects.PlainBody;
        }
        else
        {
            painted?.DestroyNow();
        }
    }

    private static void Dim(Transform body)
    {
        // The plain body may have been hidden, so it is switched on here.
        body.SceneObject.SetActive(true);
        // The renderer may sit on the body itself or on its first child; with neither, nothing is
        // dimmed.
        var renderer = body.Get<Renderer>() ?? (body.ChildCount > 0 ? body.GetChild(0).Get<Renderer>() : null);
        if (renderer?.SharedMaterial is not null)
            renderer.Material.Color = renderer.Material.Color with { A = Alpha };
    }
}
