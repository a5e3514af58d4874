using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.Logging.Core;

namespace Quil.ToolKit.AnimatorsTools;

/// <summary>Sits beside a clip player and turns two kinds of clip event into messenger events.</summary>
public sealed class QlAnimEventDecorator : Behaviour
{
    public const string ReplaceTextureEvent = "AE_ReplaceTexture";
    public const string TransparentEffectEvent = "AE_TransparentEffect";

    private static readonly ILog logger = LogFactory.CreateFor<QlAnimEventDecorator>();

    public bool isTrace;

    /// <summary>The event's text names a descendant, and its integer the texture that it should show.</summary>
    public void ReplaceTexture(ClipEvent clipEvent)
    {
        if (Transform.FindRecursive(clipEvent.Text, includeSelf: true) is { } target)
            Messenger.Dispatch(ReplaceTextureEvent, clipEvent.Integer, target.SceneObject);
    }

    /// <summary>The event's text names an object, its number is the alpha to reach and its integer the frames to take.</summary>
    public void TransparentEffect(ClipEvent clipEvent)
    {
        if (isTrace)
            logger.Debug("AE_TransparentEffect: object: {0}, alpha: {1}, frame count: {2}", clipEvent.Text, clipEvent.Number,
                clipEvent.Integer);
        Messenger.Dispatch(TransparentEffectEvent, clipEvent);
    }
}
