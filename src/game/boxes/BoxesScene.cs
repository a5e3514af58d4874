/*
 * Builds the stage of the word game from top to bottom in one call. The Playground gets its
 * holders first, then the hint hand, then come the patterns, and last the object whose graph runs
 * the round and receives those patterns.
 */
using Glyphora.UI;
using Quil.ToolKit.Scenario;

namespace Glyphora.Boxes;

/// <summary>The scene of the word game: an empty meadow, and the patterns from which a round is built on it.</summary>
internal static class BoxesScene
{
    private const float Horizon = -10;

    public static void Build(SceneObject stage)
    {
        stage.SetStage(LevelType.BoxesGame);
        stage.Meadow(Horizon);

        var place = stage.Child("Playground").With<Playground>(out var ground);
        ground.Row = place.Child("Row");
        ground.Stand = place.Child("Stand");
        ground.LooseParts = ground.Stand.Child(BoxesNames.PartsHolder);
        (ground.Waiting, ground.Running) = (stage.Child("Waiting letters"), stage.Child("Running letters"));
        (ground.Peeking, ground.Caught) = (stage.Child("Peeking letters"), stage.Child("Caught letters"));

        // Playground sends its interrupt to this carrier's parent, so the hint's state machine has
        // to sit directly above it.
        ground.HintCarrier = HintGraph.AddHand(stage, HintGraph.Write);

        // The inactive parent keeps the patterns themselves out of play, whatever their own active
        // flags say.
        var patterns = stage.Child("Patterns").Inactive();
        patterns.Child(RoundGraph.WrapperPattern)
            .With<ClipPlayer>(player => (player.Clips, player.Enabled) = (WrapperClips.All(), false))
            .WithGraph("Box", BoxGraph.Write);
        patterns.Art("boxes/hyphen", RoundGraph.HyphenPattern).WithGraph("Hyphen", graph => graph.RestInWord());
        patterns.Child(RoundGraph.PaintingLoader).Inactive().WithScript("ShowPainting");
        stage.Child("Round").WithGraph("Round", graph => new RoundGraph(graph, patterns).Write());
    }
}
