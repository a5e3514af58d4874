using Quil.ToolKit.Extensions.Engine.Routine;

namespace Packages.Glyphora.Scripts;

/// <summary>Sets the local position a few frames in, when everything else has had its say.</summary>
public sealed class SetPositionAfterStart : Behaviour
{
    public Vector3 Position;

    protected override void OnStart() => StartRoutine(RoutineHelper.WaitThenCallback(5, () =>
        Transform.LocalPosition = Position));
}
