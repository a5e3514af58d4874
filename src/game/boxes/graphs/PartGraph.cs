/*
 * Builds the graph that takes a part from its box to its place on the character. Release frees a
 * group's parts and sends FlyOut, on which a part goes from "Packed" through its flight to
 * Hovering; from there it is dragged, and either settles or returns to hover. The flight stores
 * home, size and the place's colour, and the later states rely on them. A settled part reports
 * PartPlaced to the body, which SilhouetteGraph answers.
 */
using Assets.Scripts.Larko;
using Glyphora.Content;
using Glyphora.Ending;
using StateMachineActions;
using static Glyphora.Boxes.BoxesActs;

namespace Glyphora.Boxes;

/// <summary>A part of the character flies out of a box, hovers beside the silhouette, and is carried to its place.</summary>
public static class PartGraph
{
    /// <summary>The state of a part that can be picked up.</summary>
    public const string Hovering = "Hovering";

    private const string FlyOut = "FlyOut";
    private const float CatchingReach = 70;
    /// <summary>
    /// A part let go 150 from its place is beyond CatchingReach, yet still settles; at exactly 190
    /// it goes back.
    /// </summary>
    private const float DroppingReach = 190;
    private const float EdgeMargin = 24;

    /// <summary>The side of the corner that the home button takes.</summary>
    private const float ButtonCorner = 270;

    /// <summary>Lets the parts of one group out, and does away with the group.</summary>
    public static void Release(SceneObject group)
    {
        group.Transform.SetParent(Playground.Current.Stand.Transform);
        // The children must leave the group before it destroys itself, or they would go with it.
        // Under LooseParts they also hold the round open, since "Playing" ends only when that
        // holder is empty. Parts already out ignore the event, because only "Packed" answers
        // FlyOut.
        group.WithGraph("Group", graph => graph.State("Releasing")
            .Do(new BOX_ReParentAllChildrens { NewParent = Playground.Current.LooseParts })
            .Do(Act.Send(FlyOut, EventTarget.All), Act.Destroy()));

        // Started at once, or the parts would show at their resting places for a frame.
        StateMachine.SendTo(group, FlyOut);
    }

    public static void Write(GraphBuilder graph)
    {
        var (part, body) = (graph.Owner.Transform, GameGlobals.BoxesCharacter);
        // Part and place are paired by name alone, so the body needs a descendant called like the
        // part plus PlaceSuffix.
        var place = Var.From(() => body.Value!.FindDescendant(part.Name + Detali_Storing.PlaceSuffix));
        Var<Vector3> home = new(), size = new(), heldSize = new(), clearance = new(), easedClearance = new();
        Var<float> flight = 0, liftSeconds = 0;
        var (placeShape, placeColour) = (new Var<SceneObject?>(), new Var<Color>());
        // Home is kept in the parent's coordinates, so it moves along with the parent; flights
        // need it in the world's.
        var homeInWorld = Var.From(() => part.Parent!.TransformPoint(home));
        var hovered = 0f;

        graph.State("Packed").On(FlyOut, "Flying out");

        // Home and size are read from the part as it lies, so they must be stored before it is
        // moved to the last burst and shrunk. The place's colour is stored before a drag can start
        // the pulse, so that Unmark can give it back.
        graph.State("Flying out")
            .Do(() =>
            {
                (placeShape.Value, placeColour.Value) = (place, place.Value!.Require<Renderer>().Material.Color);
                (home.Value, size.Value) = (part.Parent!.InverseTransformPoint(InView(part)), part.LocalScale);
                (part.Position, part.LocalScale) = (Playground.Current.LastBurst, size.Value * Flat(0.1f));
            })
            .Do(new BOX_DetalMoveByCurve
            {
                TargetPosition = homeInWorld, Gravity = Var.From(() => Chance.Range(2600f, 3600f)), storeTime = flight,
            })
            .Do(Act.ScaleTo(size, flight, Ease.Out))
            .After(Effect("Plop", 0.25f))
            .Then(Hovering);

        // Setting the time to 0 on each entry starts the sway at sin(0), exactly at home and
        // without a jump. It swings 14 units each way, once in about 2.9 seconds (2π / 2.2).
        graph.State(Hovering)
            .Do(() => hovered = 0)
            .Do(Act.EachFrame(() => part.LocalPosition = home + 14 * MathF.Sin(2.2f * (hovered += Time.Delta)) * Vector3.Up))
            .On(Pressed, "Dragged");

        // The held size comes from the stored size, not the current scale, so repeated pick-ups
        // don't add up. The offset grows during the lift to half the clearance: for 100 it is 25
        // at progress 0.5 and 50 at the end.
        graph.State("Dragged")
            .Do(() => (heldSize.Value, clearance.Value, liftSeconds.Value) = (size.Value * Flat(1.06f), Vector3.Zero, 0.15f))
            .Do(new ChangingOffset { bigScaleValue = heldSize, offset = clearance, increaseCoof = 1.15f })
            .Do(new BOX_ChangeTimeForBigPart { time = liftSeconds, maxSize = 800, timeMuliply = 1.6f })
            .Do(Effect("PickUp", 0.35f), new BOX_AddShadowBlink { parentShadow = placeShape, isLetter = false })
            .Do(Act.ScaleTo(heldSize, liftSeconds, Ease.OutBack))
            .Do(Act.Tween(liftSeconds, progress => easedClearance.Value = clearance.Value * progress / 2))
            .Do(new FollowMouse_Number
            {
                Vedro = placeShape, CheckedDistanceToVedro = CatchingReach,
                offset = easedClearance, DistanceToCamera = HeldDistance,
                needRotateToZero = false, ArrivedEvent = Arrived, CustomMouseUpEvent = Released,
            })
            .Do(WatchForRelease())
            .On(Arrived, "Settling").On(Released, "Dropped");

        graph.State("Dropped")
            .Do(Act.If(() => part.FlatDistanceTo(placeShape.Value!.Transform.Position) < DroppingReach, Arrived, "Missed"))
            .On(Arrived, "Settling").On("Missed", "Going back");

        // The way back keeps the part's present depth; Hovering then sets the whole local
        // position, and with it home's own depth.
        graph.State("Going back")
            .Do(Unmark(placeShape, placeColour))
            .Do(Effect("Wrong", 0.3f), Wobble(graph.Owner, 0.5f), Act.ScaleTo(size, 0.3f))
            .Do(Act.MoveTo(Var.From(() => homeInWorld.Value with { Z = part.Position.Z }), 0.5f, Ease.Out))
            .Then(Hovering);

        graph.State("Settling")
            .Do(Act.MoveTo(Var.From(() => placeShape.Value!.Transform.Position with { Z = part.Position.Z }), 0.16f, Ease.Out))
            .Do(Act.ScaleTo(size, 0.16f))
            .After(() => Sparkles.Burst(part.Position))
            .Do(Effect("Right", 0.4f), Act.Send(SilhouetteGraph.PartPlaced, EventTarget.On(body)))
            .Do(new Detali_Action_End { Detal = graph.Owner, Pers = body });
    }

    /// <summary>Ends the pulse of a part's place, and gives it back its look.</summary>
    internal static StateAction[] Unmark(Var<SceneObject?> place, Var<Color> colour) =>
    [
        new BOX_RemoveShadowBlink { ParentShadow = place },
        new BOX_SetShader { sceneObject = place, shaderName = SilhouetteShader.Name, colorProp = "_Color", mainColor = colour },
        new Letter_SiluetteFix { sceneObject = place },
    ];

    /// <summary>The nearest position at which a part is clear of the window's edges, the home button and the boxes.</summary>
    private static Vector3 InView(Transform part)
    {
        var (extents, position) = (part.ShownBounds().Extents, part.Position);
        // These limits are for the part's centre: with a half width of 960 and an extent of 100,
        // it may go 836 to either side.
        var (side, top) = (ScreenView.HalfWidth - EdgeMargin - extents.X, ScreenView.HalfHeight - EdgeMargin - extents.Y);
        position.X = Maths.Clamp(position.X, -side, side);
        // True when the part's left edge comes within EdgeMargin of the button's corner. The top
        // already includes that margin, so it drops by 246, not 270.
        if (position.X < ButtonCorner - side)
            top -= ButtonCorner - EdgeMargin;

        // The row's limit is applied last, so where top and row leave too little height, staying
        // above the boxes wins.
        position.Y = MathF.Max(MathF.Min(position.Y, top), Playground.Current.RowBounds.Max.Y + extents.Y);
        return position;
    }
}
