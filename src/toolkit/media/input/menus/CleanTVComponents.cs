/*
 * Removes a menu's navigation components and highlight nodes from its hierarchy, in OnCreate or
 * OnStart as cleanInAwake says, and leaves them alone on a television.
 */
using Quil.ToolKit.Utilities.System;

namespace Quil.ToolKit.LegacyInput;

/// <summary>Strips a menu of its d-pad navigation and highlights on every device but a television.</summary>
public class CleanTVComponents : Behaviour
{
    private const string HighlightName = "OnIt";

    public bool cleanInAwake;

    public virtual void CleanComponents()
    {
        if (SystemUtilitiesProxy.IsTV)
            return;

        DestroyAll<InputMTMenu>();
        DestroyAll<InputMTButton>();
        DestroyAll<ButtonSelectReaction>();
        DestroyAll<ButtonToggleReaction>();
        // Highlights are known by node name alone, and here the whole object goes, where the calls
        // above destroy just the component.
        foreach (var node in GetAllInChildren<Transform>(includeInactive: true).Where(node => node.Name == HighlightName))
            node.SceneObject.Destroy();
    }

    protected override void OnCreate()
    {
        if (cleanInAwake)
            CleanComponents();
    }

    protected override void OnStart()
    {
        if (!cleanInAwake)
            CleanComponents();
    }

    private void DestroyAll<T>() where T : Component =>
        GetAllInChildren<T>(includeInactive: true).ForEach(each => each.Destroy());
}
