namespace Glyphora.Helper;

/// <summary>For debugging: bakes a character, and leaves its copy and the quad in the scene to be compared.</summary>
public sealed class TestScript : Behaviour
{
    public SceneObject character = null!;

    public void Magic() => BakeAndCloneCharacter.Instance.BakeCharacter(BakeAndCloneCharacter.PoseCopyOf(character));
}
