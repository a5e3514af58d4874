using Quil.ToolKit.Scenario;

namespace Quil.ToolKit.CrossPromotion.Service;

/// <summary>Takes from a downloaded template every means to act on anything but its own picture.</summary>
internal static class Quarantine
{
    /// <summary>False for a template too malformed to be made safe.</summary>
    public static bool TryApply(SceneObject template)
    {
        try
        {
            Apply(template);
            return true;
        }
        catch (Exception damage)
        {
            EngineLog.Error($"The template '{LogText.Escaped(template.Name)}' is damaged: {LogText.Escaped(damage.Message)}");
            return false;
        }
    }

    private static void Apply(SceneObject template)
    {
        foreach (var part in template.GetAllInChildren<Transform>(includeInactive: true))
            (part.SceneObject.Tag, part.SceneObject.Layer) = (SceneObject.NoTag, 0);

        // With a sorting order it could draw over the parental gate, and as a target swallow every touch.
        template.GetAllInChildren<Renderer>(includeInactive: true).ForEach(renderer => renderer.SortingOrder = 0);
        template.GetAllInChildren<SortingGroup>(includeInactive: true).ForEach(group => group.SortingOrder = 0);
        template.GetAllInChildren<Graphic>(includeInactive: true).ForEach(graphic => graphic.RaycastTarget = false);

        foreach (var player in template.GetAllInChildren<ScenarioPlayer>(includeInactive: true))
            (player.Confines, player.LocalValues) = (template.Transform, []);

        var played = template.GetAllInChildren<ClipPlayer>(includeInactive: true)
            .SelectMany(player => player.Clips.Append(player.DefaultClip));
        var controlled = template.GetAllInChildren<ClipController>(includeInactive: true)
            .SelectMany(controller => controller.ControllerStates ?? []).Select(state => state?.Clip);
        foreach (var clip in played.Concat(controlled).OfType<AnimationClip>())
            Disarm(clip);
    }

    /// <summary>An event calls a method by its name, which could be the touch of the banner's button.</summary>
    private static void Disarm(AnimationClip clip)
    {
        clip.Events = [];
        clip.Tracks = Array.FindAll(clip.Tracks ?? [], track =>
            track is { Channel: not ClipChannel.Field, Path: { } path } && !path.Contains(".."));
    }
}
