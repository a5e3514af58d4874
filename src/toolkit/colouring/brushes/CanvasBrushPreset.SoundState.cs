using Quil.ToolKit.Audio;

namespace Quil.ToolKit.LegacyDrawing;

public sealed partial class CanvasBrushPreset
{
    /// <summary>A looping sound whose volume jumps up with the speed of the stroke and falls off frame by frame.</summary>
    private struct SoundState
    {
        private Sound? sound;
        private int frame;
        private float maxSpeed;
        private float oldSpeed;
        private float averageSpeed;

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
                sound.Volume *= settings.PaintSoundDecay;
                (oldSpeed, maxSpeed) = (MathF.Min(averageSpeed, maxSpeed), 0);
            }

            maxSpeed = MathF.Max(maxSpeed, speed);
            averageSpeed = (maxSpeed + oldSpeed * settings.PaintSoundTau) / (settings.PaintSoundTau + 1);
            sound.Volume = Maths.Clamp01(MathF.Max(sound.Volume, averageSpeed * settings.PaintSoundScale));
        }

        public void Silence()
        {
            if (sound)
                sound.Volume = 0;
            maxSpeed = oldSpeed = averageSpeed = 0;
        }
    }
}
