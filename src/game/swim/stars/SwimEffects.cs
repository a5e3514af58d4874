/*
 * Makes the hint's glow and the firework star, whose graph runs without further calls. In Rise the
 * star picks a goal, waits for up to 0.7 seconds and flies there; in Burst it sparkles, shrinks
 * and is destroyed.
 */
using Assets.Scripts.Larko.PMScripts.LastLevel;
using Glyphora.Ending;
using Quil.ToolKit.Audio;

namespace Glyphora.MiniGames.SwimCatch;

/// <summary>The firework and the glow of the swim game.</summary>
public static class SwimEffects
{
    /// <summary>The glow behind a hinted letter.</summary>
    public static SceneObject CreateHint()
    {
        var hint = Template.Create("NeededLetterHint");
        hint.Art("swim/effects/glow").With<AmbientMotion>(glow => (glow.Spin, glow.Breath, glow.Period) = (-25, 0.07f, 1.2f));
        return hint;
    }

    /// <summary>A star that shoots up and bursts.</summary>
    public static SceneObject BuildFirework(SceneObject shelf)
    {
        var firework = shelf.Child("FireworkStar").WithGraph("SwimCatch_Firework", Shoot);
        // The spin is on the picture, a child, so it does not mix with the graph's moving and
        // scaling of the star itself.
        firework.Art("swim/row/star").Scaled(1.6f).With<AmbientMotion>(star => star.Spin = 320);
        return firework;
    }

    private static void Shoot(GraphBuilder graph)
    {
        // Shared by both states: EndGameFirework has to fill it before the flight and the sparkles
        // read it.
        var goal = new Var<Vector3>();
        graph.State("Rise")
            .Do(new EndGameFirework { starGo = graph.Owner, isCreateStars = false, neededPosition = goal })
            .Do(Act.DelayBetween(0, 0.7f))
            .After(Act.MoveTo(goal, 0.7f, Ease.Out))
            .Then("Burst");
        graph.State("Burst")
            .Do(() =>
            {
                Sparkles.Firework(goal);
                Audio.PlaySound("Effects/Firework", volume: 0.3f, speed: Chance.Range(0.9f, 1.2f));
            })
            .Do(Act.ScaleTo(Vector3.Zero, 0.25f, Ease.InBack))
            .After(Act.Destroy());
    }
}
