using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.Scenario.Utils;

namespace Quil.ToolKit.Scenario.Stage;

/// <summary>A running line of a script: the base of every command. A plain one stands for a line that is done.</summary>
public partial class Stage
{
    public ScenarioPlayer ScenarioPlayer { get; set; } = null!;

    public ScenarioThread ScenarioThread { get; set; } = null!;

    /// <summary>Null for the root block of a thread.</summary>
    public Stage? ParentStage { get; set; }

    public ScenarioEntry? Source { get; set; }

    public bool IsFinished { get; set; } = true;

    /// <summary>For a block, the line of the command that it made last.</summary>
    public int? Line { get; set; }

    /// <summary>The local variables and macro parameters, shared with the enclosing block.</summary>
    public Dictionary<string, string> Substitutes { get; set; } = [];

    public Dictionary<string, EngineObject?> ObjSubstitutes { get; set; } = [];

    /// <summary>The lines indented under this one.</summary>
    protected List<ScenarioEntry> Subentries => Source?.Subentries ?? [];

    /// <summary>The object itself, or whichever of its transform, scene object and components is of the type.</summary>
    public static T? ObjOrTfmTo<T>(EngineObject? targetObj, Transform? tfm) where T : class =>
        targetObj as T ?? tfm as T ?? tfm?.SceneObject as T ?? tfm?.Get<T>();

    /// <summary>One object or, for a group, its filtered children; null for each that is of another kind.</summary>
    public static IEnumerable<T?> IterateGroup<T>(EngineObject? obj, bool useGroup = true) where T : class
    {
        if (!obj.IsAlive())
            return [];

        var transform = (obj as SceneObject)?.Transform ?? (obj as Component)?.Transform;
        return useGroup && transform?.Get<SceneObjectGroup>() is { } group
            ? group.FilteredChildren().Select(child => ObjOrTfmTo<T>(null, child))
            : [ObjOrTfmTo<T>(obj, transform)];
    }

    public Stage Setup(Stage? parent, ScenarioEntry? source)
    {
        (ParentStage, Source, Line, IsFinished) = (parent, source, source?.Line, source is null);
        if (parent is not null)
        {
            (Substitutes, ObjSubstitutes) = (parent.Substitutes, parent.ObjSubstitutes);
            (ScenarioPlayer, ScenarioThread) = (parent.ScenarioPlayer, parent.ScenarioThread);
            parent.Line = source is null ? parent.Line : source.Line;
        }

        return this;
    }

    /// <summary>Runs once, with the words of the line after variables have been put in.</summary>
    public virtual void Init(string commandName, string[] args)
    {
    }

    /// <summary>Runs once a frame until the command has finished, first in the frame of <see cref="Init"/>.</summary>
    public virtual void Update()
    {
    }

    public virtual void OnGUI()
    {
    }

    /// <summary>The object of the first object variable that a line mentions, or else the one bound to it.</summary>
    public EngineObject? SubstituteObj(ScenarioEntry entry)
    {
        foreach (var (key, value) in ScenarioPlayer.LocalObjectValues.Concat(ObjSubstitutes).Concat(ScenarioPlayer.GlobalObjVars))
        {
            if (key.Length > 0 && entry.ValueData.Contains(key))
                return ScenarioPlayer.Reaches(value) ? value : null;
        }

        return ScenarioPlayer.Reaches(entry.ObjectData) ? entry.ObjectData : null;
    }

    public T? MainObject<T>() where T : class => Source is null ? null : SubstituteObj(Source).OrNull() as T;

    /// <summary>The objects of this line and of the lines under it; null for each that is of another kind.</summary>
    public IEnumerable<T?> GatherObjects<T>(bool includeThis = true, bool includeNested = true, bool useGroup = true)
        where T : class
    {
        IEnumerable<ScenarioEntry> own = includeThis && Source is not null ? [Source] : [];
        return own.Concat(includeNested ? Subentries : []).SelectMany(entry => IterateGroup<T>(SubstituteObj(entry), useGroup));
    }

    /// <summary>
    /// The objects of this line and of the lines under it that are of the type, gathered before any is changed.
    /// </summary>
    protected List<T> Targets<T>(bool includeThis = true, bool useGroup = true) where T : class =>
        [.. GatherObjects<T>(includeThis, includeNested: true, useGroup).OfType<T>()];
}
