namespace Glyphora.MiniGames.HideAndSeek;

/// <summary>Stores the coloured quad on which a character belongs. For a decoy, which has none, it stores nothing.</summary>
public sealed class FindNeededParentSilhouette : StateAction
{
    public Var<SceneObject?>? owner;
    public Var<SceneObject?> storeNeededGo = new();

    public void FindNeededObject()
    {
        if (Target(owner)?.Transform.Parent is { } slot
            && Scenes.Find(slot.Name + SilhouettesController.partOfName) is { } shadow)
        {
            storeNeededGo.Value = shadow.Transform.GetChild(0).SceneObject;
        }
    }

    protected override void OnEnter()
    {
        FindNeededObject();
        Finish();
    }
}
