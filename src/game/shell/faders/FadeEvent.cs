using Quil.ToolKit.Enums;
using Quil.ToolKit.Utilities.Gui.Effects;

namespace Glyphora.UI;

/// <summary>"Up" covers the screen and "Down" uncovers it. The last four are also messenger events.</summary>
public enum FadeTypes
{
    WhiteFadeUp,
    WhiteFadeDown,
    BlackFadeUp,
    BlackFadeDown,
    TileFadeUp,
    TileFadeDown,
}

/// <summary>Starts a fade: the white ones on the whole screen, the others on the scene's <see cref="FadeController"/>.</summary>
public sealed class FadeEvent : StateAction
{
    public const float WhiteSeconds = 1.3f;

    public FadeTypes fadeType;

    protected override void OnEnter()
    {
        if (fadeType == FadeTypes.WhiteFadeUp)
            VrnScreenFaderController.Run(VornAppFadingMode.Out, WhiteSeconds);
        else if (fadeType == FadeTypes.WhiteFadeDown)
            VrnScreenFaderController.Run(VornAppFadingMode.In, WhiteSeconds);
        else
            Messenger.Dispatch(fadeType.ToString());

        Finish();
    }
}
