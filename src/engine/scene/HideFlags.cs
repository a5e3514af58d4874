namespace Quil.Engine;

/// <summary>Marks that tell internal objects from the game's own. The engine only stores them.</summary>
[Flags]
public enum HideFlags
{
    None = 0,
    HiddenInHierarchy = 1,
    HiddenInInspector = 2,
    NotSavedInEditor = 4,
    NotEditable = 8,
    NotSavedInBuild = 16,
    KeptWhenUnused = 32,
    NotSaved = NotSavedInEditor | NotSavedInBuild | KeptWhenUnused,
    HiddenAndNotSaved = HiddenInHierarchy | NotEditable | NotSaved,
}
