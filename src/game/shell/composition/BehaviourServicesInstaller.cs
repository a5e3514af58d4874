using System.Collections;
using Larko.CrossPromotion;

namespace Glyphora;

/// <summary>Starts the services that can wait until their scene has shown its first frames.</summary>
public sealed class BehaviourServicesInstaller : Behaviour
{
    public RunPromoLoader promoLoader = null!;

    protected override void OnStart() => StartRoutine(StartLate());

    private IEnumerator StartLate()
    {
        yield return null;
        yield return null;

        promoLoader.Initialize();
    }
}
