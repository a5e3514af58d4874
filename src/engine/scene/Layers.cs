namespace Quil.Engine;

/// <summary>The 32 layers that cameras and ray casts choose from with a mask.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int TransparentFx = 1;
    public const int IgnoreRaycast = 2;
    public const int UI = 5;

    /// <summary>The mask of every layer.</summary>
    public const int All = ~0;

    private static Dictionary<string, int> Indexes => GameInstance.Current.Get<Names>();

    public static void Define(int layer, string name) => Indexes[name] = layer;

    /// <summary>-1 for a name that no layer has.</summary>
    public static int IndexOf(string name) => Indexes.GetValueOrDefault(name, -1);

    public static string NameOf(int layer) => Indexes.FirstOrDefault(entry => entry.Value == layer).Key ?? "";

    public static int Mask(int layer) => layer < 0 ? 0 : 1 << layer;

    public static bool Contains(int mask, int layer) => (mask & Mask(layer)) != 0;

    /// <summary>The game's names of layers, at first those that every game has.</summary>
    private sealed class Names : Dictionary<string, int>
    {
        public Names()
        {
            this["Default"] = Default;
            this["TransparentFX"] = TransparentFx;
            this["Ignore Raycast"] = IgnoreRaycast;
            this["UI"] = UI;
        }
    }
}
