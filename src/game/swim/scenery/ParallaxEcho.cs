namespace Glyphora.MiniGames.SwimCatch;

/// <summary>Keeps a nearer or farther layer of scenery in step with the main one, through every slowing.</summary>
public sealed class ParallaxEcho : Behaviour
{
    public SwinCatchParallax Leader = null!;

    /// <summary>Its speed, as a share of the leader's.</summary>
    public float Share = 1;

    protected override void OnUpdate()
    {
        var layer = Require<SwinCatchParallax>();
        (layer.speedX, layer.speedY) = (Leader.speedX * Share, Leader.speedY * Share);
    }
}
