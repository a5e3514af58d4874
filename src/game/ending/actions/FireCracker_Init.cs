using Glyphora;

namespace StateMachineActions;

/// <summary>Launches five to seven rockets at points around the upper middle of the screen.</summary>
public sealed class FireCracker_Init : StateAction
{
    private static readonly Vector3 Behind = new(0, 0, 1000);

    /// <summary>Where the rockets start.</summary>
    public Var<SceneObject?>? owner;
    public Var<SceneObject?> FireCracker = new(), Salute = new();

    /// <summary>The depth at which the rockets fly, if not just in front of the camera.</summary>
    public float? flightDepth;

    protected override void OnEnter()
    {
        if (Target(Chance.Coin ? FireCracker : Salute) is { } template && Target(owner) is { } pad)
        {
            foreach (var (index, point) in Points(Chance.Range(5, 8), flightDepth).Index())
            {
                var rocket = template.Clone().At(pad.Transform.Position + Behind).Require<Raketa_Controller>();
                rocket.Transform.LocalScale = pad.Transform.LocalScale / 2;
                (rocket.PosTo, rocket.WaitTime, rocket.ScaleTo) = (point, 1 + 0.1f * index, Vector3.One * 0.8f);
                rocket.FlightDepth = flightDepth;
            }
        }

        Finish();
    }

    private static IEnumerable<Vector3> Points(int count, float? depth)
    {
        var middle = Camera.Main!.Transform.Position + Behind + Vector3.Up * (ScreenView.HalfHeight / 3);
        middle.Z = depth ?? middle.Z;
        var (start, step) = (Chance.Range(0f, 360), Chance.Range(1, count) * 360f / count);
        yield return middle;
        for (var i = 0; i < count - 1; i++)
            yield return middle + Quaternion.Euler(0, 0, start + i * step) * Vector3.Up * (ScreenView.HalfHeight / 2);
    }
}
