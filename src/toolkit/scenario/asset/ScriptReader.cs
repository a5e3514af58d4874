/*
 * Builds the tree in one pass over the lines, with a stack of the entries that can still take
 * children. Each line is first reduced to its text, bound object and indentation; the stack then
 * decides its parent. Lines with nothing to show are left out, so they don't close any open entry.
 */
using System.Text;
using Quil.ToolKit.Scenario.Utils;
using static Quil.ToolKit.Scenario.TextWithFields.TextWithFields;

namespace Quil.ToolKit.Scenario.TextWithFields;

/// <summary>Reads a script asset into a tree, by its indentation, and finds the objects that its lines name.</summary>
public static class ScriptReader
{
    public static ScenarioEntry Read(TextWithFieldsScriptable script, SceneObject? root)
    {
        var tree = new ScenarioEntry();
        // The root's indentation of -1 is below that of any line, so the loop that pops never
        // empties the stack.
        Stack<(ScenarioEntry Entry, int Indentation)> open = new([(tree, -1)]);
        for (var line = 0; line < script.Lines.Length; line++)
        {
            if (ReadLine(script, line, root) is not { } read)
                continue;

            // Entries as deep as the new line or deeper are closed. With indentations 0, 2 and 1,
            // the third line becomes a second child of the first.
            while (open.Peek().Indentation >= read.Indentation)
                open.Pop();

            open.Peek().Entry.Subentries.Add(read.Entry);
            open.Push(read);
        }

        return tree;
    }

    private static (ScenarioEntry Entry, int Indentation)? ReadLine(TextWithFieldsScriptable script, int line, SceneObject? root)
    {
        var text = new StringBuilder();
        EngineObject? bound = null;
        var indentation = 0;
        var isLeading = true;
        foreach (var element in ParseElements(script.Lines[line]))
        {
            if (IsTag(element, TagObject))
            {
                // The last field whose number lies in the table wins, even if its object isn't
                // found; other data leaves the earlier object bound.
                bound = script.Objects.TryResolve(GetMetaData(element), root, out var found) ? found : bound;
                isLeading = false;
            }
            else if (isLeading && char.IsWhiteSpace(element[0]))
            {
                // A tab and a space each count as one.
                indentation++;
            }
            else if (!IsMeta(element))
            {
                text.Append(element);
                isLeading = false;
            }
        }

        // A line with only an object field is kept, with empty text.
        return isLeading ? null : (new(text.ToString()) { ObjectData = bound, Line = line }, indentation);
    }
}
