/*
 * Checks the path of a log line from a typed logger through the filters to the targets. Tests
 * start the game themselves, then register filters or targets, and read the outcome from Logged,
 * where the engine's own output ends up. Filters are asked before a message is built, which the
 * tests prove with arguments that throw when they are turned into text. The last test covers the
 * two older printers, which have their own formats.
 */
using System.Globalization;
using KTools.Scripts.Services;
using Quil.ToolKit.ColorLogger;
using Quil.ToolKit.Logging.Core;
using Quil.ToolKit.Logging.Core.Enums;
using Quil.ToolKit.Logging.Core.Inject;
using Quil.ToolKit.Logging.Core.Interfaces;

namespace Glyphora.Tests.ServicesCore;

public class LoggingTests : GameTest
{
    private static ILog Log => LogFactory.CreateFor<LoggingTests>("Tag");

    private IEnumerable<string> Lines => Logged.Select(line => line.Text);

    /// <summary>
    /// Each test starts the game itself, since one of them needs a host with another build flag.
    /// </summary>
    protected override bool StartsByItself => false;

    [GameFact]
    public void LinesAreTaggedAndFormattedWhateverTheCulture()
    {
        Start();
        // The decimal comma would turn 1.5 into "1,5" if formatting followed the culture.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };
        // Without arguments the text is not treated as a format, so its braces stay; in the next
        // line an inserted "{2}" is not expanded either.
        Log.Debug("{0} stays");
        Log.Info("{0} and {1}", 1.5f, "{2}");
        Log.Warning(2.5);
        LogFactory.CreateFor<LoggingTests>().Error(() => "lazy");

        Assert.Equal(
            [
                (LogType.Info, "Tag: {0} stays"), (LogType.Info, "Tag: 1.5 and {2}"),
                (LogType.Warning, "Tag: 2.5"), (LogType.Error, "lazy"),
            ],
            Logged);
        Assert.Same(Log, Log);
        // No tag and an empty tag are different loggers, while equal requests share one.
        Assert.NotSame(LogFactory.CreateFor<LoggingTests>(), LogFactory.CreateFor<LoggingTests>(""));
    }

    [GameFact]
    public void EachTypedFormWritesAtItsOwnLevelAndConvertsNothingThatIsDropped()
    {
        Start();
        var asked = new List<(LogLevel, Type)>();
        // Notes every question, then turns Debug down, so the list also shows that dropped lines
        // were asked about.
        LoggerKernel.RegisterFilter((level, source, _, _) =>
        {
            asked.Add((level, source));
            return level != LogLevel.Debug;
        });
        var unwritable = new Unwritable();
        Log.Debug("{0}", unwritable);
        Log.Debug("{0}{1}", unwritable, 2);
        Log.Debug("{0}{1}{2}", 1, 2, unwritable);
        Log.Info("{0}", 1);
        Log.Info("{0} {1}", 1, 2.5);
        Log.Info("{0} {1} {2}", 1, 2.5, 'c');
        Log.Warning("{0}", LogLevel.Warning);
        Log.Warning("{0} {1}", 1, 2.5);
        Log.Warning("{0} {1} {2}", 1, 2.5, 'c');
        Log.Error("{0}", 1L);
        Log.Error("{0} {1}", 1, 2.5);
        Log.Error("{0} {1} {2}", 1, 2.5, 'c');

        LogLevel[] levels = [LogLevel.Debug, LogLevel.Info, LogLevel.Warning, LogLevel.Error];
        // Twelve calls, three for each level, in the order in which they were made.
        Assert.Equal(levels.SelectMany(level => Enumerable.Repeat((level, typeof(LoggingTests)), 3)), asked);
        string[] texts = ["1", "1 2.5", "1 2.5 c", "Warning", "1 2.5", "1 2.5 c", "1", "1 2.5", "1 2.5 c"];
        LogType[] types = [LogType.Info, LogType.Warning, LogType.Error];
        Assert.Equal(texts.Select((text, i) => (types[i / 3], $"Tag: {text}")), Logged);
    }

    [GameFact]
    public void ExceptionsAndForeignThreadsAddTheirTraces()
    {
        Start();
        // The outer message is trimmed, the empty one in the middle adds nothing, and with no
        // exception ever thrown there is no stack to print. The \r\n\t is fixed, whereas the line
        // break after it follows the platform.
        Log.Error(new IOException(" outer ", new IOException("", new IOException("inner"))), "save");
        var worker = new Thread(() => Log.Info("far"));
        worker.Start();
        // Waits for the worker, so that its line is the last one logged.
        worker.Join();

        Assert.Equal($"Tag: saveouter\r\n\t{Environment.NewLine}inner\r\n\t{Environment.NewLine}", Lines.First());
        // The worker's trace names the lambda, which carries this method's name.
        Assert.Contains(nameof(ExceptionsAndForeignThreadsAddTheirTraces), Lines.Last());
    }

    [GameFact]
    public void TheInstallersFilterHoldsForInjectedLoggersAndForTheEngine()
    {
        Start();
        var log = new Container().Install(new LoggerScriptableInstaller()).Build().Initialize().Create<Consumer>().Log;
        var sources = new List<Type>();
        // This filter comes after the installer's: the Debug line and the engine's Info line are
        // dropped before it, and so neither is among the sources.
        LoggerKernel.RegisterFilter((_, source, _, _) =>
        {
            sources.Add(source);
            return true;
        });

        log.Debug(() => throw new InvalidOperationException("A dropped line must not be built."));
        log.Info("kept");
        EngineLog.Info("dropped");
        // An engine assert arrives as an error under the forwarding type, with its braces
        // untouched.
        EngineLog.Write(LogType.Assert, "{forwarded}");

        Assert.Equal([(LogType.Info, "kept"), (LogType.Error, "{forwarded}")], Logged);
        Assert.Equal([typeof(Consumer), typeof(EngineLogForwarding)], sources);
    }

    [GameFact]
    public void ThrowingFiltersAndTargetsAreReportedAndStopNothing()
    {
        Start();
        var written = new List<string>();
        var sound = new Target(written.Add);
        // The null is skipped and the target given twice gets the line once; the one that throws
        // does not keep it from the others.
        LoggingTargetsBootstrap.Configure([new Target(_ => throw new IOException("target")), null, sound, sound]);
        // A filter that throws lets the line through. It is reported once, which shows that the
        // Debug line never reached it.
        LoggerKernel.RegisterFilter((_, _, _, _) => throw new IOException("filter"));

        Log.Debug("dropped before the throwing filter is asked");
        Log.Info("line");

        Assert.Equal(["line"], written);
        // A trace follows each message, so only the part before the first \r is compared.
        Assert.Equal(["Tag: filter", "Tag: target"], Lines.Select(line => line.Split('\r')[0]));
    }

    [GameTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheGamesPrinterSpeaksOnlyInDevelopment(bool development)
    {
        GameLoop.Start(CreateHost() with { IsDevelopmentBuild = development });
        KLogger.Print(KLogType.ADS, "a");
        KLogger.Print("Cross", "b");
        KLogger.PrintError("c");
        ColorLogger.LogInfoMsg("Source", "d", null, 1);

        string[] printed = development ? ["<color=purple>[ADS]</color>: a", "#Cross#: b", "<color=red>[ERROR]: c</color>"] : [];
        // The last line belongs to ColorLogger, which writes in both builds; KLogger prints only
        // in development.
        Assert.Equal(printed, Lines.SkipLast(1));
        Assert.Matches(@"^\d\d:\d\d:\d\d\.\d{3} Source: d1$", Lines.Last());
    }

    /// <summary>
    /// The container supplies a logger whose source is the class that asks for it.
    /// </summary>
    private sealed record Consumer(ILog Log);

    private sealed class Unwritable
    {
        public override string ToString() => throw new InvalidOperationException("A dropped line must not be built.");
    }

    private sealed class Target(Action<string> write) : ILoggerTarget
    {
        /// <summary>
        /// Only the message is passed on, which is why the test sees "line" without its tag.
        /// </summary>
        public void Log(LogLevel level, Type source, string? tag, string message, Exception? exception) => write(message);
    }
}
