namespace Glyphora.Bubbles;

/// <summary>The skins that letters fly in. "Ballon" and "TREUG" in a name shift the letter; "_Y_" takes no yellow one.</summary>
internal static class SkinSets
{
    /// <summary>Undoes the middle of the scales that a balloon is given, inside a bubble of scale 0.66.</summary>
    private const float Deflated = 1 / (4.5f * 0.66f);

    public static SceneObject Bubbles =>
        GameInstance.Current.Get<Made>().Bubbles ??= Set(nameof(Bubbles), 1,
        ("Bubble_Blue", "bubble-blue"), ("Bubble_Pink", "bubble-pink"), ("Bubble_Mint", "bubble-mint"),
        ("Bubble_Lilac", "bubble-lilac"), ("Bubble_Y_Gold", "bubble-gold"));

    public static SceneObject Balloons =>
        GameInstance.Current.Get<Made>().Balloons ??= Set(nameof(Balloons), Deflated,
        ("Ballon_Red", "balloon-red"), ("Ballon_Blue", "balloon-blue"), ("Ballon_Violet", "balloon-violet"),
        ("Ballon_Heart", "heart-pink"), ("Ballon_Y_Yellow", "balloon-yellow"));

    public static SceneObject Jellies =>
        GameInstance.Current.Get<Made>().Jellies ??= Set(nameof(Jellies), 1,
        ("Cube_Berry", "cube-berry"), ("Cube_Mint", "cube-mint"), ("Cube_Y_Lemon", "cube-lemon"),
        ("Pudding_Grape", "pudding-grape"), ("Pudding_Y_Peach", "pudding-peach"), ("TREUG_Sky", "cone-sky"));

    public static SceneObject Raindrop => Artwork.Load("bubbles/skins/drop-rain");

    private static SceneObject Set(string name, float scale, params ReadOnlySpan<(string Name, string Art)> skins)
    {
        var set = Template.Create(name);
        foreach (var skin in skins)
            set.Child(skin.Name).Art($"bubbles/skins/{skin.Art}").Scaled(scale);

        return set;
    }

    /// <summary>What this makes once in each game, at the first use.</summary>
    private sealed class Made
    {
        public SceneObject? Bubbles;
        public SceneObject? Balloons;
        public SceneObject? Jellies;
    }
}
