/*
 * Reads and writes a block's variables in Substitutes and ObjSubstitutes, which Setup hands from
 * parent to child, so a value set by one command is seen by the enclosing block too.
 * AssignVariable cuts a line at ":=", picks the local or the global dictionary, and gets the value
 * from Descend for an object or from Evaluate for text. Evaluate relies on TryParseNumber, which
 * also rewrites the words that it reads.
 */
using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.Scenario.Utils;
using static Quil.ToolKit.Scenario.Utils.ScriptValues;

namespace Quil.ToolKit.Scenario.Stage;

// The variables of the command's block, and the ":=" lines that set these or the global ones.
public partial class Stage
{
    protected const string AssignSymbol = ":=";

    public string GetVar(string name, string dflt = "", bool addBrackets = false) =>
        Substitutes.GetValueOrDefault(TextKey(name, addBrackets), dflt);

    public int GetIntVar(string name, int dflt = 0, bool addBrackets = false) => ReadInt(GetVar(name, "", addBrackets)) ?? dflt;

    public float GetFloatVar(string name, float dflt = 0, bool addBrackets = false) =>
        ReadFloat(GetVar(name, "", addBrackets)) ?? dflt;

    public bool GetBoolVar(string name, bool dflt = false, bool addBrackets = false) =>
        ReadBool(GetVar(name, "", addBrackets)) ?? dflt;

    public EngineObject? GetObjVar(string name, EngineObject? dflt = null, bool addBrackets = false) =>
        ObjSubstitutes.GetValueOrDefault(ObjectKey(name, addBrackets), dflt);

    public void SetVar(string name, string value, bool addBrackets = false) => Substitutes[TextKey(name, addBrackets)] = value;

    public void SetIntVar(string name, int value, bool addBrackets = false) => SetVar(name, Write(value), addBrackets);

    public void SetFloatVar(string name, float value, bool addBrackets = false) => SetVar(name, Write(value), addBrackets);

    public void SetBoolVar(string name, bool value, bool addBrackets = false) => SetVar(name, value ? "1" : "0", addBrackets);

    public void SetObjVar(string name, EngineObject? value, bool addBrackets = false) =>
        ObjSubstitutes[ObjectKey(name, addBrackets)] = value;

    public void AssignVariable(string text, ScenarioEntry source) => AssignVariable(text, source.ObjectData);

    /// <summary>Carries out "name := value". A name that ends in "$" is local; a name in braces takes the object.</summary>
    public void AssignVariable(string text, EngineObject? target)
    {
        // Only the first ":=" divides the line; a text without one changes nothing.
        if (text.Split(AssignSymbol, 2) is not [var left, var value])
            return;

        // The "$" is cut off before the name becomes a key, so "[hp]$ := 2 + 3" stores "5" under
        // "[hp]" in Substitutes. Brackets are not added here and must stand in the line.
        var isLocal = left.TrimEnd().EndsWith('$');
        var name = (isLocal ? left.TrimEnd()[..^1] : left).Trim();
        // A "=" right after the symbol keeps the rest as it stands, blanks included: "[a] :== 1 +
        // 2" stores " 1 + 2", not "3".
        if (name is ['{', .., '}'])
            (isLocal ? ObjSubstitutes : ScenarioPlayer.GlobalObjVars)[name] = Descend(target, value.Trim());
        else
            (isLocal ? Substitutes : ScenarioPlayer.GlobalVars)[name] = value is ['=', .. var literal]
                ? literal : Evaluate(value.Trim());
    }

    /// <summary>
    /// An empty path, or a target that is no scene object, gives the target itself; a path that is
    /// not found gives null.
    /// </summary>
    private static EngineObject? Descend(EngineObject? target, string path) =>
        target is SceneObject start && path.Length > 0 ? start.Transform.FindPartial($"/{path.Trim('/')}/")?.SceneObject : target;

    /// <summary>Works out arithmetic from left to right; without any, gives the words with their numbers tidied.</summary>
    private static string Evaluate(string text)
    {
        // Operators need blanks around them and have no precedence: "2 + 3 * 4" gives 20.
        var words = text.Split(' ');
        var operation = "";
        var (total, isComputed) = (0.0, false);
        for (var i = 0; i < words.Length; i++)
        {
            if ("+-*/".Contains(words[i]))
            {
                operation = words[i];
            }
            else if (TryParseNumber(ref words[i], out var number))
            {
                isComputed |= operation.Length == 1;
                total = operation switch
                {
                    "+" => total + number,
                    "-" => total - number,
                    "*" => total * number,
                    "/" => total / number,
                    _ => number,
                };
            }
        }

        // Without arithmetic the words are joined again, so "run 007 1.50" becomes "run 7 1.5".
        return isComputed ? Write(total) : string.Join(' ', words);
    }

    /// <summary>
    /// A dot decides between real and whole numbers. A range is drawn here and its result replaces
    /// the word, so "1:6" is stored as one number and later reads do not draw again.
    /// </summary>
    private static bool TryParseNumber(ref string word, out double value)
    {
        if (word.Contains('.') && ParseFloat(word, out var real))
            (word, value) = (Write(real), real);
        else if (!word.Contains('.') && ParseInt(word, out var whole))
            (word, value) = (Write(whole), whole);
        else
            value = double.NaN;

        return !double.IsNaN(value);
    }
}
