using Quil.ToolKit.CrossPromotion.Service;
using Quil.ToolKit.Enums;
using Quil.ToolKit.Extensions.Engine;

namespace Glyphora.MainScreen;

/// <summary>Everything that the start screen asks of cross-promotion.</summary>
public static class Promotions
{
    private static CrossManager Front => CrossManager.instance;

    /// <summary>The front is gone once the application is shutting down.</summary>
    public static bool IsAlive => Front.IsAlive();

    /// <summary>The icons that there are for the current language.</summary>
    public static int CountIcons() => Front.CountIconsForCurrentLanguage();

    /// <summary>Puts an icon into a slot of the map, if there is one of that number.</summary>
    public static void Fill(SceneObject slot, int index)
    {
        if (Front.GetIconCopyByIndex(index) is not { } icon)
            return;

        slot.FindDescendant("balloons")?.SetActive(false);
        icon.PositionForAnalytics = index + 1;
        icon.Name += index;
        icon.SetParent((slot.FindDescendant(MapLines.SlotHolder) ?? slot).Transform, new(0, 0, -10), Vector3.One / 3);
    }

    /// <summary>Puts an icon, counted from 1, into a slot of the carousel. Without one, the slot keeps its balloons.</summary>
    public static void FillStand(SceneObject slot, int number)
    {
        if (Front.GetIconCopyByIndex(number - 1) is not { } icon)
            return;

        slot.FindDescendant("balloons")?.SetActive(false);
        icon.PositionForAnalytics = number;
        icon.SetParent(slot.Transform.GetChild(1).GetChild(0).GetChild(0), reset: false);
        icon.SetPosition(new(0, -5, -200), isLocal: true);
        icon.SetSize(Vector3.One * 500);
    }

    public static void Load(int places)
    {
        Front.SetNumberOfPromosForLanguage(VornAppUILang.none, places);
        Front.LoadPromoForCurrentLanguage();
    }

    public static void ChangeLanguage()
    {
        Front.ChangedLanguage();
        Front.LoadPromoForCurrentLanguage();
    }
}
