/*
 * Registers the builder of the scene and the graph templates that a round uses, all under their
 * keys. Build makes one HidingGround and fills in its holders, through which the graphs of the
 * round find each other. The set-up graph then makes the silhouettes, the hiders and the decoys,
 * and hands them to Begin, which switches on their state machines.
 */
using Glyphora.Boxes;
using Glyphora.UI;
using StateMachineActions;

namespace Glyphora.MiniGames.HideAndSeek;

/// <summary>Hide-and-seek: the child catches three characters at the edges, and carries each to its silhouette.</summary>
public static class HideAndSeekGame
{
    /// <summary>Behind the characters that were found, who cheer in the middle, and in front of their silhouettes.</summary>
    public const float FireworksDepth = 3000;

    private const float SilhouetteDepth = 4000;
    private const float CaughtDepth = 2000;

    public static void Register()
    {
        Scenery.AllowInBundles();
        GameScenes.Register(GameScenes.HideAndSeek, Build);
        Resources.Register(GraphTemplates.HideAndSeekLogic,
            () => new StateGraph(GraphTemplates.HideAndSeekLogic, LogicGraph.Write));
        Resources.Register(GraphTemplates.HidingCharacter,
            () => new StateGraph(GraphTemplates.HidingCharacter, graph => new HiderGraph(graph).Write()));
    }

    private static void Build(SceneObject stage)
    {
        stage.SetStage(LevelType.HideAndSeekGame);

        // HidingGround scales this object to the screen, by 0.8 for a half width of 944, so
        // silhouettes and caught characters shrink together. The holders made on the stage keep
        // their own scale.
        var board = stage.Child("Board").With<HidingGround>(out var ground);
        ground.Shadows = board.Child("Silhouettes").At(0, 0, SilhouetteDepth).With<HighlightController>();
        ground.Caught = board.Child("Caught").At(0, 0, CaughtDepth);
        (ground.Waiting, ground.Decoys) = (stage.Child("Waiting"), stage.Child("Decoys"));
        (ground.Peeking, ground.Running) = (stage.Child("Peeking"), stage.Child("Running"));
        ground.HintCarrier = HintGraph.AddHand(stage, SeekingHintGraph.Write);
        ground.Narrator = stage.Child("Narrator").WithGraph("Narrator", NarratorGraph.Write);
        // SetUp reads Shadows, Waiting and Decoys while it writes its graph, so they must be
        // assigned before this line.
        stage.Child("Preset").WithGraph("Set-up", SetUp);
    }

    private static void SetUp(GraphBuilder graph)
    {
        var (ground, letter, preset) = (HidingGround.Current, GameGlobals.NeededNumberNow, new Var<SceneObject?>());

        // The first two actions share the preset variable, and Begin comes last because it reads
        // the finished children of all three holders.
        graph.State("Setting up")
            .Do(new SilhouettesController
            {
                currentCharacterIndex = letter, storePreset = preset, shadowParent = ground.Shadows, presetParent = graph.Owner,
            })
            .Do(new HideAndSeekInitializer { currentCharacterIndex = letter, preset = preset, charactersParent = ground.Waiting })
            .Do(new CreateIncorrectCharacters { correctCharacterIndex = letter, neededParent = ground.Decoys })
            .Do(ground.Begin);
    }
}
