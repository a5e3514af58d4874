namespace Glyphora.Boxes;

/// <summary>How the graph of a letter, mark or hyphen ends: it waits in the row, then takes its place in the word.</summary>
internal static class WordMember
{
    public const string Resting = "Resting";
    public const string LineUp = "LineUp";
    public const string Speak = "Speak";
    public const float LineUpSeconds = 0.6f;

    /// <param name="speaking">What it does at its turn, when the finished word is read out.</param>
    public static State RestInWord(this GraphBuilder graph, params ReadOnlySpan<StateAction> speaking)
    {
        graph.Var<float>("xBound");
        var (x, angle) = (graph.Var<float>("xPos"), graph.Var<float>("angle"));
        var resting = graph.State(Resting).On(LineUp, "Lining up").On(Speak, "Speaking");
        graph.State("Lining up")
            .Do(Act.MoveTo(Var.From(() => graph.Owner.Transform.Position with { X = x }), LineUpSeconds, Ease.OutBack))
            .Do(Act.TurnTo(angle, LineUpSeconds))
            .Then(Resting);
        graph.State("Speaking").Do(speaking).Then(Resting);
        return resting;
    }
}
