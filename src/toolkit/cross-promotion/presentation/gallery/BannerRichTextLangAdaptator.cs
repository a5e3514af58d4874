using Quil.ToolKit.ApplicationState;
using Quil.ToolKit.Enums;

namespace Quil.ToolKit.CrossPromotion.UIView;

/// <summary>Fixes the size of a banner's text in the scripts that automatic sizing gets wrong.</summary>
public sealed class BannerRichTextLangAdaptator : Behaviour
{
    protected override void OnStart()
    {
        float? size = AppState.instance.currentLang switch
        {
            VornAppUILang.ja => 502,
            VornAppUILang.zh => 669,
            VornAppUILang.ko => 826,
            VornAppUILang.hi => 715,
            VornAppUILang.zhTW => 576,
            _ => null,
        };
        if (size is not null && Get<TextLabel>() is { } label)
            (label.AutoSize, label.FontSize) = (false, size.Value);
    }
}
