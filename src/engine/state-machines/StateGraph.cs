namespace Quil.Engine;

/// <summary>A behaviour that can be put on any number of machines. Each runs its code once, to get actions of its own.</summary>
/// <example>
/// <code>
/// new StateGraph("Lamp", graph =>
/// {
///     graph.State("Dark").On("MouseMT/Down", "Lit");
///     graph.State("Lit").Do(Act.ScaleTo(Vector3.One, 0.2f)).After(Act.Delay(3)).Then("Dark");
/// });
/// </code>
/// </example>
public sealed class StateGraph : EngineObject
{
    public StateGraph(string name, Action<GraphBuilder> build)
    {
        Name = name;
        Build = build;
    }

    internal Action<GraphBuilder> Build { get; }
}

/// <summary>Puts graphs on objects while a scene or template is written.</summary>
public static class GraphBuilding
{
    extension(SceneObject target)
    {
        public SceneObject WithGraph(StateGraph graph, bool enabled = true) =>
            target.With<StateMachine>(machine => (machine.Graph, machine.Enabled) = (graph, enabled));

        public SceneObject WithGraph(string name, Action<GraphBuilder> build, bool enabled = true) =>
            target.WithGraph(new StateGraph(name, build), enabled);
    }
}
