/*
 * Reads and writes a local pose as text addressed to one controller by name. A clip event calls
 * the instance ResetController, which hands the object's parent to the static one; that parses the
 * text and sets the pose. MakeParameters writes the same format, and FindResetEvent picks out the
 * event that carries it.
 */
using System.Globalization;
using Quil.ToolKit.Extensions.Engine;

namespace Quil.ToolKit.AnimatorsTools;

/// <summary>Lets a clip's event put its object's parent into a pose, written "Name:p=x,y,z;r=x,y,z,w;s=x,y,z;".</summary>
public sealed class ControllerReseter : Behaviour
{
    public static void ResetController(string parameters, Transform? controller)
    {
        var (position, rotation, scale) = ParseParameters(parameters, controller);
        // A channel missing from the text keeps its present value. Without a live controller the
        // call is skipped together with its arguments, so none of them reads a null controller.
        controller.OrNull()?.SetLocalPose(
            position ?? controller!.LocalPosition, rotation ?? controller!.LocalRotation, scale ?? controller!.LocalScale);
    }

    /// <summary>The channels that the text holds, if it is addressed to this controller.</summary>
    /// <exception cref="FormatException">An entry has too few numbers, or one that cannot be read.</exception>
    public static (Vector3? Position, Quaternion? Rotation, Vector3? Scale) ParseParameters(string parameters,
        Transform? controller)
    {
        (Vector3? Position, Quaternion? Rotation, Vector3? Scale) pose = default;
        if (!IsFor(parameters, controller))
            return pose;

        // Skips the name and its colon: for "Arm", the text "Arm:p=1,2,3;" leaves "p=1,2,3;". The
        // empty piece after the last semicolon matches no case, nor does an unknown key. Of two
        // entries for one channel the later wins.
        foreach (var entry in parameters[(controller!.Name.Length + 1)..].Split(';'))
        {
            switch (entry.Split('=', 2, StringSplitOptions.TrimEntries))
            {
                case ["p", var text] when Numbers(text, 3) is var p:
                    pose.Position = new(p[0], p[1], p[2]);
                    break;
                case ["r", var text] when Numbers(text, 4) is var r:
                    pose.Rotation = new(r[0], r[1], r[2], r[3]);
                    break;
                case ["s", var text] when Numbers(text, 3) is var s:
                    pose.Scale = new(s[0], s[1], s[2]);
                    break;
            }
        }

        return pose;
    }

    public static ClipEvent? FindResetEvent(IEnumerable<ClipEvent> events, Transform? controller) =>
        events.FirstOrDefault(each => each is { Time: 0, Method: nameof(ResetController) } && IsFor(each.Text, controller));

    /// <summary>The text for a controller's present pose.</summary>
    public static string MakeParameters(Transform? controller, bool applyPosition, bool applyRotation, bool applyScale)
    {
        if (!controller.IsAlive())
            return "";

        var (p, r, s) = (controller.LocalPosition, controller.LocalRotation, controller.LocalScale);
        return $"{controller.Name}:"
            + Entry(applyPosition, $"p={p.X},{p.Y},{p.Z};")
            + Entry(applyRotation, $"r={r.X},{r.Y},{r.Z},{r.W};")
            + Entry(applyScale, $"s={s.X},{s.Y},{s.Z};");

        // Taking a FormattableString delays the formatting until the invariant culture is applied;
        // decimal commas would mix with the commas between numbers.
        static string Entry(bool isWanted, FormattableString text) => isWanted ? FormattableString.Invariant(text) : "";
    }

    public void ResetController(string parameters) => ResetController(parameters, Transform.Parent);

    /// <summary>
    /// The colon is part of the test, so that text for "Arm2" is not taken by "Arm".
    /// </summary>
    private static bool IsFor(string parameters, Transform? controller) =>
        controller.IsAlive() && parameters.StartsWith(controller.Name + ":", StringComparison.Ordinal);

    private static float[] Numbers(string text, int count) => text.Split(',') is var words && words.Length >= count
        ? Array.ConvertAll(words[..count], word => float.Parse(word, CultureInfo.InvariantCulture))
        : throw new FormatException($"\"{text}\" must hold {count} numbers.");
}
