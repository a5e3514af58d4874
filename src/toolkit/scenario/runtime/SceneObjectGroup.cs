using System.Text.RegularExpressions;

namespace Quil.ToolKit.Scenario.Utils;

/// <summary>Makes its object stand, in a script, for those of its children that pass the filters.</summary>
public sealed class SceneObjectGroup : Behaviour
{
    private static readonly TimeSpan PatternTimeout = TimeSpan.FromSeconds(1);

    public string FilterName = "";
    public string FilterTag = "";
    public int FilterLayers = Layers.All;

    /// <summary>Looks at all descendants, not only the children.</summary>
    public bool FilterChildren;
    public bool FilterInverse;

    /// <summary>The name is a regular expression.</summary>
    public bool FilterRegex;

    /// <summary>The name is looked for in an object's whole path.</summary>
    public bool FilterPath;

    public bool CanPass(SceneObject candidate) => FilterInverse != (Layers.Contains(FilterLayers, candidate.Layer)
        && (FilterTag.Length == 0 || candidate.Tag == FilterTag)
        && (FilterName.Length == 0 || NameMatches(FilterPath ? candidate.Transform.Path : candidate.Name)));

    public IEnumerable<Transform> FilteredChildren(Transform? from = null)
    {
        // A copy, since commands move and replace the children that they are given.
        foreach (var child in (from ?? Transform).Children.ToArray())
        {
            if (CanPass(child.SceneObject))
                yield return child;

            foreach (var descendant in FilterChildren ? FilteredChildren(child) : [])
                yield return descendant;
        }
    }

    public void WalkFiltered(Action<Transform> action, Transform? from = null)
    {
        foreach (var child in FilteredChildren(from))
            action(child);
    }

    private bool NameMatches(string text) => FilterRegex ? Regex.IsMatch(text, FilterName, RegexOptions.None, PatternTimeout)
        : FilterPath ? text.Contains(FilterName)
        : text == FilterName;
}
