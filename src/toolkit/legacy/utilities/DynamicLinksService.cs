using Quil.ToolKit.Enums;

namespace Quil.Legacy.ToolKit;

/// <summary>The front of a retired link service: it never starts, and makes no links.</summary>
public static class DynamicLinksService
{
    public static bool isInited { get; private set; }

    public static void Init()
    {
    }

    public static string CreateAppStoreLink(string app_id, VornAppReferalsSource referalsSource) => "";
}
