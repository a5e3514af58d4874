/*
 * Builds the cloud and the graph that brings it in, swings it and sends it off. It waits above the
 * screen until Rain comes, goes through Come into Swing, and on Leave moves out to the right and
 * is destroyed. The graph's steps share place, the target of both moves.
 */
using Assets.Scripts.Larko;
using StateMachineActions;

namespace Glyphora.Bubbles;

/// <summary>The cloud that the letters rain from.</summary>
internal static class RainCloud
{
    public const string Rain = "Cloud/Rain";
    public const string Leave = "Cloud/Leave";

    public static SceneObject Build(SceneObject stage)
    {
        var blink =
            new ClipBuilder("Blink", 3.4f, WrapMode.Loop).On("cloud/eyes").StretchY((3.1f, 1), (3.2f, 0.1f), (3.35f, 1)).Build();
        var cloud = stage.Child("Cloud").At(0, 2 * ScreenView.StandardHalfHeight).WithGraph("Cloud", Behave)
            .With<ClipPlayer>(player => (player.Clips, player.DefaultClip, player.PlayAtStart) = ([blink], blink, true));
        cloud.Art("bubbles/cloud").With<AmbientMotion>(sway => (sway.Degrees, sway.Breath, sway.Period) = (2, 0.025f, 2.6f));
        return cloud;
    }

    private static void Behave(GraphBuilder graph)
    {
        Var<Vector3> place = new();
        Var<float> time = new();
        var width = 0f;

        graph.On(Leave, "Leave");
        graph.State("Away").On(Rain, "Come");
        graph.State("Come")
            .Do(new MoveCloudToCenter())
            .Do(() =>
            {
                (place.Value, time.Value, width) = (graph.Owner.Transform.Position, 0, ScreenView.HalfWidth);
                // MoveCloudToCenter has put the cloud where it belongs; that is stored, and the
                // cloud starts 600 higher to drop into it. Time 0 makes CloudMovement begin at
                // that very place.
                graph.Owner.Transform.Position += Vector3.Up * 600;
            })
            .Do(Act.MoveTo(place, 0.9f, Ease.OutBack))
            .Then("Swing");
        // A new screen width changes both the place and the swing, so the cloud comes in again.
        graph.State("Swing")
            .Do(new CloudMovement { yPosition = 14, xt = 4, yt = 1.3f, time = time })
            .Do(Act.When(() => ScreenView.HalfWidth != width, "Resized"))
            .On("Resized", "Come");
        graph.State("Leave")
            .Do(new CloudGoesAwayParams { endPosition = place }, Act.MoveTo(place, 1.6f, Ease.InBack))
            .After(Act.Destroy());
    }
}
