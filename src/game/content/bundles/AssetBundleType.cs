namespace Glyphora.Core;

/// <summary>The packaged bundles. Each one's file is its name in lower case.</summary>
public enum AssetBundleType
{
    Nothing,
    Letters,
    Characters,
    Cards,
    Navigations,
    Menu,
    Boxes,
    Blobs,
    LetterSkins,
    Skins,
    Presets,
}
