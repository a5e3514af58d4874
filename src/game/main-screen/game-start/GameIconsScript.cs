using System.Collections;
using Glyphora;
using KTools.Scripts.Services;
using Quil.ToolKit.ApplicationState;
using Quil.ToolKit.Audio;

/// <summary>Starts one game for one letter when its icon is tapped. On each start screen the first tap wins.</summary>
public sealed class GameIconsScript : Behaviour
{
    private static State Game => GameInstance.Current.Get<State>();

    /// <summary>A finger that travels this share of the screen's height is scrolling the map.</summary>
    private const float SwipeShare = 0.07f;

    /// <summary>Counted from 1.</summary>
    public int LetterIndex;

    /// <summary>The icon's place in its row, which is one less than the index of the game's scene.</summary>
    public int GameIndex;

    public string Letter = "";

    private Vector2 touchPos;

    public static bool GameChoosed { get => Game.GameChoosed; set => Game.GameChoosed = value; }

    /// <param name="index">The letter, counted from 0, that the next map is built around.</param>
    public static void SetLastLetterIndex(int index) => LetterProgress.LastLetterPlayed = index;

    public void Touch()
    {
        if (!GameChoosed)
            StartRoutine(DelayedStart());
    }

    private IEnumerator DelayedStart()
    {
        GameChoosed = true;
        Audio.PlaySound("Effects/Star");
        TapReactionService.Bounce(SceneObject, 0.5f);
        GameIconTapReaction.Tap(Transform);
        yield return Wait.Seconds(1);
        StartGame();
    }

    private void StartGame()
    {
        (GameGlobals.NeededNumberNow.Value, GameGlobals.NeededLetter.Value) = (LetterIndex, null);
        LetterProgress.IsOneGame = GameGlobals.OneGameAndGoHome.Value = true;
        ScenarioExtentions.SetScenarVariable("{Lang}", AppState.instance.currentLangStr);
        SetLastLetterIndex(LetterIndex - 1);
        LetterProgress.CurrentLetter = Letter;
        StartScreenAnalyticsHandler.StartGame();
        KTFader.FadeInAndLoadLevel(1, Color.White, GameIndex + 1);
    }

    private void OnMouseDownMT() => touchPos = Input.PointerPosition;

    private void OnMouseUpAsButtonMT()
    {
        if (Vector2.Distance(Input.PointerPosition, touchPos) / Display.Height < SwipeShare)
            Touch();
    }

    private sealed class State
    {
        public bool GameChoosed;
    }
}
