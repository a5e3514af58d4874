using Quil.ToolKit.Scenario.TextWithFields;
using Quil.ToolKit.Scenario.Utils;

namespace Quil.ToolKit.Scenario;

/// <summary>Puts the scripts of the packaged content into scenes and templates.</summary>
/// <example><c>stage.Child("Intro").WithScript("Logo", ("ball", ball))</c>, and in the script <c>{ball} anim bounce</c></example>
public static class ScriptBuilding
{
    extension(SceneObject target)
    {
        /// <summary>Adds a player for a script, which knows each bound object by its name in braces.</summary>
        public SceneObject WithScript(string name, params (string Name, EngineObject Value)[] bound) =>
            target.WithScript(out _, name, bound);

        public SceneObject WithScript(out ScenarioPlayer player, string name, params (string Name, EngineObject Value)[] bound) =>
            target.With(out player, added =>
            {
                added.SourceCode = Resources.Load<TextWithFieldsScriptable>(ScriptCompiler.Folder + name);
                added.LocalObjectValues = bound.ToDictionary(
                    each => ScriptValues.ObjectKey(each.Name, addBrackets: true), EngineObject? (each) => each.Value);
            });
    }
}
