using Assets.Scripts.Larko.PMScripts.LastLevel;
using Glyphora;
using Glyphora.MiniGames.SwimCatch;

namespace MiniGames.SwimCatchGame;

/// <summary>Judges whatever the swimmer touches: the current letter earns a star, anything else slows it down.</summary>
public sealed class OnOverlapEnterCustom : Behaviour, ITriggerListener
{
    private const string destroyOldBubble = SwimEvents.Pop;

    private SwinCatchPlayerAnimation playerAnimationController = null!;
    private MoverUVCoords backgroundMover = null!;
    private string letter = "";

    /// <summary>Whether an object is a holder of the letter, marked by the hint or not.</summary>
    public static bool Carries(SceneObject holder, string letter) =>
        LetterObjects.WithoutClone(holder.Name) == letter || holder.Name == letter + GetParamsHendHelp.Mark;

    public void OnTriggerEnter(Collider other)
    {
        if (Carries(other.SceneObject, letter))
        {
            SwinCatchStarManager.instance!.AddStar();
            StateMachine.Broadcast(SwimEvents.RightCatch);
            playerAnimationController.CorrectAnimationPlay();
        }
        else
        {
            backgroundMover.ChangeSpeed();
            StateMachine.Broadcast(SwimEvents.WrongCatch);
            playerAnimationController.WrongAnimationPlay();
        }

        other.Get<StateMachine>()?.Send(destroyOldBubble);
    }

    protected override void OnStart()
    {
        playerAnimationController = Require<SwinCatchPlayerAnimation>();
        backgroundMover = Scenes.FindFirst<MoverUVCoords>()!;
        letter = LetterProgress.CurrentLetter;
    }
}
