/*
 * Skips through a round in two touches, with the flag first telling them apart. The first empties
 * the letter holders and starts a routine that bursts the boxes over several frames; the second
 * clears the parts, shows the character in plain colours and removes the button.
 */
using System.Collections;
using Glyphora.Boxes;
using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.StandardMenus.Widgets;

/// <summary>For debugging: the first touch bursts every box, the second puts the character together.</summary>
public sealed class BOX_CheatButton : ButtonWidget
{
    /// <summary>The holders of the loose letters.</summary>
    public SceneObject[] nums = [];

    public SceneObject? detaliPar;
    public SceneObject? boxesPar;
    public SceneObject? pers;
    public bool first = true;

    protected override void OnCreate()
    {
        base.OnCreate();
        var camera = Camera.Main!;
        // Sits 120 in from the right edge and 240 below the top: a camera of size 540 at 16:9
        // gives (840, 300).
        var corner = new Vector3(camera.OrthographicSize * camera.Aspect - 120, camera.OrthographicSize - 240, 10);
        Transform.Position = camera.Transform.Position + corner;
    }

    protected override void DoTouch()
    {
        if (first)
        {
            first = false;
            Array.ForEach(nums, Empty);
            StartRoutine(BurstBoxes());
            return;
        }

        Empty(detaliPar!);
        pers = Variables.Global.Find<SceneObject?>("BOX_Pers")?.Value;
        foreach (var renderer in pers?.GetAllInChildren<Renderer>() ?? [])
            (renderer.Material.Shader, renderer.Material.Color) = (Shader.Find(BoxesShaders.Plain), Color.White);

        Destroy();
    }

    private static void Empty(SceneObject holder)
    {
        foreach (var child in holder.Transform.Children)
            child.SceneObject.Destroy();
    }

    private IEnumerator BurstBoxes()
    {
        // The routine waits between sends, so it walks a copy that stays whole if boxes leave the
        // holder meanwhile.
        foreach (var box in boxesPar!.Transform.Children.Select(child => child.SceneObject).ToArray())
        {
            var slot = 0;
            do
            {
                // Each box gets one send, and another a frame later for each further slot found,
                // starting from SlotAt(1).
                box.GetInChildren<StateMachine>()?.Send("Kaboom");
                yield return Wait.EndOfFrame;
            }
            while (box.FindChild(BoxesNames.SlotAt(++slot)) is not null);
        }
    }
}
