namespace StateMachineActions;

/// <summary>Lets a blob crawl sideways, and sends its event while it is not far to the right of the bucket.</summary>
public sealed class KlyaksaOtpolzanie : StateAction
{
    public Var<SceneObject?>? sceneObject;

    /// <summary>Below zero it goes left.</summary>
    public Var<float> speed = new();
    public Var<float> DistanceToVedro = new();
    public string? ArrivedEvent;
    public Var<SceneObject?> Vedro = new();

    protected override void OnUpdate()
    {
        if (Target(sceneObject)?.Transform is not { } blob)
            return;

        blob.Position += Vector3.Right * (speed * Time.Delta);
        if (blob.Position.X - Target(Vedro)?.Transform.Position.X < DistanceToVedro.Value)
            Send(ArrivedEvent);
    }
}
