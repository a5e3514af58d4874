using Quil.ToolKit.Analytics.ATT.AcceptDate;
using Quil.ToolKit.Analytics.ATT.CoreMenuAtt;
using Quil.ToolKit.DateOfBirth;
using Quil.ToolKit.DateOfBirth.Inject;

namespace Glyphora;

/// <summary>Asks for the year of birth, then asks those who are old enough about data collection, and moves on.</summary>
public sealed class MeetingAgeMenuShow : Component
{
    public string PrivacyLink = "";
    public int NextSceneIndex;

    [Inject]
    private DateOfBirthDialogFactory factory = null!;

    [Inject]
    private IAnalyticsDataCollectionBanner dataCollectionBanner = null!;

    [Inject]
    private IAcceptedAge acceptedAge = null!;

    protected override void OnCreate()
    {
        var dialog = factory.OpenDialog(PrivacyLink);
        dialog.OnClose += OnDialogClosed;
    }

    private void OnDialogClosed()
    {
        // A year given at an earlier start counts too, so that a parent who left before answering is asked again.
        var asksConsent = acceptedAge.Accept(DateOfBirthDialog.StoredAge)
            && dataCollectionBanner.Show(new(), _ => LoadNextScene());
        if (!asksConsent)
            LoadNextScene();
    }

    private void LoadNextScene() => Scenes.Load(NextSceneIndex);
}
