namespace Quil.Legacy.ToolKit;

/// <summary>Gives its object an id that is saved with it.</summary>
public sealed class VrnSceneObjectUid : Behaviour
{
    public string uid = Host.Current.NewGuid().ToString();

    /// <summary>For an authoring tool to call on a component that it has added: an object keeps only one id.</summary>
    public void Reset()
    {
        if (GetAll<VrnSceneObjectUid>().Any(other => other != this))
            DestroyThis();
    }

    private void DestroyThis() => Destroy();
}
