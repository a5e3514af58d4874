/*
 * Lists upper-case event strings, separate from those in AMEvents even where the constants share a
 * name: pgSuccess is VRN_PG_SUCCESS here and vrn_pgSuccess there.
 */
namespace Quil.ToolKit.EventTypes;

/// <summary>The names of the events that menus send to state machines.</summary>
public static class PMEvents
{
    public const string cpOpenUIView = "VRN_CP_OPEN_UIVIEW";
    public const string cpCloseUIView = "VRN_CP_CLOSE_UIVIEW";

    public const string pgOpenUIView = "VRN_PG_OPEN_UIVIEW";
    public const string pgSuccess = "VRN_PG_SUCCESS";
    public const string pgReject = "VRN_PG_REJECT";
    public const string pgClose = "VRN_PG_CLOSE";
    /// <summary>
    /// Distinct from pgClose: a state machine that listens for one does not react to the other.
    /// </summary>
    public const string pgCloseUIView = "VRN_PG_CLOSE_UIVIEW";

    public const string raClose = "VRN_RA_CLOSE";
    public const string raSuccess = "VRN_RA_SUCCESS";

    public const string contactUsClose = "VRN_CU_CLOSE";
    public const string contactUsSuccess = "VRN_CU_SUCCESS";

    public const string shareClose = "VRN_SHR_CLOSE";
    public const string shareSuccess = "VRN_SHR_SUCCESS";
}
