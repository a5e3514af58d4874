/*
 * Builds the templates that SwimCatchLogic clones for each letter: the groups of skins, and a
 * holder with a state machine. A placed clone drifts across the view until it passes the far edge
 * and leaves, or until OnOverlapEnterCustom sends it SwimEvents.Pop. A touched holder bursts if it
 * carries the current letter and wobbles if not, and both ways end in Settle, which destroys it.
 * Right is told from wrong by the holder's name, which CreateLetterWithSkin sets.
 */
using Glyphora.Ending;
using MiniGames.SwimCatchGame;
using Quil.ToolKit.Audio;
using StateMachineActions;
using static Glyphora.MiniGames.SwimCatch.SwimCatchLogic;

namespace Glyphora.MiniGames.SwimCatch;

/// <summary>The templates of what drifts towards the swimmer: the holder of a letter, and the skins that it rides on.</summary>
public static class LetterHolders
{
    private static Kept Game => GameInstance.Current.Get<Kept>();

    /// <summary>Makes a skin a little narrower than a lane.</summary>
    private const float Size = 0.445f;

    /// <summary>How far beyond the edge a letter is out of sight, with its hint.</summary>
    private const float Margin = 320;

    private const string Gone = "Gone";

    private static readonly Vector3 Leftwards = new(-380, 0, 0);
    private static readonly Vector3 Downwards = new(0, -260, 0);

    /// <summary>
    /// SetSkinParams looks for HEART, TREUG, FLOWER and CLOUD in a skin's name, in capitals, to
    /// place the letter, so renaming a skin can shift its letter.
    /// </summary>
    private static readonly Dictionary<Types, string[]> Skins = new()
    {
        [Types.Bubble] = ["BUBBLE-blue", "BUBBLE-mint", "BUBBLE-lilac"],
        [Types.Candy] = ["CANDY-pink", "CANDY-lemon", "CANDY-mint"],
        [Types.Cloud] = ["CLOUD-white", "CLOUD-rose", "CLOUD-cream"],
        [Types.Flower] = ["FLOWER-pink", "FLOWER-yellow", "FLOWER-lilac"],
        [Types.Heart] = ["HEART-pink", "HEART-peach", "HEART-lilac"],
        [Types.Jelly] = ["JELLY-lemon", "JELLY-berry", "TREUG-orange"],
    };

    public static SceneObject[] BuildSkins(SceneObject shelf)
    {
        var groups = Skins.ToDictionary(style => style.Key, style => shelf.Child(style.Key.ToString()));
        foreach (var (style, names) in Skins)
        {
            foreach (var name in names)
                groups[style].Art($"swim/skins/{name}");
        }

        // GetSkin indexes the result by the number of a Types value, so there is a place for each
        // number from 0 to 9. Numbers 6 to 8 have no style and Nothing, 9, has no pictures, so
        // those four places share the Bubble group.
        var places = Enumerable.Range(0, (int)Types.Nothing + 1);
        return [.. places.Select(index => groups.GetValueOrDefault((Types)index, groups[Types.Bubble]))];
    }

    public static SceneObject BuildHolder(SceneObject shelf)
    {
        var holder = shelf.Child("Letter").With<SphereCollider>().WithGraph("SwimCatch_Letter", Drift);
        // GetSkin finds the slot by index, so Body must be the holder's first child and Slot the
        // fourth in Body, after Ripple, Puff and Sparkle. With the holder's scale of 1.6 and the
        // skin's 1.3, a skin ends at 1.6 * 0.445 * 1.3, about 0.93.
        var body = holder.Child("Body").Scaled(Size).Bobbing(9, period: 2.4f);
        body.Art("swim/effects/ripple", "Ripple").Inactive();
        body.Child("Puff").Inactive().WithBurst(ParticleShape.Circle, [Color.White], count: 9, reach: 200, size: 90);
        body.Child("Sparkle").Inactive().WithBurst(ParticleShape.Star, Sparkles.Gold, count: 16, reach: 460, size: 130);
        body.Child("Slot").Swaying(5, period: 3);
        return holder;
    }

    private static void Drift(GraphBuilder graph)
    {
        var holder = graph.Owner;
        var (slot, ripple) = (holder.Descendant("Slot"), holder.Descendant("Ripple"));
        // Read once, as the graph is built, so freezeX must be set by then.
        var isSideways = Instance.freezeX;

        // The view follows the swimmer across the lanes, and the letters go along with it, so that none is cut at an edge or
        // passes under the buttons and the stars.
        var lane = 0f;
        // The offset is taken on entering the state: in rows, a letter at y 400 with the view at
        // 100 gets lane 300, and KeepLane puts it at 550 once the view is at 250.
        graph.State("Drift")
            .Do(() => lane = Across(holder.Transform.Position - Camera.Main!.Transform.Position))
            .Do(new MoveByDir { owner = holder, speed = isSideways ? Leftwards : Downwards }, Act.When(IsOutOfSight, Gone))
            .Do(Act.EachFrame(KeepLane))
            .On(Gone, "Leave")
            .On(SwimEvents.Pop, "Touched");
        // Only a right letter that drifts by unTouched is reported as Missed.
        graph.State("Leave")
            .Do(() => StateMachine.Broadcast(IsRight() ? SwimEvents.Missed : null))
            .Do(Act.Destroy());
        graph.State("Touched")
            .Do(() =>
            {
                // With the collider off the swimmer cannot touch the same letter twice, and with
                // the slot's own motion off Wobble alone turns it.
                holder.Require<SphereCollider>().Enabled = slot.Require<AmbientMotion>().Enabled = false;
                holder.Transform.Children.Skip(1).FirstOrDefault()?.SceneObject.Destroy();
            })
            .Do(Act.If(IsRight, "Right", "Wrong"))
            .On("Right", "Burst")
            .On("Wrong", "Wobble");
        graph.State("Burst")
            .Do(Act.SetActive(true, holder.Descendant("Sparkle")), Act.SetActive(true, ripple))
            .Do(Act.Tween(0.45f, Spread, Ease.Out), Act.ScaleTo(Vector3.Zero, 0.3f, Ease.InBack, slot))
            .Then("Settle");
        // The sine makes two full swings: 16 at an eighth of the way, -16 at three eighths, and 0
        // again at the end.
        graph.State("Wobble")
            .Do(Act.Tween(0.45f, progress => slot.Turned(16 * MathF.Sin(2 * MathF.Tau * progress)), Ease.Linear))
            .Do(Act.ScaleTo(Vector3.Zero, 0.45f, Ease.InBack, slot))
            .After(Act.SetActive(true, holder.Descendant("Puff")))
            .Do(() => Audio.PlaySound("Effects/Plop", volume: 0.3f))
            .Then("Settle");
        // The delay leaves the sparkles or the puff time to play, since they are destroyed with
        // the holder.
        graph.State("Settle").Do(Act.Delay(1)).After(Act.Destroy());

        bool IsRight() => OnOverlapEnterCustom.Carries(holder, LetterProgress.CurrentLetter);

        // Letters travel one way, so one edge is enough to test. With a half width of 1000, a
        // letter in a row is gone once it is more than 1320 left of the view's middle.
        bool IsOutOfSight()
        {
            var place = holder.Transform.Position - Camera.Main!.Transform.Position;
            return (isSideways ? place.X + ScreenView.HalfWidth : place.Y + ScreenView.HalfHeight) < -Margin;
        }

        float Across(Vector3 place) => isSideways ? place.Y : place.X;

        void KeepLane()
        {
            var (place, eye) = (holder.Transform.Position, Camera.Main!.Transform.Position);
            holder.Transform.Position = isSideways ? place with { Y = eye.Y + lane } : place with { X = eye.X + lane };
        }

        // Over the tween the ripple grows from scale 1 to 2 while its alpha falls from 1 to 0.
        void Spread(float progress) =>
            ripple.Scaled(1 + progress).Require<Renderer>().Material.Color = Color.White with { A = 1 - progress };
    }

    private sealed class Kept
    {

    }
}
