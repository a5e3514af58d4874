/*
 * Builds the scene objects for four gate dialogs: a sum with three answer plates, two number-pad
 * puzzles and a swipe along a winding track. Each public method gets a view and its board from
 * GateTemplates.Dialog, hangs the puzzle's parts on the board, wires them into the view's fields
 * and returns the view's scene object. Numbers and Age differ mainly in their arguments to AddPad,
 * which lays out answer slots, ten digit keys and a backspace. The methods keep no state, so each
 * call builds anew.
 */
using Quil.ToolKit.StandardMenus.ParentalGate.UIView;
using Quil.ToolKit.StandardMenus.ParentalGate.UIView.Age;
using Quil.ToolKit.StandardMenus.ParentalGate.UIView.Numbers;
using Quil.ToolKit.StandardMenus.ParentalGate.UIView.Sum;
using Quil.ToolKit.StandardMenus.ParentalGate.UIView.Swipe;
using Quil.ToolKit.StandardMenus.Shared;
using Quil.ToolKit.StandardMenus.Widgets;

namespace Quil.ToolKit.StandardMenus.ParentalGate.Templates;

/// <summary>The dialogs of the four puzzles.</summary>
internal static class PuzzleTemplates
{
    /// <summary>
    /// Horizontal distance between key centres. Keys are 226 wide, so 34 stays free between
    /// neighbours; a wider key needs a wider pitch.
    /// </summary>
    private const float KeyPitch = 260;

    public static SceneObject Sum()
    {
        var view = GateTemplates.Dialog<ParentalGateSumUIView>("vrk/PARENTAL_GATE_SUM", 1160, out var board);
        view.ProblemText = board.Text("", 1300, 300, 230);
        view.ProblemText.SceneObject.Place(0, 70);
        view.ProblemText.CharacterSpacing = 12;
        // With i running 0, 1, 2 the plates stand at x -420, 0 and 420. The texts start empty, so
        // the puzzle has to fill them in.
        view.AnswerButtons = [.. new[] { Palette.Purple, Palette.Teal, Palette.Orange }.Select((color, i) =>
        {
            var plate = board.Plate($"answer{i}", 340, 300, color, 80).Place((i - 1) * 420, -300);
            var number = plate.Text("", 280, 230, 170);
            number.SceneObject.Place(0, 12).Lettered();
            return new ParentalGateAnswerButton { Button = plate.AsButton(), Text = number };
        })];
        return view.SceneObject;
    }

    public static SceneObject Numbers()
    {
        var view = GateTemplates.Dialog<ParentalGateNumbersUIView>("vrk/PARENTAL_GATE_NUMBERS", 1360, out var board);
        view.TaskText = board.Text("", 1300, 150, 116);
        view.TaskText.SceneObject.Place(0, 255);
        (view.FirstAnswerColor, view.SecondAnswerColor) = (Color.Hex(0xd9364f), Color.Hex(0x1f78c8));
        view.RuLocalizationShift = -20;
        AddPad(view, board, slots: 2, slotsY: 30, keysY: -220);
        return view.SceneObject;
    }

    public static SceneObject Age()
    {
        var view = GateTemplates.Dialog<ParentalGateAgeUIView>("vrk/PARENTAL_GATE_AGE", 1260, out var board);
        AddPad(view, board, slots: 4, slotsY: 130, keysY: -150);
        return view.SceneObject;
    }

    public static SceneObject Swipe()
    {
        var view = GateTemplates.Dialog<ParentalGateSwipeUIView>("vrk/PARENTAL_GATE_SWIPE", 1320, out var board);

        // The knob is led by held arrows, not chosen, so the close button is the dialog's only stop.
        view.CloseButtonRoot!.FirstChoice();
        var track = board.Child("track").At(0, -150, -DialogKit.Step);
        // The path is one stroke of 100 points: the start, two bends of 49 and the end. The first
        // bend leaves at (420, 0) and the second begins at (-420, 0), so a level line joins them.
        // Moving one bend vertically without the other tilts that line.
        Vector3[] line = [new(-520, 300, 0), .. Bend(420, 150, 1), .. Bend(-420, -150, -1), new(520, -300, 0)];
        track.Icon("ui/flag", 170).Place(552, -232);

        var knob = track.RoundButton("knob", "ui/arrow", Palette.Green, 180).At(0, 0, -2 * DialogKit.Step)
            .Add<ButtonWidget>(button =>
                (button.widgetSettings.parentalGate, button.widgetSettings.isTouchEffect) = (false, false));
        // The points are in the track's own space, because world space is off, so the path moves
        // with the track. The object stays inactive and is handed to the swipe as its Shape.
        var shape = track.Child("shape").Inactive().Add<LineRenderer>(shape =>
            (shape.UseWorldSpace, shape.StartWidth, shape.EndWidth, shape.CapVertices) = (false, 110, 110, 12));
        shape.SetPositions(line);
        view.SwipeController = track.Add<ParentalGateShapeSwipe>(swipe =>
        {
            (swipe.Knob, swipe.Shape, swipe.UpdateIterations, swipe.DetailSize) = (knob, shape, 3, 4);
            (swipe.BackgroundColor, swipe.ForegroundColor, swipe.ForegroundScale) = (Palette.Sand, Palette.Yellow, 0.75f);
        });
        return view.SceneObject;
    }

    /// <summary>Half a circle from the top to the bottom, bulging to one side.</summary>
    private static IEnumerable<Vector3> Bend(float x, float y, float side) => Enumerable.Range(0, 49)
        .Select(step => MathF.PI * step / 48)
        .Select(angle => new Vector3(x + side * 150 * MathF.Sin(angle), y + 150 * MathF.Cos(angle), 0));

    /// <summary>
    /// Slots are centred on x 0 at a pitch of 190: two stand at -95 and 95, four at -285, -95, 95
    /// and 285. Dividing by 2f matters, since whole-number division would turn 0.5 into 0 and push
    /// an even row off centre.
    /// </summary>
    private static void AddPad(ParentalGateNumberPadUIView view, SceneObject board, int slots, float slotsY, float keysY)
    {
        view.AnswersText.TextPlaces =
            [.. Enumerable.Range(0, slots).Select(i => Slot(board, (i - (slots - 1) / 2f) * 190, slotsY))];
        view.NumberPad = board.Add<ParentalGateNumberPad>(pad =>
        {
            // The position in this list equals the digit, while the place on the board does not;
            // Key works that out.
            pad.numericButtons = [.. Enumerable.Range(0, 10).Select(digit => Key(board, digit, keysY))];
            // At x 520 the backspace lines up with the fifth column of keys, on the height of the
            // slots.
            pad.backspaceButton =
                Instant(board.RoundButton("backspace", "ui/backspace", Palette.Orange, 180).Place(2 * KeyPitch, slotsY));
            pad.highlightSceneObject = board.Patch("highlight", 196, 186, Palette.Blue, 46).At(0, 0, -1.5f * DialogKit.Step);
            pad.highlightSceneObjectShift = Vector2.Zero;
        });
    }

    /// <summary>
    /// Pairs an empty text with the dash drawn on the same plate, so that the pad's view can treat
    /// both as one place.
    /// </summary>
    private static ParentalGateTextWithPlaceholder Slot(SceneObject board, float x, float y)
    {
        var slot = board.Patch("slot", 160, 190, Palette.Sand, 40).Place(x, y);
        var dash = slot.Patch("dash", 80, 14, Palette.SoftInk, 7).Place(0, -50);
        return new() { text = slot.Text("", 150, 180, 140), placeholderSceneObject = dash };
    }

    private static ParentalGateNumberPadButton Key(SceneObject board, int digit, float y)
    {
        // Orders the keys 1 to 9 and then 0: digit 1 gets place 0, and digit 0 gets place 9.
        var place = (digit + 9) % 10;
        // Five keys make a row, and the whole-number division picks the row. Digit 7 has place 6,
        // so it stands in the second column at x -260, 255 below the first row.
        var key = board.Plate($"key{digit}", 226, 216, Color.White, 60).Place((place % 5 - 2) * KeyPitch, y - place / 5 * 255);
        key.Text($"{digit}", 180, 180, 124).SceneObject.Place(0, 10);
        return new() { sceneObject = Instant(key).SceneObject };
    }

    /// <summary>A wobble would swallow the next key of someone who types quickly.</summary>
    private static ButtonWidget Instant(SceneObject plate)
    {
        var button = plate.AsButton();
        button.widgetSettings.isTouchEffect = false;
        return button;
    }
}
