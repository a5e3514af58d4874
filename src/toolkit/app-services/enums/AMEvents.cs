/*
 * Lists the strings under which Messenger events are raised and subscribed to, as
 * AdaptiveUIContainer does with uiCameraSizeToUIView. Sender and subscriber meet through the
 * string, so the two must use the same value. Being constants, the values are copied into the
 * assemblies that use them, which need rebuilding after a change.
 */
namespace Quil.ToolKit.EventTypes;

/// <summary>The names of messenger events.</summary>
public static class AMEvents
{
    public const string sysRestartApp = "vrn_SysRestartApp";

    /// <summary>
    /// Both spellings hold the same string, so they name one event; changing only one value would
    /// split it in two.
    /// </summary>
    public const string uiViewMode = "VornAppUIViewMode";
    public const string UIViewMode = "VornAppUIViewMode";
    /// <summary>
    /// The text is the enum's type name, a point and the member's name, here
    /// VornAppUIViewEvent.LangUI, so renaming an enum member leaves this string behind.
    /// </summary>
    public const string langUI = "VornAppUIViewEvent.LangUI";
    public const string beforeCreateUIView = "VornAppUIViewEvent.BeforeCreateUIView";
    public const string cancelCreateUIView = "VornAppUIViewEvent.CancelCreateUIView";
    public const string createUIView = "VornAppUIViewEvent.CreateUIView";
    public const string showUIView = "VornAppUIViewEvent.ShowUIView";
    /// <summary>
    /// Unlike its neighbours, this one has no member in VornAppUIViewEvent, and its last part
    /// starts in lower case.
    /// </summary>
    public const string breakCloseUIView = "VornAppUIViewEvent.breakCloseUIView";
    public const string closeUIView = "VornAppUIViewEvent.CloseUIView";
    public const string afterCloseUIView = "VornAppUIViewEvent.AfterCloseUIView";

    /// <summary>
    /// AdaptiveUIContainer answers this by recomputing its base camera size and then its scale.
    /// </summary>
    public const string uiCameraSizeToUIView = "vrn_uiCamSizeToUIView";
    public const string uiActiveMainSceneObjects = "vrn_uiActiveMSObjects";
    public const string uiEnableMainScenario = "vrn_uiEnableMainScenario";
    public const string uiStartScreenFading = "vrn_uiStartFading";
    public const string uiRunScreenFading = "vrn_uiRunFading";
    public const string uiEndScreenFading = "vrn_uiEndFading";
    public const string uiSPTapActiveItem = "vrn_uiSPTapActiveItem";
    public const string uiSPTapNavItem = "vrn_uiSPTapNavItem";
    public const string uiSPLongTapNavItem = "vrn_uiSPLongTapNavItem";
    public const string uiSPMoveFinished = "vrn_uiSPMoveFinished";

    public const string pgShowUIView = "vrn_pgShowUIView";
    public const string pgSuccess = "vrn_pgSuccess";
    public const string pgReject = "vrn_pgReject";
    public const string pgClose = "vrn_pgClose";

    public const string raClose = "vrn_raClose";
    /// <summary>
    /// The success events for ra, contact and share begin with vxa_, their close events with vrn_,
    /// so a name can't be built from a common prefix.
    /// </summary>
    public const string raSuccess = "vxa_raSuccess";

    public const string contactUsClose = "vrn_cuClose";
    public const string contactUsSuccess = "vxa_cuSuccess";

    public const string shareClose = "vrn_shrClose";
    public const string shareSuccess = "vxa_shrSuccess";

    public const string cpRemoteUpdateData = "vrn_cpRemoteUpdateData";
    public const string cpStampAction = "vrn_cpStampAction";
    public const string cpStampUpdate = "vrn_cpStampUpdate";
    /// <summary>
    /// These repeat the view events under strings of their own, so a subscriber to createUIView is
    /// not subscribed to cpCreateUIView.
    /// </summary>
    public const string cpBeforeCreateUIView = "vrn_cpBeforeCreateUIView";
    public const string cpCancelCreateUIView = "vrn_cpCancelCreateUIView";
    public const string cpCreateUIView = "vrn_cpCreateUIView";
    public const string cpShowUIView = "vrn_cpShowUIView";
    public const string cpCloseUIView = "vrn_cpCloseUIView";
    public const string cpAfterCloseUIView = "vrn_cpAfterCloseUIView";

    public const string adsShowEngineAds = "vrk_adsShowEngineAds";
    public const string adsShowResultEngineAds = "vrk_adsShowResultEngineAds";
}
