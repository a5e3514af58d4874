using Glyphora.MiniGames.SwimCatch;
using Quil.ToolKit.Extensions.Engine;

/// <summary>Counts the stars, and tells the swimmer when there are enough.</summary>
public sealed class SwinCatchStarManager : Component
{
    private static State Game => GameInstance.Current.Get<State>();

    /// <summary>Its first child is the swimmer.</summary>
    public Transform? playerParent;

    public int starCount;
    public int starForWin = 5;

    /// <summary>The one that was created last.</summary>
    public static SwinCatchStarManager? instance { get => Game.instance; private set => Game.instance = value; }

    public void AddStar()
    {
        if (++starCount == starForWin && playerParent.OrNull() is { ChildCount: > 0 } parent)
            parent.GetChild(0).Get<SwinCatchPlayerControl>()?.FinishLevel();
    }

    protected override void OnCreate() => instance = this;

    private sealed class State
    {
        public SwinCatchStarManager? instance;
    }
}
