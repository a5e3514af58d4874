using StateMachineActions;

namespace Glyphora.Boxes;

/// <summary>How boxes fall into the row and land. Long ones, whose clips are named "BoxXX", tilt and squash less.</summary>
internal static class WrapperClips
{
    private const float FallSeconds = 0.55f;

    /// <summary>From a box's middle to its base, which stays on the ground while it is squashed.</summary>
    private const float HalfHeight = 170;

    public static AnimationClip[] All() => [.. For("Box_", liveliness: 1), .. For("BoxXX_", liveliness: 0.4f)];

    private static AnimationClip[] For(string prefix, float liveliness) =>
    [
        Fall(prefix + "In_1").Stretch((0, 1)).Build(),
        Fall(prefix + "In_2").Turn((0, 200 * liveliness), (FallSeconds, 0, Ease.Linear)).Build(),
        Land(prefix + "Prig", 0.2f * liveliness, hop: 70).Build(),
        Land(prefix + "Skok", 0.15f * liveliness, hop: 110).Turn((0.1f, 0), (0.25f, 9 * liveliness), (0.42f, 0)).Build(),
    ];

    private static ClipBuilder Fall(string name) =>
        new ClipBuilder(name, FallSeconds).Y((0, Zuli_Boxes_Init.DropHeight), (FallSeconds, 0, Ease.Linear));

    private static ClipBuilder Land(string name, float squash, float hop) => new ClipBuilder(name, 0.6f)
        .Squash((0, 1), (0.06f, 1 - squash, Ease.Out), (0.2f, 1 + squash / 3), (0.42f, 1), (0.48f, 1 - squash / 3), (0.6f, 1))
        .OffsetY(
            (0, 0), (0.06f, -squash * HalfHeight, Ease.Out), (0.26f, hop, Ease.Out), (0.42f, 0, Ease.In),
            (0.48f, -squash * HalfHeight / 3), (0.6f, 0));
}
