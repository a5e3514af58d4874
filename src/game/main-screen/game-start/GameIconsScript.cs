using System.Collections;
using KTools.Scripts.Services;
using Quil.ToolKit.ApplicationState;
using Quil.ToolKit.Audio;

/// <summary>Starts one game for one letter when its icon is tapped. On each start screen the first tap wins.</summary>
public sealed class GameIconsScript : Behaviour
{
    /// <summary>A finger that travels this share of the screen's height is scrolling the map.</summary>
    private const float SwipeShare = 0.07f;

    /// <summary>Counted from 1.</summary>
    public int LetterIndex;

    /// <summary>The icon's place in its row, which is one less than the index of the game's scene.</summary>
    public int GameIndex;

    public string Letter = "";

    private Vector2 touchPos;

    public static bool GameChoosed { get; set; }

    /// <param name="index">The letter, counted from 0, that the next map is built around.</param>
    public static void SetLastLetterIndex(int index) => Prefs.SetInt(SceneBuilder.LastLetterKey, index);

    public void Touch()
    {
        if (!GameChoosed)
            StartRoutine(DelayedStart());
    }

    private IEnumerator DelayedStart()
    {
        GameChoosed = true;
        Audio.PlaySound("Sounds/Effects/Star");
        TapReactionService.Bounce(SceneObject, 0.5f);
        GameIconTapReaction.Tap(Transform);
        yield return Wait.Seconds(1);
        StartGame();
    }

    private void StartGame()
    {
        var language = AppState.instance.currentLangStr;
        Variables.Global.Define<int>("NeededNumberNow").Value = LetterIndex;
        Variables.Global.Define<string?>("Larko/Common/NeededLetter").Value = null;
        Prefs.SetInt("IsOneGame", 1);
        Variables.Global.Define<bool>("OneGameAndGoHome").Value = true;
        ScenarioExtentions.SetScenarVariable("{Lang}", language);
        SetLastLetterIndex(LetterIndex - 1);
        Prefs.SetString("CurrentLetter_" + language, Letter);
        StartScreenAnalyticsHandler.StartGame();
        KTFader.FadeInAndLoadLevel(1, Color.White, GameIndex + 1);
    }

    private void OnMouseDownMT() => touchPos = Input.PointerPosition;

    private void OnMouseUpAsButtonMT()
    {
        if (Vector2.Distance(Input.PointerPosition, touchPos) / Display.Height < SwipeShare)
            Touch();
    }
}
