using Quil.ToolKit.Extensions.Engine;

namespace Quil.Legacy.ToolKit;

/// <summary>Keeps time still and the listed objects hidden until the engine's splash is over.</summary>
public sealed class WaitForSplashScreen : Behaviour
{
    /// <summary>Afterwards even the objects that were inactive are activated.</summary>
    public bool alwaysEnable;

    public SceneObject?[] objects = [];

    private bool[] states = [];

    protected override void OnCreate()
    {
        Time.Scale = 0;
        states = Array.ConvertAll(objects, target => target.IsAlive() && target.ActiveSelf);
        foreach (var target in objects)
            target.OrNull()?.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (!Application.IsSplashFinished)
            return;

        Time.Scale = 1;
        for (var i = 0; i < objects.Length; i++)
            objects[i].OrNull()?.SetActive(alwaysEnable || states[i]);
        Enabled = false;
    }
}
