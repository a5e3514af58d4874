using Quil.ToolKit.Extensions.Engine;

namespace Glyphora;

/// <summary>What the game reads from a letter object's name and hierarchy.</summary>
public static class LetterObjects
{
    /// <summary>The body that holds the child's painting.</summary>
    public const string ColourableBody = "LETTER_CONTOUR";

    public const string PlainBody = "LETTER";

    public static string WithoutClone(string name) => name.Replace("(Clone)", "");

    /// <summary>The letter key of an object named "A(Clone)" or "Letter_A".</summary>
    public static string KeyOf(SceneObject letter) => WithoutClone(letter.Name).Replace("Letter_", "");

    /// <summary>The parent of the two bodies; null for what is no letter.</summary>
    public static SceneObject? BodyHolder(SceneObject? letter) =>
        letter.OrNull()?.FindChild("TELO_CONTROL")?.Transform is { ChildCount: > 0 } control
            ? control.GetChild(0).SceneObject
            : null;
}
