/*
 * Serves two steps of the firework, chosen by isCreateStars. When creating, it clones the template
 * into numbered stars; otherwise it reads the number back from the star's name and writes a random
 * target to neededPosition. The name is thus the only link between the two, and both must use the
 * same prefix.
 */
using System.Globalization;
using Glyphora;

namespace Assets.Scripts.Larko.PMScripts.LastLevel;

/// <summary>Lines up numbered stars below the screen or, in a star's own graph, chooses where that star bursts.</summary>
public sealed class EndGameFirework : StateAction
{
    private const string NamePrefix = "FireworkStar_";
    private const float Depth = -8400;

    /// <summary>The template when creating; otherwise the star itself.</summary>
    public Var<SceneObject?> starGo = new();

    public Var<int> countOfPoints = 2;

    /// <summary>Output, when not creating.</summary>
    public Var<Vector3> neededPosition = new();

    public bool isCreateStars = true;

    protected override void OnEnter()
    {
        if (Target(starGo) is { } star)
        {
            if (isCreateStars)
                CreateStars(star);
            else
                neededPosition.Value = TargetOf(NumberOf(star));
        }

        // Reached without a star as well, so that the graph does not stall here.
        Finish();
    }

    /// <summary>
    /// "FireworkStar_3" gives 3; a name that leaves no whole number gives 0, for which TargetOf
    /// returns the origin.
    /// </summary>
    private static int NumberOf(SceneObject star) =>
        int.TryParse(star.Name.Replace(NamePrefix, ""), CultureInfo.InvariantCulture, out var number) ? number : 0;

    private static float SideOf(int number) => number is 1 or 3 ? -1 : 1;

    private static Vector3 StartOf(int number) =>
        new(SideOf(number) * (number <= 2 ? 200 : ScreenView.HalfWidth / 2), -200 - ScreenView.HalfHeight, Depth);

    private static Vector3 TargetOf(int number)
    {
        // Negative on the left. With a half width of 960, star 1 gets an X from -880 to -80, and
        // star 3 one from about -722 to -480.
        var edge = SideOf(number) * ScreenView.HalfWidth;
        return number switch
        {
            < 1 => Vector3.Zero,
            <= 2 => new(edge / 2 + Chance.Range(-400f, 400f), Chance.Range(-400, 400), Depth),
            _ => new(Chance.Range(edge / 1.33f, edge / 2), Chance.Range(-200, 200), Depth),
        };
    }

    private void CreateStars(SceneObject template)
    {
        for (var number = 1; number <= countOfPoints.Value; number++)
            template.Clone().Named($"{NamePrefix}{number}").At(StartOf(number)).Turned(0);
    }
}
