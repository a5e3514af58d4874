/*
 * Allows three types in bundles through BundleTypes, downloads included; a further type that
 * bundles should hold needs its own call in Register.
 */
using Quil.ToolKit.Scenario.TextWithFields;
using Quil.ToolKit.Scenario.Utils;

namespace Quil.ToolKit.Scenario;

/// <summary>Lets bundles hold scripts and their players.</summary>
public static class ScenarioModule
{
    public static void Register()
    {
        BundleTypes.Allow<TextWithFieldsScriptable>(inDownloads: true);
        BundleTypes.Allow<ScenarioPlayer>(inDownloads: true);
        BundleTypes.Allow<SceneObjectGroup>(inDownloads: true);
    }
}
