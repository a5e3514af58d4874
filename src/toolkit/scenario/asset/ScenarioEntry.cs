/*
 * Holds a script as a tree in which an entry owns the list of the entries below it. Editing works
 * on the direct children by index, while copying and export recurse through the whole subtree.
 * Export walks depth first, so a parent's row comes before those of its children, and passes down
 * an indentation that grows by one tab per level.
 */
using System.Globalization;

namespace Quil.ToolKit.Scenario.Utils;

/// <summary>A line of a script with the object bound to it, and the lines indented under it.</summary>
public sealed class ScenarioEntry
{
    public string ValueData = "";
    public EngineObject? ObjectData;

    /// <summary>Counted from 0.</summary>
    public int? Line = 0;
    public bool ShowSubentries;
    public List<ScenarioEntry> Subentries = [];

    public ScenarioEntry()
    {
    }

    public ScenarioEntry(string text) => ValueData = text;

    public ScenarioEntry(EngineObject? target) => ObjectData = target;

    /// <summary>Makes a deep copy.</summary>
    public ScenarioEntry(ScenarioEntry template)
    {
        (ValueData, ObjectData, Line) = (template.ValueData, template.ObjectData, template.Line);
        // Recursion gives the copy its own entries, but the bound objects are shared with the
        // template. ShowSubentries isn't copied and starts as false.
        Subentries = template.Subentries.ConvertAll(entry => new ScenarioEntry(entry));
    }

    public int SubentriesCount => Subentries.Count;

    public void Add(string text) => Subentries.Add(new(text));

    public void Add(EngineObject? target) => Subentries.Add(new(target));

    /// <summary>
    /// The copy lands right after its source and keeps the source's line number.
    /// </summary>
    public void Duplicate(int index) => Subentries.Insert(index + 1, new(Subentries[index]));

    public void Remove(int index) => Subentries.RemoveAt(index);

    /// <summary>
    /// Moving an entry up swaps the same pair as moving its predecessor down; index 0 becomes -1,
    /// which MoveDown ignores.
    /// </summary>
    public void MoveUp(int index) => MoveDown(index - 1);

    public void MoveDown(int index)
    {
        // The last entry has nothing to swap with: of three entries, index 1 changes places with
        // 2, and index 2 does nothing.
        if (index >= 0 && index < Subentries.Count - 1)
            Subentries.Reverse(index, 2);
    }

    /// <summary>The tree as a tab-separated table: the object's type, folder and name, then the indented line.</summary>
    public string ToText(bool ignoreLevel0 = false) =>
        string.Join(Environment.NewLine, ignoreLevel0 ? Subentries.SelectMany(entry => entry.Rows("")) : Rows(""));

    /// <summary>
    /// A text with a quote or line break is wrapped in quotes and its own quotes are doubled, so
    /// a"b becomes "a""b".
    /// </summary>
    private static string TableProcssorEscape(string text) =>
        text.AsSpan().ContainsAny("\"\r\n") ? $"\"{text.Replace("\"", "\"\"")}\"" : text;

    private IEnumerable<string> Rows(string indentation)
    {
        string[] columns = ObjectData switch
        {
            null => ["", "", ""],
            SceneObject target =>
            [
                string.Create(CultureInfo.InvariantCulture, $"{nameof(SceneObject)}#{target.GetHashCode()}"),
                target.Transform.Parent is { } parent ? parent.Path + "/" : "",
                target.Name,
            ],
            var other => [other.GetType().Name, "", other.Name],
        };
        // The indentation stays outside the quotes. An entry two levels down with no object and
        // the text "go" gives five tabs, then "go": three end the empty columns and two show the
        // depth.
        var row = $"{string.Join('\t', columns.Select(TableProcssorEscape))}\t{indentation}{TableProcssorEscape(ValueData)}";
        return Subentries.SelectMany(entry => entry.Rows(indentation + "\t")).Prepend(row);
    }
}
