namespace Glyphora.RecordSounds;

/// <summary>What a voice is to say: ordinary text, or phonemes between slashes.</summary>
internal sealed record Line(string Text)
{
    public const string Stress = "'";
    public const string SyllableBreak = ".";

    public string[]? Phonemes => Text is ['/', .. var inner, '/'] ? inner.Split(' ') : null;
}

/// <summary>A speech synthesiser. Its settings are part of every recipe that it speaks.</summary>
internal abstract record Voice
{
    public abstract Performance Say(Line line, string scratch);
}

/// <param name="NonsenseWord">A word in the voice's script that can be taught any pronunciation.</param>
/// <param name="Tempo">The voices are made for adults; below 1 they speak more slowly.</param>
internal sealed record FestivalVoice(string Name, string NonsenseWord, string Tempo) : Voice
{
    public override Performance Say(Line line, string scratch)
    {
        var (script, wave) = (Path.Combine(scratch, "say.scm"), Path.Combine(scratch, "said.wav"));
        File.WriteAllText(script, $"""
            (voice_{Name})
            {(line.Phonemes is { } phonemes ? $"(lex.add.entry '(\"{NonsenseWord}\" nil ({Syllables(phonemes)})))" : "")}
            (set! said (SynthText "{(line.Phonemes is null ? line.Text : NonsenseWord)}."))
            (utt.save.wave said "{wave}" 'riff)
            (mapcar (lambda (each) (format t "%s " (item.name each))) (utt.relation.items said 'Segment))
            """);
        var said = Tool.Text("festival", "-b", script).Split(' ').Where(phoneme => phoneme != "pau");
        return new(Tape.Read(wave).Through($"tempo -s {Tempo}"), string.Join(' ', said));
    }

    private static string Syllables(string[] phonemes)
    {
        var syllables = string.Join(' ', phonemes).Split(Line.SyllableBreak, StringSplitOptions.TrimEntries);
        return string.Concat(syllables.Select(syllable =>
            $"(({syllable.Replace(Line.Stress, "")}) {(syllables.Length == 1 || syllable.Contains(Line.Stress) ? 1 : 0)})"));
    }
}

/// <param name="Inventory">The phonemes that the voice knows; it would drop any other without a word.</param>
internal sealed record PicoVoice(string Locale, string Inventory) : Voice
{
    public static string Script { get; set; } = "";

    public static string? Folder { get; set; }

    public override Performance Say(Line line, string scratch)
    {
        var raw = Path.Combine(scratch, "said.raw");
        var body = line.Phonemes is { } phonemes ? $"<phoneme ph='{Spell(phonemes)}'/>" : line.Text;
        var folder = Folder ?? throw new IOException("This voice needs --pico-voices FOLDER.");
        Tool.Text("node", Script, folder, Locale, $"<volume level='50'><speed level='80'>{body}.</speed></volume>", raw);

        // The Italian voice takes a breath long after the word.
        return new(Tape.Read(raw, "-t s16 -r 16000 -c 1").Trimmed().UpToPause(0.35f), string.Join(' ', line.Phonemes ?? []));
    }

    private string Spell(string[] phonemes)
    {
        if (phonemes.Except([.. Inventory.Split(' '), Line.Stress, Line.SyllableBreak]).FirstOrDefault() is { } unknown)
            throw new FormatException($"The voice {Locale} has no phoneme '{unknown}'.");

        var spelled = string.Concat(phonemes);
        return (phonemes.Contains(Line.Stress) ? spelled : Line.Stress + spelled).Replace(Line.Stress, "\"");
    }
}

internal sealed record EspeakVoice(string Name) : Voice
{
    public override Performance Say(Line line, string scratch)
    {
        var wave = Path.Combine(scratch, "said.wav");
        var text = line.Phonemes is { } phonemes ? $"[[{string.Join('|', phonemes)}]]" : line.Text;
        var said = Tool.Text("espeak-ng", "-v", Name, "-s", "125", "-a", "70", "-x", "-w", wave, text);
        return new(Tape.Read(wave).Through("treble -4"), said.Replace("|", ""));
    }
}
