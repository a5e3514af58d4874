using Packages.Glyphora.Services.AdService;
using Quil.ToolKit.AdvertisementService;

namespace StateMachineActions;

/// <summary>Asks for an interstitial when a letter is entered, if the remote switch for that is on.</summary>
public sealed class ShowAdOnNumberEnter : StateAction
{
    protected override void OnEnter()
    {
        if (ZuliAdSettings.ShowAdInEnterLetter)
            AdvertisementServiceLocator.ServiceFor<AdServiceDecorator>()?.ShowAd(AdType.Interstitial);
        Finish();
    }
}
