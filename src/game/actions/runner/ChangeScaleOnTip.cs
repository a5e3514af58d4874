using Quil.ToolKit.Extensions.Engine;

/// <summary>Gives the helicopter character's rotor its normal size back.</summary>
public sealed class ChangeScaleOnTip : StateAction
{
    public Var<SceneObject?> neededObject = new();

    /// <summary>The character's name.</summary>
    public Var<string> currentLetter = "";

    protected override void OnEnter()
    {
        if (currentLetter.Value.Contains("VERTOLYOT", StringComparison.Ordinal))
            neededObject.Value.OrNull()?.FindChild("VINT1_CONTROL")?.Transform.LocalScale = Vector3.One;

        Finish();
    }
}
