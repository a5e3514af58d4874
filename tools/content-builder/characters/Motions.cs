using Glyphora.Content;
using static Glyphora.ContentBuilder.Moves;
using static Glyphora.ContentBuilder.Roles;

namespace Glyphora.ContentBuilder;

/// <summary>The motions of all characters, written once for each role. Those that do not loop begin and end at rest.</summary>
public static class Motions
{
    /// <summary>A greeting: a curious tilt of the head, a blink and a wave.</summary>
    public static Motion Peek { get; } = new(CharacterNames.Peek, 1.6f)
    {
        [Roles.Figure] = Lean(0, 3, -3, 2, 0) + Squash(1, 0.96f, 1.04f, 1, 1.02f, 1),
        [Head] = Lean(0, 9, 9, -7, -7, 0),
        [Eyes] = Blink(0.45f, 0.62f) + Swell(1, 1.08f, 1.08f, 1),
        [Pupils] = Glance(0, -1, -1, 1, 1, 0),
        [Mouth] = Open(1, 1.3f, 1, 1.3f, 1),
        [Ear] = Raise(0, 12, -6, 12, 0, 0),
        [Tail] = Lean(Swing(3, 12)),
        [Arm] = Raise(0, 32, 12, 32, 12, 32, 0),
        [Leg] = Stride(Swing(1, 6)),
        [Wing] = Raise(Swing(4, 20)),
        [Fin] = Raise(Swing(3, 14)),
        [Wheel] = Lean(Swing(1, 40)),
        [Propeller] = Spin(3),
        [Rotor] = Whirl(8),
        [Puff] = Swell(1, 1.2f, 0.85f, 1.2f, 1),
        [Sway] = Stride(Swing(2, 8)),
        [Bob] = Float(Swing(2, 24)),
        [Glow] = Swell(Repeat(3, 1, 1.1f)),
    };

    /// <summary>A crouch and two jumps, with everything that can go up going up.</summary>
    public static Motion Cheer { get; } = new(CharacterNames.Cheer, 1.3f)
    {
        [Roles.Figure] = Jump(190, 0.14f, 0.48f) + Jump(110, 0.58f, 0.84f) + Lean(0, 0, 6, 0, -5, 0, 0)
            + Squash(1, 0.86f, 1.1f, 1.03f, 1.04f, 0.86f, 1.07f, 1.02f, 0.92f, 1),
        [Head] = Lean(0, -4, 8, -4, 7, 0),
        [Eyes] = Blink(0.1f, 0.54f) + Swell(1, 1.1f, 1.1f, 1.1f, 1),
        [Mouth] = Swell(1, 1.25f, 1.2f, 1.25f, 1),
        [Ear] = Raise(0, -10, 13, -10, 13, 0),
        [Tail] = Lean(Swing(4, 14)),
        [Arm] = Raise(0, -8, 35, 10, 35, 0),
        [Leg] = Raise(0, 0, 14, 0, 12, 0, 0),
        [Wing] = Raise(Swing(4, 24)),
        [Fin] = Raise(Swing(3, 16)),
        [Wheel] = Spin(2),
        [Propeller] = Spin(4),
        [Rotor] = Whirl(8),
        [Puff] = Swell(1, 0.7f, 1.3f, 0.8f, 1.25f, 1),
        [Sway] = Stride(Swing(3, 8)),
        [Bob] = Rise(0, -10, 50, -10, 36, 0),
        [Glow] = Swell(Repeat(2, 1, 1.15f)),
    };

    /// <summary>A gentle shake of the head, with drooping ears.</summary>
    public static Motion No { get; } = new(CharacterNames.No, 1.1f)
    {
        [Roles.Figure] = Lean(0, 3, -3, 2.5f, -2, 1, 0) + Squash(1, 0.95f, 0.95f, 1),
        [Head] = Lean(0, -8, 8, -7, 6, -3, 0) + Shift(0, 14, -14, 12, -10, 5, 0),
        [Eyes] = Open(1, 0.85f, 0.85f, 1) + Blink(0.14f, 0.86f),
        [Pupils] = Glance(0, -1, 1, -1, 1, 0, 0),
        [Mouth] = Swell(1, 0.7f, 0.7f, 0.7f, 1),
        [Ear] = Raise(0, -14, -14, 0),
        [Tail] = Raise(0, -12, -12, 0),
        [Arm] = Raise(0, -14, -4, -14, -4, 0),
        [Wing] = Raise(0, -16, -6, -16, 0),
        [Fin] = Raise(0, -14, -14, 0),
        [Wheel] = Lean(Swing(2, 25)),
        [Propeller] = Spin(1),
        [Rotor] = Whirl(4),
        [Puff] = Swell(1, 0.55f, 0.55f, 1),
        [Sway] = Lean(Swing(2, 7)),
        [Bob] = Rise(0, -16, -16, 0),
        [Glow] = Swell(1, 0.92f, 0.92f, 1),
    };

    /// <summary>Breathes, blinks and looks about; what flies or swims floats as well.</summary>
    public static Motion Idle(Gait gait) => new(CharacterNames.Idle, 4.8f, WrapMode.Loop)
    {
        [Roles.Figure] = gait is Gait.Fly or Gait.Swim
            ? Rise(Repeat(2, 0, 36)) + Lean(Repeat(1, -1.5f, 1.5f))
            : Squash(Repeat(2, 1, 1.022f)),
        [Body] = Swell(Repeat(2, 1, 1.008f)),
        [Head] = Lean(0, 4, 4, 0, -3, -3, 0),
        [Eyes] = Blink(0.3f, 0.79f, 0.85f),
        [Pupils] = Glance(0, 0, -1, -1, -1, 0, 0, 0.6f, 0.6f, 0, 0),
        [Mouth] = Open(1, 1, 1.15f, 1, 1),
        [Ear] = Stride([.. new float[12], 9, -4, 7, .. new float[14]]) + Raise(Repeat(2, 0, 3)),
        [Tail] = Lean(Repeat(3, -6, 8)),
        [Arm] = Raise(Repeat(2, 0, 7)),
        [Wing] = gait == Gait.Fly ? Raise(Repeat(8, -10, 14)) : Raise(Repeat(2, 0, 7)),
        [Fin] = Raise(Repeat(3, -7, 9)),
        [Propeller] = Spin(4),
        [Rotor] = Whirl(16),
        [Puff] = Swell(Repeat(4, 0.9f, 1.08f)),
        [Sway] = Stride(Repeat(2, -4, 4)),
        [Bob] = Float(Repeat(3, -12, 12)),
        [Glow] = Swell(Repeat(3, 1, 1.06f)),
    };

    /// <summary>Gets along on the spot, in the character's own way.</summary>
    public static Motion Travel(Gait gait) => new(CharacterNames.Travel, 1.2f, WrapMode.Loop)
    {
        [Roles.Figure] = gait switch
        {
            Gait.Walk => Rise(Repeat(4, 0, 34)) + Lean(Repeat(2, -2.5f, 2.5f)),
            Gait.Hop => Jump(130, 0.08f, 0.46f) + Jump(130, 0.58f, 0.96f) + Squash(Repeat(2, 0.88f, 1.08f, 1, 1.04f)),
            Gait.Drive => Squash(Repeat(4, 0.985f, 1.02f)) + Lean(Repeat(1, 0, 2)),
            Gait.Fly => Rise(Repeat(1, -30, 40)) + Lean(Repeat(1, -4, 1)),
            _ => Rise(Repeat(1, 30, -30)) + Lean(Repeat(1, -5, 5)),
        },
        [Head] = Lean(Repeat(2, 3, -3)),
        [Eyes] = Blink(0.6f),
        [Pupils] = Glance(0.5f, 0.5f),
        [Ear] = Raise(Repeat(2, 7, -7)),
        [Tail] = Lean(Repeat(2, -12, 12)),
        [Arm] = Stride(Repeat(2, -16, 16)),
        [Leg] = gait == Gait.Hop ? Raise(Repeat(2, 0, 14)) : Stride(Repeat(2, 16, -16)),
        [Wing] = Raise(Repeat(gait == Gait.Fly ? 4 : 2, -18, 24)),
        [Fin] = Raise(Repeat(2, -16, 16)),
        [Wheel] = Spin(2),
        [Propeller] = Spin(3),
        [Rotor] = Whirl(7),
        [Puff] = Swell(Repeat(3, 0.8f, 1.15f)),
        [Sway] = Stride(Repeat(2, -7, 7)),
        [Bob] = Float(Repeat(2, -18, 18)),
        [Glow] = Swell(Repeat(1, 1, 1.1f)),
    };
}
