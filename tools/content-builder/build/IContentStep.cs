namespace Glyphora.ContentBuilder;

/// <summary>One independent part of the build. It runs again only when one of its inputs has changed.</summary>
public interface IContentStep
{
    /// <summary>Also the folder of the step's code in <c>tools/content-builder</c>, which counts as an input.</summary>
    string Name { get; }

    /// <summary>
    /// The files and folders, relative to the repository, of the sources and the game code that shape the output.
    /// </summary>
    IEnumerable<string> Inputs { get; }

    void Run(BuildContext context);
}
