using Glyphora.MainScreen;
using Quil.ToolKit.Enums;

namespace QuilMosslings.UI.Menus;

/// <summary>
/// Lays the settings out: with the reading-mode buttons in languages that have syllables, without them in the rest.
/// </summary>
public sealed class SettingsMenuInstaller : SyllableBound
{
    /// <summary>How far the buttons for grown-ups sit below their default place.</summary>
    private const float Compaction = 90;

    public SceneObject backgroundPanel = null!;
    public SceneObject modePanel = null!;
    public SceneObject buttonsPanel = null!;
    public SceneObject languageButton = null!;
    public SceneObject leftButton = null!;
    public SceneObject rightButton = null!;
    public SceneObject closeButton = null!;
    public SceneObject reviewButton = null!;
    public SceneObject supportButton = null!;
    public SceneObject devSiteButton = null!;

    public Vector3 backgroundDefaultPosition = new(-26, -26, 0);
    public Vector3 modeDefaultPosition = new(-19, 433, 0);
    public Vector3 chooseLangDefaultPosition = new(-25, 277, 0);
    public Vector3 buttonsDefaultPosition;
    public Vector3 boxColliderDefaultPosition = new(-29, 282, 0);
    public Vector3 reviewDefaultPosition = new(-25, 0, 0);
    public Vector3 supportDefaultPosition = new(-25, -130, 0);
    public Vector3 devSiteDefaultPosition = new(-25, -260, 0);

    public static void DestroyObj(SceneObject go)
    {
        go.SetActive(false);
        go.Destroy();
    }

    public void Supported() => goSup();

    public void Unsupported() => goUnSup();

    // The buttons must have been created before they are hidden, or they would never hear of the view's end.
    protected override void OnCreate() => Listen();

    protected override void OnStart() => OnChangeLangUI(CurrentLanguage);

    protected override void Apply(bool hasSyllables)
    {
        leftButton.SetActive(hasSyllables);
        rightButton.SetActive(hasSyllables);

        var spread = hasSyllables ? Vector3.Zero : Vector3.Up;
        backgroundPanel.At(backgroundDefaultPosition).Scaled(1, 0.85f);
        languageButton.At(chooseLangDefaultPosition - spread * 100);
        buttonsPanel.At(buttonsDefaultPosition + spread * 75 - Vector3.Up * Compaction).Scaled(1);
        modePanel.At(modeDefaultPosition - spread * 75);
        reviewButton.At(reviewDefaultPosition + spread * 20);
        supportButton.At(supportDefaultPosition + spread * 5);
        devSiteButton.At(devSiteDefaultPosition - spread * 5);
        backgroundPanel.Transform.Parent?.Get<BoxCollider>()?.Center =
            boxColliderDefaultPosition - spread * 25 - Vector3.Up * Compaction;
    }
}
