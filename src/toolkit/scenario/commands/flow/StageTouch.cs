using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.LegacyInput;
using Quil.ToolKit.Scenario.Stage;
using Quil.ToolKit.Scenario.Utils;

namespace Quil.ToolKit.Scenario.Commands;

/// <summary>
/// "touch [var=NAME] [alpha=THRESHOLD] [all] [cam=VARIABLE]": sets a variable to whether the line's object, or the screen
/// if it has none, was tapped in this frame. Each line below is another such test.
/// </summary>
[Stage("touch", foldout: true)]
public sealed class StageTouch : InstantCommand<StageTouch>
{
    /// <summary>Whether the engine's mouse is over the object's picture.</summary>
    public static bool DetectSpriteCollision(Transform target, float alpha, Camera? camera = null) =>
        DetectSpriteCollision(target, alpha, Input.MousePosition, camera);

    /// <param name="alpha">How opaque the picture must be there; below 0 its box is enough.</param>
    public static bool DetectSpriteCollision(Transform target, float alpha, Vector3 screenPosition, Camera? camera = null) =>
        (camera.OrNull() ?? Camera.Main) is { } view
        && SpriteHitTest.Hits(target.SceneObject, alpha, view.ScreenRay(screenPosition), view.FarClip - view.NearClip);

    protected override void Run(string commandName, string[] args)
    {
        var variable = FindArg(args, "var", "touch");
        var tests = Subentries.Select(entry => (Entry: entry, Args: Words(entry.ValueData)))
            .Prepend((Entry: Source!, Args: args)).ToList();
        foreach (var test in tests)
            ScenarioPlayer.SetBoolVar(FindArg(test.Args, "var", variable), false, addBrackets: true);

        if (!InputMT.GetMouseButtonDown(0))
            return;

        var camera = NamedCamera(FindArg(args, "cam"));
        foreach (var test in tests.Where(test => IsTapped(test.Entry, test.Args, camera)))
            ScenarioPlayer.SetBoolVar(FindArg(test.Args, "var", variable), true, addBrackets: true);
    }

    private Camera? NamedCamera(string name) => name.Length == 0 ? null
        : (GetObjVar(name, ScenarioPlayer.GetObjVar(name, addBrackets: true), addBrackets: true) as SceneObject)?.Get<Camera>();

    private bool IsTapped(ScenarioEntry entry, string[] args, Camera? camera)
    {
        if (SubstituteObj(entry).OrNull() is not SceneObject target)
            return true;

        var alpha = FindFloatArg(args, "alpha", -1);
        return IterateGroup<Transform>(target).OfType<Transform>()
            .SelectMany(root => ArgsContain(args, "all") ? root.GetAllInChildren<Transform>() : [root])
            .Any(each => DetectSpriteCollision(each, alpha, InputMT.mousePosition, camera));
    }
}
