namespace Quil.ToolKit.StandardMenus.Shared;

/// <summary>The clips that all dialogs share.</summary>
public static class DialogMotions
{
    public const string ShakeName = "shake";

    public static AnimationClip PopIn =>
        GameInstance.Current.Get<Made>().PopIn ??=
            new ClipBuilder("pop", 0.28f).Stretch((0, 0.8f), (0.28f, 1, Ease.OutBack)).Build();

    /// <summary>A gentle "no".</summary>
    public static AnimationClip Shake =>
        GameInstance.Current.Get<Made>().Shake ??= new ClipBuilder(ShakeName, 0.45f)
        .OffsetX((0, 0), (0.08f, -30), (0.2f, 24), (0.32f, -12), (0.45f, 0)).Build();

    public static AnimationClip Breathe =>
        GameInstance.Current.Get<Made>().Breathe ??= Breathing("breathe").Wave(ClipChannel.TurnZ, 2).Build();

    /// <summary>A breath that does not sway, for what stands on a flat base, which a sway would lift off what it stands on.</summary>
    public static AnimationClip Swell =>
        GameInstance.Current.Get<Made>().Swell ??= Breathing("swell").Build();

    private static ClipBuilder Breathing(string name) => new ClipBuilder(name, 3.2f, WrapMode.Loop)
        .Squash((0, 1), (0.8f, 1.025f), (1.6f, 1), (2.4f, 1.025f), (3.2f, 1));

    /// <summary>What this makes once in each game, at the first use.</summary>
    private sealed class Made
    {
        public AnimationClip? PopIn;
        public AnimationClip? Shake;
        public AnimationClip? Breathe;
        public AnimationClip? Swell;
    }
}
