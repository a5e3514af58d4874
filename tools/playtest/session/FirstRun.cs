using PrivacyBanner;
using Quil.ToolKit.DateOfBirth;
using Quil.ToolKit.StandardMenus.ParentalGate.UIView;

namespace Glyphora.Playtest;

/// <summary>A parent's way through the screens that come before the start screen.</summary>
internal sealed class FirstRun(Session session, bool takesPictures)
{
    /// <summary>Long enough for a screen to fade in, or for the year wheel to settle.</summary>
    private const float Pause = 0.7f;

    /// <summary>Begins wherever the game stands, and skips what it does not ask.</summary>
    public void Pass()
    {
        session.WaitUntil(() => !Session.IsIn(GameScenes.Loader) && !Session.IsIn(GameScenes.Logo));
        if (Shows<PassPrivacyBanner>("privacy") is { } accept)
        {
            if (takesPictures)
                TurnBackAtTheGate(Scenes.FindFirst<PrivacyBannerLinkedText>()!);

            session.Tap(accept);
            session.WaitUntil(() => !Session.IsIn(GameScenes.Privacy));
        }

        if (Shows<DateOfBirthDialog>("year-of-birth") is { } dialog)
            GiveYear(dialog);

        // The gate asks for consent, or moves on by itself at the end of a frame.
        if (session.Within(Pause, () => !Session.IsIn(GameScenes.AgeGate) || Scenes.Find("okButton") is not null)
            && Session.IsIn(GameScenes.AgeGate))
        {
            Look("consent");
            session.Tap("okButton");
        }
    }

    private T? Shows<T>(string picture)
        where T : Component
    {
        if (Scenes.FindFirst<T>() is null)
            return null;

        // What has nothing to ask is gone after a frame.
        session.Tick();
        if (Scenes.FindFirst<T>() is not null)
            Look(picture);

        return Scenes.FindFirst<T>();
    }

    /// <summary>The banner's link leaves the game, so a child who taps it meets the gate, and goes no further.</summary>
    private void TurnBackAtTheGate(Component link)
    {
        session.Tap(link);
        var gate = session.WaitFor<ParentalGateUIView>();
        Look("privacy-gate");
        session.Tap(gate.CloseButton!);
        session.WaitUntil(() => gate.IsDestroyed);
    }

    private void GiveYear(DateOfBirthDialog dialog)
    {
        // Only those over twelve are asked for consent, and a tour wants to see that too.
        var arrow = takesPictures ? dialog.RightArrow : dialog.LeftArrow;
        for (var step = 0; step < 2; step++)
        {
            session.Tap(arrow);
            session.Wait(Pause);
        }

        session.WaitUntil(() => dialog.DateSelector.CanSelect);
        session.Tap(dialog.OkButton);
        session.WaitUntil(() => dialog.IsDestroyed);
    }

    private void Look(string picture)
    {
        session.Wait(Pause);
        if (takesPictures)
            session.Picture(picture);
    }
}
