namespace Glyphora.Common;

/// <summary>Copies a stored switch into a variable.</summary>
public sealed class SetBoolFromPrefs : StateAction
{
    public Var<string> prefsParam = "";
    public Var<bool> storeBool = new();

    protected override void OnEnter()
    {
        storeBool.Value = Prefs.GetBool(prefsParam);
        Finish();
    }
}
