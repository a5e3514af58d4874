using Quil.ToolKit.Extensions.Engine.MathUtilities;
using Quil.ToolKit.LegacyInput;

namespace Quil.ToolKit.LegacyDrawing;

// From the pointer to stamps on the canvas.
public sealed partial class ContourDrawable
{
    private Action<Int2D, bool>? paintPoint;
    private TrajectorySmoother? _trajectory_smoother;
    private StampSpacer spacer;
    private bool startedOnWidget;
    private float stroke_length;
    private float interval_scale = 1;

    public static event EventHandler<PainterDrawEventArgs>? OnPainterDraw
    {
        add => Game.OnPainterDraw += value;
        remove => Game.OnPainterDraw -= value;
    }

    public static event EventHandler<PainterDrawEventArgs>? OnPainterErase
    {
        add => Game.OnPainterErase += value;
        remove => Game.OnPainterErase -= value;
    }

    /// <summary>Raised in every frame in which a stroke changed the canvas.</summary>
    public static event Action? OnPencilDrew
    {
        add => Game.OnPencilDrew += value;
        remove => Game.OnPencilDrew -= value;
    }

    /// <summary>The brush's size is in screen pixels, not in widths of the zone's strokes.</summary>
    public bool IgnoreContourRadius { get; set; }

    /// <summary>The game time at which a painting button was last held.</summary>
    public float TimeSinceMousePress { get; set; }

    /// <summary>Made on first use, with the settings of the scene.</summary>
    public TrajectorySmoother trajectory_smoother => _trajectory_smoother ??= new TrajectorySmoother(Settings!);

    private CanvasBrushPreset Preset => Settings!.ActiveBrushPreset(painter.EraserMode);

    public static bool IsPointerOverUIObject() => Input.IsOverUi(InputMT.mousePosition);

    /// <summary>Paints this frame's part of the stroke.</summary>
    public void PaintNow()
    {
        if (Settings is not { } settings || deriv_info.UseSource)
            return;

        CalculateMouse(out var position, out var mode);
        if (mode != 0)
            TimeSinceMousePress = Time.Now;
        if (!deriv_info.ReproductionMode && PressBeganOnInterface())
            mode = 0;

        // A stroke that is let go ends with the tool that it was painted with.
        var ends = mode == 0 && _trajectory_smoother is { previous_data: true };
        if (!ends)
            painter.EraserMode = (mode < 0) != settings.MarkerIsEraser;
        painter.PaintMode = settings.PaintMode;
        UpdateBrush();
        stroke_length = 0;
        if ((mode != 0 || ends) && FadeAlpha == 1)
            ContinueStroke(position, settings, ends);
        if (mode == 0)
            Rest();
        UpdatePaintSound();
    }

    /// <summary>
    /// Where the emulated mouse is in canvas pixels, and what it holds: 1 the marker, -1 the eraser, 0 neither or both.
    /// </summary>
    public void CalculateMouse(out Vector2 position, out int paintMode)
    {
        (position, paintMode) = (default, 0);
        if (MouseEmulator.Instance is not { } mouse)
            return;

        var root = canvas_coodrsys.Transform;
        var ray = new Ray(mouse.GetPos(), Vector3.Forward);
        if (!new Plane(root.Forward, root.Position).Raycast(ray, out var distance) && distance != 0)
            return;

        position = root.InverseTransformPoint(ray.GetPoint(distance));
        paintMode = (mouse.GetButton(0) ? 1 : 0) - (mouse.GetButton(1) ? 1 : 0);
    }

    /// <summary>Gives the brushes of the tool in use the size and colour that the settings and the pen ask for.</summary>
    public void UpdateBrush()
    {
        var settings = Settings!;
        var scale = painter.EraserMode ? settings.EraserScale : settings.MarkerScale;
        var color = painter.EraserMode ? Color32.White : settings.MarkerColor;
        var diameter = 2 * (HasTemplate && !IgnoreContourRadius && deriv_info.Metadata is { } metadata
            ? scale * metadata.AverageRadius * PaintingPixmap.Size.Min()
            : scale / FinalSpatialResolution);

        if (Input.TouchPressureSupported)
        {
            var (pressure, angle) = (InputMT.touchPressure, InputMT.touchAltitude / (MathF.PI / 2));
            var opacity = settings.PenPressureOpacity.Evaluate(pressure) * settings.PenAngleOpacity.Evaluate(angle);
            var density = settings.PenPressureInterval.Evaluate(pressure) * settings.PenAngleInterval.Evaluate(angle);
            diameter *= settings.PenPressureRadius.Evaluate(pressure) * settings.PenAngleRadius.Evaluate(angle);
            color.A = (byte)Maths.Clamp(opacity * color.A, 0, 255);
            interval_scale = 1 / MathF.Max(density, 1);
        }

        Preset.GetBrushCollection(this).Update(diameter * Preset.scale, color);
    }

    /// <summary>Takes the stroke to its next canvas pixel.</summary>
    public void Paint(Int2D point, bool isFirst)
    {
        var preset = Preset;
        var brushes = preset.GetBrushCollection(this);
        var length = spacer.Step(painter, point, isFirst, preset, brushes, interval_scale);
        if (BakedMaskPixmap?.Get(point.X, point.Y).G != 0)
            stroke_length += length;

        if (painter.Brush is { } brush && (painter.EraserMode ? Game.OnPainterErase : Game.OnPainterDraw) is { } listeners)
        {
            var (x, y) = (Vector2)point * CanvasScale;
            listeners(this, new PainterDrawEventArgs(x, y, brushes.current_id, painter.EraserMode ? default : brush.BrushColor));
        }
    }

    public void UpdatePaintSound() => Preset.UpdateSound(painter.EraserMode, stroke_length);

    /// <summary>Colours the zone by stamping along its reference points.</summary>
    public void AutoWin()
    {
        if (!HasTemplate || Settings is null || deriv_info.Metadata is not { RefMap: { } map, Points: { } points })
            return;

        var cell = (Vector2)PaintingPixmap.Size / (Vector2)map.Size;
        painter.EraserMode = false;
        painter.Begin();
        foreach (var (index, point) in points.Index())
        {
            Game.OnPencilDrew?.Invoke();
            UpdateBrush();
            Paint(Int2D.Round(canvas_offset + cell * new Vector2(point.x, point.y)), isFirst: index == 0);
        }

        painter.End();
        Remeasure();
    }

    /// <summary>Replays a marker stamp that <see cref="OnPainterDraw"/> reported.</summary>
    public void MyDraw(float x, float y, Color32 color, int brushId)
    {
        Settings!.MarkerColor = color;
        Replay(x, y, brushId, erase: false);
    }

    /// <summary>Replays an eraser stamp that <see cref="OnPainterErase"/> reported.</summary>
    public void MyDrawEraser(float x, float y, int brushId) => Replay(x, y, brushId, erase: true);

    /// <summary>Ends a replay by measuring it.</summary>
    public void MySave() => Remeasure();

    private float CanvasScale => canvas_coodrsys.Transform.LocalScale.X;

    private bool PressBeganOnInterface()
    {
        if (InputMT.GetMouseButtonDown(0) || InputMT.GetMouseButtonDown(1))
            startedOnWidget = IsPointerOverUIObject() || SpriteGUIController.Instance?.WidgetUnderMouse is not null;
        return startedOnWidget;
    }

    private void ContinueStroke(Vector2 position, ContourAnalyzisSettings settings, bool ends)
    {
        painter.Begin();
        if (ends)
            trajectory_smoother.EndAt(position, paintPoint ??= Paint, ignoreTau: deriv_info.ReproductionMode);
        else
            trajectory_smoother.NewPoint(position, paintPoint ??= Paint, ignoreTau: deriv_info.ReproductionMode);
        if (painter.End() == 0 || settings.NonstopCompletenessCalculations)
            return;

        Game.OnPencilDrew?.Invoke();
        ForgetMeasurement();
    }

    private void Rest()
    {
        if (_trajectory_smoother is { previous_data: true } && !HasTemplate)
            SaveUserPainting();
        _trajectory_smoother?.previous_data = false;
        StartProcessingThread();
    }

    private void EndStrokes()
    {
        _trajectory_smoother = null;
        Settings?.ClearBrushCollections(this);
    }

    private void Replay(float x, float y, int brushId, bool erase)
    {
        painter.EraserMode = Settings!.MarkerIsEraser = erase;
        UpdateBrush();
        painter.Begin();
        painter.Brush = Preset.GetBrushCollection(this).brushes[brushId];
        painter.Paint(x / CanvasScale, y / CanvasScale);
        painter.End();
    }

    /// <summary>One stamp, placed in the zone's units from the corner of its canvas.</summary>
    public sealed class PainterDrawEventArgs(float x, float y, int brushId, Color32 brushColor) : EventArgs
    {
        public readonly float x = x;
        public readonly float y = y;
        public readonly int brushId = brushId;
        public readonly Color32 brushColor = brushColor;
    }
}
