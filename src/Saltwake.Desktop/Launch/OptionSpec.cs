namespace Saltwake.Desktop.Launch;

/// <summary>How an option's value is read: none (a flag), an integer with a lower bound, free text or one of a set.</summary>
public enum OptionKind
{
    Flag,
    Integer,
    Text,
    Choice,
}

/// <summary>One command-line option: "--name", its value's kind and the line of help that describes it.</summary>
public sealed record OptionSpec(string Name, OptionKind Kind, string Help, string? ValueName = null)
{
    public long Minimum { get; init; } = int.MinValue;

    public IReadOnlyList<string> Choices { get; init; } = [];

    public static OptionSpec Flag(string name, string help) => new(name, OptionKind.Flag, help);

    public static OptionSpec Integer(string name, string valueName, string help, long minimum = int.MinValue) =>
        new(name, OptionKind.Integer, help, valueName) { Minimum = minimum };

    public static OptionSpec Text(string name, string valueName, string help) => new(name, OptionKind.Text, help, valueName);

    public static OptionSpec Choice(string name, string help, params string[] choices) =>
        new(name, OptionKind.Choice, help, string.Join('|', choices)) { Choices = choices };
}
