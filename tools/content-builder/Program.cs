/*
 * Picks a command by the number of arguments and the first word: icon, icons and program-names
 * work on the paths given, and three arguments run the content build. The exit code is 0 for
 * success, 1 for faults in the content and 2 for wrong usage.
 */
using Glyphora;
using Glyphora.ContentBuilder;

if (args is ["icon", var iconFile])
{
    File.WriteAllBytes(iconFile, ProgramIcon.Encode());
    return 0;
}

if (args is ["icons", var iconFolder])
{
    ProgramIcon.WriteTheme(iconFolder);
    return 0;
}

if (args is ["program-names", var programFile, var assembly, var program])
{
    var bytes = File.ReadAllBytes(programFile);
    // A file renamed before is not written again.
    if (ProgramFileNames.Rename(bytes, assembly, program))
        File.WriteAllBytes(programFile, bytes);

    return 0;
}

if (args is not [var repository, var workFolder, var outputFolder])
{
    Console.Error.WriteLine("Usage: content-builder REPOSITORY WORK-FOLDER OUTPUT-FOLDER, content-builder icon FILE.ico, "
        + "content-builder icons FOLDER, or content-builder program-names FILE ASSEMBLY PROGRAM");
    return 2;
}

try
{
    GameModule.Register();
    var build = new ContentBuild(repository, workFolder, Console.Out);
    build.Run(ContentSteps.All);
    // Reached only when every step has run without throwing.
    build.CopyTo(outputFolder);
    return 0;
}
catch (Exception failure) when (ContentException.In(failure) is { Count: > 0 } faults)
{
    faults.ForEach(fault => Console.Error.WriteLine(fault.Message));
    return 1;
}
