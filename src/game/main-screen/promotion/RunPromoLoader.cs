using System.Collections;
using Glyphora.MainScreen;

namespace Larko.CrossPromotion;

/// <summary>Starts loading the promotions soon after the services are up, so that the map finds its icons ready.</summary>
public sealed class RunPromoLoader : Behaviour
{
    private const int Places = 8;

    public void Initialize() => StartRoutine(AsynkStart());

    private static IEnumerator AsynkStart()
    {
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        DelayedStart();
    }

    private static void DelayedStart() => Promotions.Load(Places);
}
