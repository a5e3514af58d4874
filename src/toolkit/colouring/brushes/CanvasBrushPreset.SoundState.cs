/*
 * Turns the speed of a stroke into the volume of a looping sound. Update may run several times a
 * frame: the first call lets the volume decay and closes the last frame's speed, and later ones
 * can only raise the volume.
 */
using Quil.ToolKit.Audio;

namespace Quil.ToolKit.LegacyDrawing;

public sealed partial class CanvasBrushPreset
{
    /// <summary>A looping sound whose volume jumps up with the speed of the stroke and falls off frame by frame.</summary>
    private struct SoundState
    {
        private Sound? sound;
        private int frame;
        private float max_speed;
        private float old_speed;
        private float avg_speed;

        public void Update(AudioClip? clip, float speed)
        {
            if (clip is null || ContourAnalyzisSettings.Instance is not { } settings)
                return;

            if (!sound)
                sound = Audio.Audio.FindSound(clip) ?? Audio.Audio.PlaySound(clip, volume: 0, loop: true);
            if (sound is null)
                return;

            if (frame != Time.Frame)
            {
                frame = Time.Frame;
                // Taking the lower speed stops a halted stroke from lingering: after a frame at
                // speed 0 the old speed is 0 too, and only the decay is left.
                sound.Volume *= settings.PaintSoundDecay;
                (old_speed, max_speed) = (MathF.Min(avg_speed, max_speed), 0);
            }

            max_speed = MathF.Max(max_speed, speed);
            // With a tau of 2, speed 30 from rest averages (30 + 0) / 3 = 10, which at scale 0.08
            // gives volume 0.8. A second such frame averages 50 / 3 and is clamped to 1.
            avg_speed = (max_speed + old_speed * settings.PaintSoundTau) / (settings.PaintSoundTau + 1);
            sound.Volume = Maths.Clamp01(MathF.Max(sound.Volume, avg_speed * settings.PaintSoundScale));
        }

        public void Silence()
        {
            if (sound)
                sound.Volume = 0;
            max_speed = old_speed = avg_speed = 0;
        }
    }
}
