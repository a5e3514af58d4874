/*
 * Colours letter templates from the contact sheet with a simulated finger and checks how complete
 * the zone says it is. For a letter, the test strokes around the zone, traces the recorded paint
 * paths, then resets and lets AutoWin colour it. Completeness is worked out over later frames, so
 * Measure has to run before a check reads it.
 */
using Glyphora.Playtest;
using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.LegacyDrawing;

namespace Glyphora.Tests.Colouring;

/// <summary>The real letters under a real finger.</summary>
public class LetterColouringTests : ColouringTest
{
    [GameFact]
    public void WritingALetterCompletesItAndScribblingAroundItDoesNot()
    {
        Camera.Main!.OrthographicSize = 768;
        Settings.DrawableResolutionOverride = 128;
        foreach (var template in ContactSheet.Templates("letters", []))
        {
            var letter = template.Clone();
            var zone = letter.GetInChildren<ContourDrawable>(true)!;
            letter.FindChild("LETTER")!.SetActive(false);
            zone.SceneObject.SetActive(true);
            Step();
            zone.ResetDrawable();
            zone.Enabled = true;
            var area = Open(zone).DrawingZoneFullRect;

            var (low, high) = (area.Min - new Vector2(120, 120), area.Max + new Vector2(120, 120));
            Stroke(low, new(low.X, high.Y), high, new(high.X, low.Y), low);
            Measure(zone);
            Assert.True(zone.Completeness < 0.05f, $"{template.Name} is {zone.Completeness:P0} coloured from outside.");

            foreach (var path in zone.deriv_info.Metadata!.PaintPaths!)
            {
                Measure(zone);
                // A path of one point is a dot. Before it is pressed the zone must still be under
                // 0.95, or a letter could be finished with its dot left white.
                Assert.True(path.Points.Count > 1 || zone.Completeness < 0.95f, $"{template.Name} is finished without a dot.");

                // The paths hold shares of the drawing area, so 0.5 lands in its middle whatever
                // the letter's size.
                var points = path.Points.ConvertAll(share => Hand.ScreenPoint(area.Min + share * area.Size));
                Finger.Press(points[0]);
                // Ten points give stops at the 4th, 8th and 10th, so the end of the path is
                // reached even when the last group is short.
                foreach (var stretch in points.Chunk(4))
                    Finger.MoveTo(stretch[^1], frames: 1);
                Step(3);
                Finger.Release();
                Step();
            }

            Measure(zone);
            Assert.True(zone.Completeness > 0.95f, $"{template.Name} is only {zone.Completeness:P0} coloured.");

            zone.ResetDrawable();
            Open(zone).AutoWin();
            Measure(zone);
            Assert.True(zone.Completeness > 0.95f, $"{template.Name} is not won along its reference points.");
            letter.DestroyNow();
        }
    }

    private void Measure(ContourDrawable zone) => StepUntil(() => zone.CompletenessIsCalculated);
}
