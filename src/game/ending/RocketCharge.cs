using Quil.ToolKit.Scenario.Utils;

namespace Glyphora.Ending;

/// <summary>Bursts a rocket, when its clip says so.</summary>
public sealed class RocketCharge : Behaviour
{
    public void Burst()
    {
        // A salvo aims close together, and some of its rockets at the very same point.
        Sparkles.Firework(Transform.Position + new Vector3(Chance.Range(-60f, 60), Chance.Range(-60f, 60)));
        ScenarioUtils.PlaySound("Effects/Firework", 0.4f, Chance.Range(0.9f, 1.25f));
    }
}
