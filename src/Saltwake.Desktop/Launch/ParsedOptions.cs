using System.Globalization;

namespace Saltwake.Desktop.Launch;

/// <summary>The options given on the command line, by name without the leading dashes; values are already checked.</summary>
public sealed class ParsedOptions(IReadOnlyDictionary<string, string> values)
{
    public bool Has(string name) => values.ContainsKey(name);

    public string? Text(string name) => values.GetValueOrDefault(name);

    public int? Integer(string name) =>
        values.TryGetValue(name, out var v) ? int.Parse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture) : null;
}

/// <summary>Either the parsed options or the one-line reason they were refused.</summary>
public sealed record ParseResult(ParsedOptions? Options, string? Error)
{
    public static ParseResult Ok(ParsedOptions options) => new(options, null);

    public static ParseResult Fail(string error) => new(null, error);
}
