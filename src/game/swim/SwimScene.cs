/*
 * Sets up one round of the swim game, then runs it with three graphs side by side on one object:
 * one leads the round, one answers catches and one gives hints. They share the fields set here and
 * signal each other through broadcast events. The swimmer variable is empty until the main graph's
 * first state fills it, so only later steps may read its value.
 */
using Glyphora.Core;
using Glyphora.UI;
using Quil.ToolKit.ApplicationState;
using Quil.ToolKit.Audio;

namespace Glyphora.MiniGames.SwimCatch;

/// <summary>The swim game's scene, built around the character of the letter that is being played.</summary>
public sealed partial class SwimScene
{
    public const string LettersName = "Letters";

    private readonly int letterIndex = Alphabets.instance.KeyClamp(GameGlobals.NeededNumberNow);
    private readonly Var<SceneObject?> swimmer = new();
    private readonly string letter;
    private readonly bool rises;
    private readonly SceneObject playerParent;
    private readonly SceneObject letters;
    private readonly SceneObject shelf;
    private readonly SwinCatchStarManager stars;
    private readonly StarRow row;
    private readonly HandHelper hand;
    private Sound? voice;

    private SwimScene(SceneObject stage)
    {
        letter = Alphabets.instance.GetLetterBuyKey(letterIndex);
        // Read here only for its world and its frozen axis; the swimmer that plays is loaded by
        // the main graph.
        var character = AssetBundleContainer.Instance
            .LoadSceneObjectFromBundle(SwimCatchLogic.CharacterOf(letterIndex), AssetBundleType.Characters)!
            .Transform.GetChild(0);
        var world = character.Require<SwimHabitat>().World;
        // With y frozen, the coach asks for a hint gesture along x, otherwise along y.
        rises = character.Require<SwinCatchPlayerControl>().freezeY;

        var screen = stage.SetStage(LevelType.SwimCatchGame);
        SwimScenery.Build(stage, screen.Camera, world, rises);
        playerParent = stage.Child("Player");
        SwimmerWake.Build(stage, playerParent, world, rises);

        // Skins and letters have a raised sorting order. The group keeps them from covering buttons and dialogs.
        letters = stage.Child(LettersName).With<SortingGroup>();
        shelf = stage.Child("Templates").Inactive();
        stars = stage.Child("StarManager").Add<SwinCatchStarManager>(manager => manager.playerParent = playerParent.Transform);
        // Needs the star manager first, as its winning count is passed to the row.
        row = StarRow.Build(screen.Hud, letter, stars.starForWin);
        hand = stage.Child("HandHelper")
            .Add<HandHelper>(helper => (helper.CharacterParentObject, helper.speed) = (playerParent, 7));
        hand.HandTemplate = hand.SceneObject.Child("Hand").Inactive();
        hand.HandTemplate.Art("colouring/hint-hand").Scaled(1.25f);
    }

    public static void Build(SceneObject stage)
    {
        var scene = new SwimScene(stage);
        stage.Child("Game")
            .WithGraph("SwimCatch_Main", scene.Main)
            .WithGraph("SwimCatch_Referee", scene.Referee)
            .WithGraph("SwimCatch_Coach", scene.Coach);
    }

    private void SayLetter()
    {
        // Must come before the assignment, which drops the only handle by which the previous word
        // can be faded.
        Hush();
        voice = Audio.PlaySound($"Letters/{AppState.instance.currentLangStr}/{letter}", groupName: Audio.GroupNameVoice);
        row.Nudge();
    }

    /// <summary>
    /// Does nothing until a first word has been spoken.
    /// </summary>
    private void Hush() => voice?.Fade(0.1f, volume: -1);
}
