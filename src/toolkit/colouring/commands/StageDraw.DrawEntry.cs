/*
 * Treats the zones of one draw command as a unit and answers for them together: how complete they
 * are, whether they fade and where they lie on the screen. StageDraw calls Begin to open the zones
 * for strokes and End to close them, and IsActive tells which of the two last took effect. The
 * list of zones is fixed when the step is made, but presence is tested at each query, so the
 * answers follow zones that are destroyed or switched off meanwhile.
 */
using Quil.ToolKit.AnimatorsTools;
using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.Extensions.Engine.MathUtilities;
using Quil.ToolKit.LegacyInput;

namespace Quil.ToolKit.LegacyDrawing.ScenarioCommands;

public sealed partial class StageDraw
{
    /// <summary>One step of colouring: zones that are painted together. Those that are gone or inactive do not count.</summary>
    public sealed class DrawEntry
    {
        private readonly List<ContourDrawable> drawables;
        private readonly bool absSize;
        private bool autowinRequested;

        /// <summary>Takes the objects' zones, except those that show a saved painting.</summary>
        public DrawEntry(IEnumerable<SceneObject> objects, bool absSize)
        {
            this.absSize = absSize;
            drawables = [.. objects.ToComponents<ContourDrawable>().Where(zone => !zone.LoadedUserData)];
            // Needs the list above, since ScreenRect reads it. A centre at three quarters of the
            // width gives 0.25; with no mesh to measure, the result is zero.
            CamOffset = ScreenRect.Center / ScreenSize - Vector2.One / 2;
        }

        public IReadOnlyList<ContourDrawable> Drawables => drawables;

        /// <summary>Where the zones lay when the step was made, in screens from the screen's middle.</summary>
        public Vector2 CamOffset { get; }

        public float MarkerScale { get; set; } = 1;

        public float EraserScale { get; set; } = 1;

        public bool IsActive { get; private set; }

        /// <summary>
        /// Counts the list itself, so a step whose zones are all inactive is not empty, though
        /// Begin does nothing for it.
        /// </summary>
        public bool IsEmpty => drawables.Count == 0;

        /// <summary>That of the least coloured zone.</summary>
        public float TotalCompleteness
        {
            get
            {
                // Zones at 0.9 and 0.4 give 0.4. With no template to measure the result stays 1,
                // which lets NextSequence pass over the step.
                var least = 1f;
                foreach (var zone in drawables)
                    least = IsPresent(zone) && zone.HasTemplate ? MathF.Min(least, zone.Completeness) : least;
                return least;
            }
        }

        public float VolatileCompleteness => TotalCompleteness;

        /// <summary>
        /// Looks for a counterexample, so it is also true when no zone is present.
        /// </summary>
        public bool AllComplete => !Any(static zone => !zone.IsComplete);

        public bool NextONComplete => !Any(static zone => !zone.NextOnComplete);

        public bool CompletenessIsCalculated => !Any(static zone => !zone.CompletenessIsCalculated);

        public bool IsTransitionaryState => Any(static zone => zone.FadeAlpha is > 0 and < 1);

        public bool IsPaintingState => !Any(static zone => zone.FadeAlpha < 1);

        public bool DrawingEnabled => Any(static zone => zone.DrawingEnabled);

        /// <summary>Some zone is being painted, or is still fading out.</summary>
        public bool IsDrawing => Any(static zone => zone.IsLiving || zone.DrawingEnabled);

        public float CameraSize => Present.FirstOrDefault() is { } zone ? zone.CameraSize * zone.PixelSize : 1;

        public Vector3 CameraPos =>
            Present.FirstOrDefault() is { } zone ? zone.Transform.Position + zone.CameraDiff : MainCamera.Transform.Position;

        /// <summary>The screen pixels around the zones' meshes.</summary>
        public Rect ScreenRect
        {
            get
            {
                // Corners 0 to 3 are (0,0), (1,0), (0,1) and (1,1). The result depends on the main
                // camera's position and size at the moment of the call.
                Vector3[] corners =
                [
                    .. from zone in Present
                       where zone.HasMesh
                       from corner in Enumerable.Range(0, 4)
                       let local = zone.DrawingZoneBounds.ToRect().GetVertex(corner & 1, corner >> 1)
                       select MainCamera.WorldToScreen(zone.Transform.TransformPoint(local)),
                ];
                return corners.Length > 0 ? Bounds.Around(corners).ToRect() : new Rect(ScreenSize / 2, Vector2.Zero);
            }
        }

        /// <summary>How many screen pixels the zones now lie from where they were when the step was made.</summary>
        public Vector2 RequiredCameraOffset => ScreenRect.Center - ScreenSize * CamOffset - ScreenSize / 2;

        internal static Vector2 ScreenSize => new(Display.Width, Display.Height);

        private IEnumerable<ContourDrawable> Present => drawables.Where(IsPresent);

        public void Begin(bool force)
        {
            // Without a present zone IsActive stays false, which NextSequence and PrevSequence
            // take as the sign to move on.
            if ((IsActive && !force) || !Present.Any())
                return;

            foreach (var zone in Present)
                SwitchOn(zone);

            (Settings.MarkerScale, Settings.EraserScale) = (MarkerScale, EraserScale);
            if (drawables[0].OrNull() is { } first)
                MouseEmulator.Instance?.SetPos(first.Transform.TransformPoint(first.DrawingZoneBounds.Center));
            IsActive = true;
        }

        public void End(bool force, int fadeDirection)
        {
            // Force is needed where another DrawEntry began the zones, as with the "end" option,
            // because IsActive is false in this one.
            if (!IsActive && !force)
                return;

            // Inactive zones are included, unlike in Begin, so one that was hidden during painting
            // is closed too.
            foreach (var zone in drawables.Where(Exists))
            {
                zone.DrawingEnabled = false;
                zone.FadeDirection = fadeDirection;
                zone.Get<Looker>()?.Enabled = zone.LookerStateSave;
                ContourAnalyzisSettings.DrawingEndHandler?.Invoke(zone);
            }

            IsActive = false;
        }

        public void Reset()
        {
            foreach (var zone in Present)
                zone.ResetDrawable();
        }

        /// <summary>Colours the zones, once.</summary>
        public void AutoWin()
        {
            // FastForward calls this at each update, so the flag keeps the zones from being
            // coloured again and again.
            if (autowinRequested)
                return;

            autowinRequested = true;
            foreach (var zone in Present)
                zone.AutoWin();
        }

        private static bool Exists(ContourDrawable zone) => zone.IsAlive();

        private static bool IsPresent(ContourDrawable zone) => zone.IsAlive() && zone.SceneObject.ActiveInHierarchy;

        private bool Any(Func<ContourDrawable, bool> holds)
        {
            foreach (var zone in drawables)
            {
                if (IsPresent(zone) && holds(zone))
                    return true;
            }

            return false;
        }

        private void SwitchOn(ContourDrawable zone)
        {
            zone.SceneObject.EnableAllComponents(true, recursive: false, nonBehaviors: true, behaviors: true);
            zone.DrawingEnabled = true;
            var looker = zone.Get<Looker>();
            // Kept on the zone and not in this step, so that another DrawEntry over the same zone
            // can restore it.
            zone.LookerStateSave = looker is { Enabled: true };
            looker?.Enabled = false;

            // Only now, because a zone's first switch-on resets it.
            zone.IgnoreContourRadius = absSize;
            ContourAnalyzisSettings.DrawingBeginHandler?.Invoke(zone);
        }
    }
}
