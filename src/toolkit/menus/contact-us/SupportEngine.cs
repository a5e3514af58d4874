/*
 * Prepares a mail to the support as a mailto link and reports the contact menu's answers to the
 * analytics. CreateSupportUri joins the configured address with the escaped subject and body, and
 * OpenSupport opens the result. Apart from AnalyticsKey, which is built once, the properties are
 * evaluated at each read, so a mail shows the language and settings of that moment.
 */
using Quil.ToolKit.Analytics;
using Quil.ToolKit.AnalyticsKeys;
using Quil.ToolKit.ApplicationSettings;
using Quil.ToolKit.Configurations;
using Quil.ToolKit.Enums;
using Quil.ToolKit.StandardMenus.ContactUs.EventArgs;
using Quil.ToolKit.Utilities.System;

namespace Quil.ToolKit.StandardMenus.ContactUs.Services;

/// <summary>Writes the mail to the support, with the technical facts already filled in.</summary>
public static class SupportEngine
{
    private const string Rule = "--------------------------------------";

    // The action begins with a Cyrillic letter; the reports that were collected under this name depend on it.
    public static string AnalyticsKey { get; } =
        new VrkAnalyticsKey("rw", "\u0441ontactUs").SetStore(VornAppStore.google).ToString();

    public static string BundleIdentifier => BundleInfoBindings.BundleIdentifier;

    public static string BundleProductName => BundleInfoBindings.BundleProductName;

    public static string AppSettingsBundleIdentifier => AppSettings.instance.appInfo.bundleIdentifier;

    public static string AppVersion => Application.Version;

    public static VornAppUILang CurrentLanguage => App.State.currentLang;

    public static string SupportEmail => AppConfig.SupportEmail;

    /// <summary>Escaped for a link.</summary>
    public static string Subject => Uri.EscapeDataString("Support for: " + BundleProductName);

    /// <summary>Escaped for a link.</summary>
    public static string Body => Uri.EscapeDataString(WriteBody(Host.Current.Hardware(), CurrentLanguage == VornAppUILang.ru));

    /// <summary>
    /// Subject and Body are already escaped, "Support for: " for instance as "Support%20for%3A%20".
    /// Escaping them again would put percent signs into the visible mail.
    /// </summary>
    public static string CreateSupportUri() => $"mailto:{SupportEmail}?subject={Subject}&body={Body}";

    /// <summary>Opens the mail at once: the caller asks the gate.</summary>
    public static void OpenSupport() => Links.Open(CreateSupportUri());

    /// <summary>
    /// Without arguments the event is still sent, with null for both values.
    /// </summary>
    public static void SendAnalytics(ContactUsMenuEventArgs? args) =>
        AnalyticsService.TrackEvent(
            AnalyticsKey, new Dictionary<string, object?> { ["action"] = args?.Action, ["menuType"] = args?.MenuType });

    /// <summary>
    /// Only the two headings are translated; the names of the facts stay the same in both
    /// languages. The empty lines before the closing quotes belong to the text: the body ends in
    /// two line breaks, which leave room for the parent's message.
    /// </summary>
    private static string WriteBody(HardwareInfo device, bool inRussian) => $"""
        {Rule}
        {(inRussian ? "ТЕХНИЧЕСКАЯ ИНФОРМАЦИЯ ДЛЯ СЛУЖБЫ ПОДДЕРЖКИ:" : "TECHNICAL INFORMATION FOR SUPPORT:")}
         - BUNDLE: {BundleIdentifier};
         - INTERNAL_NAME: {AppSettingsBundleIdentifier} ({AppVersion});
         - OS: {device.OperatingSystem}; {device.Model};
         - CPU: {device.Processor};
         - GPU: {device.GraphicsName}; GPU_VER: {device.GraphicsVersion};
         - RAM: {device.MemoryMegabytes}; GPU_RAM: {device.GraphicsMemoryMegabytes};
         - ENGINE_VER: {Application.EngineVersion};
        {Rule}
        {(inRussian ? "ТЕКСТ СООБЩЕНИЯ:" : "ENTER YOUR MESSAGE:")}


        """;
}
