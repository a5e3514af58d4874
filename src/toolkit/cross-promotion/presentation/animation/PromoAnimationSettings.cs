namespace Quil.ToolKit.CrossPromotion.Data;

/// <summary>Whether a promo plays its intro and its background, and the seconds of rest after each.</summary>
public sealed class PromoAnimationSettings
{
    public bool useIntro;
    public FloatInterval switchDelay;
    public bool useBckg;
    public FloatInterval bckgDelay;

    public bool disabled => !useIntro && !useBckg;

    public bool useSwitchDelay => useIntro && useBckg && switchDelay.Max > 0;

    public bool useBckgDelay => bckgDelay.Max > 0;
}
