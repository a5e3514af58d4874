/// <summary>Finds a descendant by its exact name. A match among later siblings wins over one below an earlier sibling.</summary>
public static class FindChild
{
    public static SceneObject? Find(Transform parent, string name)
    {
        SceneObject? result = null;
        foreach (var child in parent.Children)
        {
            if (child.Name == name)
                return child.SceneObject;

            result = Find(child, name) ?? result;
        }

        return result;
    }
}
