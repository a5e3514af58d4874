using System.Collections;

namespace Quil.ToolKit.Core.Engine.Threading.Routines;

/// <summary>Runs routines for services that are not components.</summary>
public interface IRoutineRunner
{
    Routine? StartRoutine(IEnumerator routine);

    void StopRoutine(Routine? handle);
}
