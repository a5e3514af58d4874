using System.Globalization;
using Glyphora.Content;
using Glyphora.Core;

namespace Glyphora.MainScreen;

/// <summary>The alphabet of each language as a row of buttons, as wide as a 4:3 screen.</summary>
internal static class NavigationStrips
{
    private const float Width = 1980;
    private const float TouchHeight = 130;
    private const float LargestFont = 760;

    /// <summary>The font size at which the widest letter fills one unit of a button's width.</summary>
    private const float FontPerWidth = 9.6f;

    public static IEnumerable<BundleRecipe> Recipes => Lessons.Languages.Select(language => new BundleRecipe(
        AssetBundleType.Navigations, $"Active_{language.Key}", strip => Fill(strip, language.Value.WrittenLetters)));

    private static void Fill(SceneObject strip, IReadOnlyDictionary<int, string> letters)
    {
        var pitch = Width / letters.Count;
        for (var index = 1; index <= letters.Count; index++)
        {
            strip.Child(index.ToString(CultureInfo.InvariantCulture)).At((index - 0.5f) * pitch - Width / 2, 0)
                .With<BoxCollider>(box => box.Size = new(pitch, TouchHeight, 1))
                .With<TextLabel>(label => (label.Text, label.FontSize, label.Color, label.WordWrap) =
                    (letters[index], MathF.Min(FontPerWidth * pitch, LargestFont), Color.White, false));
        }
    }
}
