namespace Glyphora.RecordSounds;

/// <summary>One sound to record.</summary>
/// <param name="Path">Its name below "Sounds/".</param>
/// <param name="Recipe">All that decides how it sounds; when this changes it is recorded again.</param>
/// <param name="Perform">Makes the finished sound, with a scratch folder to work in.</param>
internal sealed record Take(string Path, string Recipe, Func<string, Performance> Perform);

/// <param name="Phonemes">What a voice said, as far as it tells.</param>
internal sealed record Performance(Tape Tape, string Phonemes = "");
