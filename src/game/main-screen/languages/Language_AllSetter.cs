using Glyphora.MainScreen;

/// <summary>Switches everything at and below it that depends on syllables.</summary>
public sealed class Language_AllSetter : Behaviour
{
    public void goSup() => GetAllInChildren<SyllableBound>().ForEach(bound => bound.goSup());

    public void goUnSup() => GetAllInChildren<SyllableBound>().ForEach(bound => bound.goUnSup());
}
