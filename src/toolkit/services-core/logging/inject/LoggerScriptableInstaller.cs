using Quil.ToolKit.Logging.Core.Enums;

namespace Quil.ToolKit.Logging.Core.Inject;

/// <summary>The usual logging: injected loggers, and a lowest level that is written.</summary>
public sealed class LoggerScriptableInstaller : Installer
{
    public LogLevel ReleaseFilterLogLevel = LogLevel.Info;

    public override void InstallBindings() => Container.DiLogger().BindReleaseFilter(ReleaseFilterLogLevel).InitLogger();
}
