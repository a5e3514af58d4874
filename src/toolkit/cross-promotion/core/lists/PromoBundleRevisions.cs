/*
 * Checks a bundle's revision against a table that maps each known revision to the scenario
 * versions it supports, with null for one that provides no scenario support.
 */
namespace Quil.ToolKit.CrossPromotion.Data;

/// <summary>The revisions of promo bundles that this app can play.</summary>
public static class PromoBundleRevisions
{
    private static State Game => GameInstance.Current.Get<State>();

    private const int ScenarioVersion = 1;

    /// <summary>
    /// Revision 1 passes because its array is null, 2 because its array holds ScenarioVersion, and
    /// 3 fails as unknown.
    /// </summary>
    public static bool IsRevisionSupported(int bundleRevision) =>
        Game.Revisions.TryGetValue(bundleRevision, out var relations)
        && (!relations.providesScenarioSupport || relations.supportsCurrentScenario);

    /// <summary>
    /// An unknown revision yields a default record with a null array, hence false, just as revision
    /// 1 does.
    /// </summary>
    public static bool DoesRevisionSupportScenario(int bundleRevision) =>
        Game.Revisions.GetValueOrDefault(bundleRevision).supportsCurrentScenario;

    private readonly record struct RevisionRelations(int[]? SupportedScenarioVersions)
    {
        public bool providesScenarioSupport => SupportedScenarioVersions is not null;

        public bool supportsCurrentScenario => SupportedScenarioVersions?.Contains(ScenarioVersion) == true;
    }

    private sealed class State
    {
        public readonly Dictionary<int, RevisionRelations> Revisions = new() { [1] = new(null), [2] = new([1]) };
    }
}
