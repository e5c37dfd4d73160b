/*
 * Turns raw arguments into checked name-and-value pairs, or into a one-line error, and builds the
 * help text from the same table of specs. Parse walks the arguments once, looks each name up in
 * the table, has Validate check the value by the option's kind and stops at the first error. On
 * success the pairs go into a ParsedOptions, whose typed getters rely on the checks made here.
 */
using System.Globalization;
using System.Text;

namespace Saltwake.Desktop.Launch;

/// <summary>
/// The options the desktop game understands. A new option is one more line in <see cref="Options"/>; its value
/// is then read by name from <see cref="ParsedOptions"/>.
/// </summary>
public static class CommandLine
{
    /// <summary>
    /// LaunchSettings.Resolve reads these names as plain strings, and an unknown name simply reads
    /// as absent there, so a rename here must be matched there. The order is that of the help. The
    /// choices of screenshot-at and scene are their tables' keys, so an entry added to a table is
    /// accepted and listed without a change here.
    /// </summary>
    public static readonly IReadOnlyList<OptionSpec> Options =
    [
        OptionSpec.Integer("seed", "N", "seed of the random generator (default: drawn from the clock)"),
        OptionSpec.Text("data-dir", "DIR", "folder of saves and settings (default: $XDG_DATA_HOME/saltwake)"),
        OptionSpec.Text("screenshot", "PATH", "run --frames frames, write the window as a PNG and exit"),
        OptionSpec.Integer("frames", "N", "frames to run before the screenshot (default: 120)", minimum: 1),
        OptionSpec.Choice("screenshot-at", "with --autoplay: take the screenshot at this moment of play, not drawing until then",
            [.. Game.Autoplay.ScreenshotMoments.All.Keys]),
        OptionSpec.Choice("scene", "open this screen at once instead of the main menu (for screenshots)", [.. StartScenes.All.Keys]),
        OptionSpec.Choice("lang", "language of the texts (default: the system's)", "EN", "FR", "POR", "ES"),
        OptionSpec.Flag("dev", "developer mode: development keys are live"),
        OptionSpec.Flag("autoplay", "let the autoplayer play (in the window as a demo, or with --headless)"),
        OptionSpec.Flag("headless", "no window: with --autoplay, play as fast as possible"),
        OptionSpec.Integer("runs", "N", "with --autoplay: play N runs, then exit (default: 1 headless, endless in the window)", minimum: 1),
        OptionSpec.Text("record-audio", "FILE.wav", "write what the mixer plays to a WAV file (window or headless)"),
        OptionSpec.Flag("verbose", "with --headless: print the game's log too"),
        OptionSpec.Flag("help", "show this help and exit"),
    ];

    public static ParseResult Parse(IReadOnlyList<string> args) => Parse(args, Options);

    /// <summary>
    /// Accepts "--name value" and "--name=value". A repeated option is checked each time and the
    /// last one wins: "--seed 1 --seed 2" leaves 2.
    /// </summary>
    public static ParseResult Parse(IReadOnlyList<string> args, IReadOnlyList<OptionSpec> known)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // A bare "--" is refused too; it does not end the options.
            if (!arg.StartsWith("--", StringComparison.Ordinal) || arg.Length == 2)
            {
                return ParseResult.Fail($"unexpected argument '{arg}'");
            }

            var name = arg[2..];
            string? inline = null;
            // Only the first '=' splits, so "--data-dir=a=b" gives the value "a=b".
            var eq = name.IndexOf('=', StringComparison.Ordinal);
            if (eq >= 0)
            {
                inline = name[(eq + 1)..];
                name = name[..eq];
            }

            var option = known.FirstOrDefault(s => s.Name == name);
            if (option is null)
            {
                return ParseResult.Fail($"unknown option '--{name}'");
            }

            if (option.Kind == OptionKind.Flag)
            {
                if (inline is not null)
                {
                    return ParseResult.Fail($"option '--{name}' takes no value");
                }

                // Has looks only for the key, so the empty value just marks the flag as present.
                values[name] = "";
                continue;
            }

            var value = inline;
            if (value is null)
            {
                if (i + 1 >= args.Count)
                {
                    return ParseResult.Fail($"option '--{name}' needs a value {option.ValueName}");
                }

                // The increment consumes the value, so the loop does not read it as an option.
                // Only known names are turned away, which lets "--seed -5" through; the inline
                // form skips this test, so "--data-dir=--headless" names a folder.
                value = args[++i];
                // "--data-dir --headless": the next option is not the value, the value was left out.
                if (known.Any(s => "--" + s.Name == value.Split('=')[0]))
                {
                    return ParseResult.Fail($"option '--{name}' needs a value {option.ValueName}");
                }
            }

            if (Validate(option, value) is { } error)
            {
                return ParseResult.Fail(error);
            }

            // Choices match in any case but are stored in the table's spelling: "--lang fr"
            // becomes "FR". Later lookups, such as the ordinal one in StartScenes.All, can then
            // use the value as it is.
            values[name] = option.Kind == OptionKind.Choice ? option.Choices.First(c => Same(c, value)) : value;
        }

        return ParseResult.Ok(new ParsedOptions(values));
    }

    private const int LongestInlineOption = 28;

    public static string Usage(IReadOnlyList<OptionSpec>? known = null)
    {
        known ??= Options;
        var lines = known.Select(s => (Left: s.ValueName is null ? "--" + s.Name : $"--{s.Name} {s.ValueName}", s.Help)).ToList();
        // An option with a long list of values would push every help text far right: its help goes on the next line.
        var width = lines.Where(l => l.Left.Length <= LongestInlineOption).Select(l => l.Left.Length).DefaultIfEmpty(0).Max() + 2;
        var sb = new StringBuilder("Usage: Saltwake [options]\n\nOptions:\n");
        foreach (var (left, help) in lines)
        {
            sb.Append("  ").Append(left);
            // Both branches start the help at the same column. With width 25, a 19-character entry
            // gets 6 spaces, and an overlong one gets a new line and 27 spaces, which includes the
            // indent of 2.
            sb.Append(left.Length + 2 > width ? "\n" + new string(' ', width + 2) : new string(' ', width - left.Length));
            sb.Append(help).Append('\n');
        }

        return sb.ToString();
    }

    /// <summary>
    /// Returns the error text, or null when the value is acceptable.
    /// </summary>
    private static string? Validate(OptionSpec option, string value)
    {
        switch (option.Kind)
        {
            case OptionKind.Integer:
                // ParsedOptions.Integer parses again with this same style and culture, so keep the
                // two alike or its int.Parse could throw. Spaces, separators and numbers too large
                // for an int all fail here.
                if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n))
                {
                    return $"option '--{option.Name}' expects a whole number, not '{value}'";
                }

                return n < option.Minimum ? $"option '--{option.Name}' must be at least {option.Minimum}" : null;
            case OptionKind.Choice:
                return option.Choices.Any(c => Same(c, value)) ? null : $"option '--{option.Name}' expects one of {option.ValueName}, not '{value}'";
            case OptionKind.Text:
                return value.Length == 0 ? $"option '--{option.Name}' needs a non-empty value" : null;
            default:
                return null;
        }
    }

    private static bool Same(string a, string b) => string.Equals(a, b, StringComparison.OrdinalIgnoreCase);
}
