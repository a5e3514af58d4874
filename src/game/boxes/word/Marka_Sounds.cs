using Glyphora.Boxes;
using KTools.Scripts.Services;
using Quil.ToolKit.ApplicationState;
using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.Scenario.Utils;
using Quil.ToolKit.Utilities.Animation;

namespace StateMachineActions;

/// <summary>Sounds out a syllable letter by letter and then whole, or says one letter. What is heard throbs.</summary>
public sealed class Marka_Sounds : StateAction
{
    private const string LetterBody = "BODY_CONTROL";

    /// <summary>A syllable's mark or, when reading by letters, a letter.</summary>
    public Var<SceneObject?>? owner;

    public Var<string> sylName = "";

    /// <summary>Seconds from one sound to the next.</summary>
    public Var<float> timeForLetter = 0;

    public Var<float> volume = 1;

    /// <summary>Says only the whole syllable, or only the letter.</summary>
    public Var<bool> onlySyl = false;

    private readonly List<string> sounds = [];
    private Transform voiced = null!;
    private bool byLetters;
    private float elapsed;
    private int said;

    protected override void OnEnter()
    {
        voiced = Target(owner)!.Transform;
        (byLetters, elapsed, said) = (Alphabets.instance.IsOneCharMode, 0, 0);
        sounds.Clear();
        if (voiced.Name != BoxesNames.Hyphen)
            Prepare();

        if (sounds.Count == 0)
            Finish();
    }

    protected override void OnUpdate()
    {
        elapsed += Time.Delta;
        if (elapsed <= timeForLetter * said)
            return;

        var language = AppState.instance.currentLangStr;
        var folder = IsSyllableNext(language) ? "Syllables/" : "Letters/";
        if (Resources.Load<AudioClip>($"Sounds/{folder}{language}/{sounds[said]}") is { } clip)
            ScenarioUtils.PlaySound(clip, volume);

        Throb(NextStamp());
        if (++said == sounds.Count)
            Finish();
    }

    private static void Throb(SceneObject? stamp)
    {
        if (stamp is null)
        {
            EngineLog.Info("Cant Play BOX_SCALE");
            return;
        }

        KLogger.Print(KLogType.UI, $"Child is {stamp.Name}");
        Anim.PlayWithSound(stamp, "BOX_SCALE", wrapMode: WrapMode.Once, soundVolume: 0, timeStart: 0, alignSound: false);
    }

    private void Prepare()
    {
        if (!byLetters && !onlySyl && voiced.ChildCount != 1)
            sounds.AddRange(voiced.Children.Select(slot => BoxesNames.KeyOf(slot.GetChild(0).Name)));

        if (!byLetters || onlySyl)
            sounds.Add(byLetters ? BoxesNames.KeyOf(voiced.Name) : sylName.Value);

        if (!onlySyl)
            WrapChildren();

        if (!byLetters)
            voiced = voiced.GetChild(0);
    }

    /// <summary>Gives the letters a parent of their own, so that they can throb as one.</summary>
    private void WrapChildren()
    {
        var children = voiced.Children.ToArray();
        var container = voiced.SceneObject.Child("StampContainer").With<ClipPlayer>();
        foreach (var child in children)
            child.SetParent(container.Transform);
    }

    private bool IsSyllableNext(string language)
    {
        // Russian has no recordings of syllables that are one letter long.
        var isLoneRussianLetter = language == "ru" && said == 0
            && (voiced.ChildCount == 1 || voiced.Name.Contains(BoxesNames.Figure, StringComparison.Ordinal));
        return !byLetters && said == sounds.Count - 1 && !isLoneRussianLetter;
    }

    private SceneObject? NextStamp()
    {
        if (byLetters)
            return voiced.SceneObject.FindChild(LetterBody);

        var isWhole = onlySyl || said == voiced.ChildCount || voiced.ChildCount == 1;
        return isWhole ? voiced.SceneObject : voiced.GetChild(said).SceneObject.FindChild(LetterBody);
    }
}
