namespace Quil.ToolKit.Scenario.Utils;

/// <summary>One of the sequences of lines that a player runs side by side.</summary>
public sealed class ScenarioThread
{
    public ScenarioThread(ScenarioPlayer player, string name, Stage.Stage rootStage)
    {
        (Name, RootStage) = (name, rootStage);
        Tag = name.Length == 0 ? player.Name : $"{player.Name} ({name})";
        ScenarioPlayer.AllThreadTags.Add(Tag);
    }

    /// <summary>Empty for the script's first thread.</summary>
    public string Name { get; }

    public Stage.Stage RootStage { get; }

    /// <summary>Asks the thread to end at its next step.</summary>
    public bool StopScenario { get; set; }

    /// <summary>While not empty, lines are skipped until one begins with it.</summary>
    public string GotoLabel { get; set; } = "";

    /// <summary>The search for the label may start again from the top.</summary>
    public bool GotoLoop { get; set; }

    public string Tag { get; }

    public void SetGoto(string gotoLabel, bool gotoLoop) => (GotoLabel, GotoLoop) = (gotoLabel, gotoLoop);
}
