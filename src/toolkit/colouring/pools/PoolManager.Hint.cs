using System.Globalization;

namespace Quil.ToolKit.LegacyDrawing;

public sealed partial class PoolManager
{
    /// <summary>Settings for a pool; one that is null leaves the pool as it is.</summary>
    public readonly record struct Hint(int? Capacity, float? Decay, bool? Clear)
    {
        /// <summary>
        /// This hint with comma-separated settings applied; a value that does not parse switches its setting off.
        /// </summary>
        public Hint Parse(string? settings) => (settings ?? "").Split(',').Aggregate(this, WithSetting);

        public override string ToString()
        {
            (string Key, object? Value)[] settings =
                [(nameof(Capacity), Capacity), (nameof(Decay), Decay), (nameof(Clear), Clear)];
            var written = settings.Where(s => s.Value is not null).Select(s => FormattableString.Invariant($"{s.Key}={s.Value}"));
            return $"Hints{{{string.Join(", ", written)}}}";
        }

        private static Hint WithSetting(Hint hint, string setting)
        {
            var parts = setting.Split('=', StringSplitOptions.TrimEntries);
            var value = parts.ElementAtOrDefault(1);
            return parts[0].ToLowerInvariant() switch
            {
                "capacity" => hint with { Capacity = Read<int>(value) },
                "decay" => hint with { Decay = Read<float>(value) },
                "clear" => hint with { Clear = Read<bool>(value) },
                _ => hint,
            };
        }

        private static T? Read<T>(string? text) where T : struct, IParsable<T> =>
            T.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : null;
    }
}
