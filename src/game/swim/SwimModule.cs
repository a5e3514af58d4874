using Assets.Scripts.Larko.PMScripts.LastLevel;

namespace Glyphora.MiniGames.SwimCatch;

/// <summary>The game in which a letter's character travels through lanes of letters and catches its own.</summary>
public static class SwimModule
{
    public static void Register()
    {
        GameScenes.Register(GameScenes.Swim, SwimScene.Build);
        Resources.Register(GetParamsHendHelp.HintPath, SwimEffects.CreateHint);
        BundleTypes.Allow<QuilMosslings.UI.FastTravelBarScale>();
    }
}
