using Glyphora;

namespace StateMachineActions;

/// <summary>Asks for an interstitial when a letter is entered, if the remote switch for that is on.</summary>
public sealed class ShowAdOnNumberEnter : StateAction
{
    protected override void OnEnter()
    {
        if (ZuliAdSettings.ShowAdInEnterLetter)
            ZuliAdSettings.RequestInterstitial();
        Finish();
    }
}
