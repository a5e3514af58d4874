namespace Quil.Engine;

/// <summary>An interface language: its tag, such as "pt", and its English name.</summary>
public sealed record Language(string Tag, string Name, bool IsRightToLeft = false);
