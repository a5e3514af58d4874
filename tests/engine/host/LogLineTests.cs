namespace Glyphora.Tests.Hosting;

/// <summary>Text from outside reached the console raw in lines that did not escape it, and set the terminal's title.</summary>
public class LogLineTests : GameTest
{
    [GameTheory]
    [InlineData("title \u001b]0;taken\u0007 set", @"title \u001b]0;taken\u0007 set")]
    [InlineData("over\rwritten", @"over\u000dwritten")]
    [InlineData("a trace\n\tat one\r\n\tat two", "a trace\n\tat one\r\n\tat two")]
    [InlineData("plain", "plain")]
    public void NoLineCanSteerTheTerminal(string text, string logged)
    {
        EngineLog.Error(text);
        EngineLog.Exception(new InvalidOperationException(text));
        Assert.Single(TakeFaults());

        Assert.Equal(logged, Assert.Single(Logged, line => line.Type == LogType.Error).Text);
        Assert.Contains(logged, Assert.Single(Logged, line => line.Type == LogType.Exception).Text);
    }
}
