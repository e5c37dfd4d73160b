/*
 * Pins the command line's contract: CommandLine.Parse gives either the options or a one-line
 * error, with the other one null. The options are described by a table of specs that drives both
 * parsing and the usage text, and a caller may pass a table of its own. Several tests loop over
 * that table, so they cover a new option without being changed.
 */
using Saltwake.Desktop.Launch;

namespace Saltwake.Desktop.Tests.Launch;

public class CommandLineTests
{
    /// <summary>
    /// For arguments that must parse. Checking the error first makes a refusal show its message
    /// instead of a null reference later.
    /// </summary>
    private static ParsedOptions Ok(params string[] args)
    {
        var result = CommandLine.Parse(args);
        Assert.Null(result.Error);
        return result.Options!;
    }

    [Fact]
    public void Reads_every_option_in_both_spellings()
    {
        // Mixes "--name value" with "--name=value". "-42" is taken as the seed's value despite its
        // leading dash, and "por" comes back in the upper case of the listed choice.
        var options = Ok("--seed", "-42", "--data-dir=/tmp/d", "--screenshot", "shot.png", "--frames=120", "--lang", "por", "--dev");

        Assert.Equal(-42, options.Integer("seed"));
        Assert.Equal("/tmp/d", options.Text("data-dir"));
        Assert.Equal("shot.png", options.Text("screenshot"));
        Assert.Equal(120, options.Integer("frames"));
        Assert.Equal("POR", options.Text("lang"));
        Assert.True(options.Has("dev"));
        Assert.False(options.Has("help"));
    }

    [Fact]
    public void No_arguments_leave_every_option_unset()
    {
        var options = Ok();

        Assert.All(CommandLine.Options, option => Assert.False(options.Has(option.Name)));
        Assert.Null(options.Integer("seed"));
    }

    [Fact]
    public void The_last_of_a_repeated_option_wins() => Assert.Equal(7, Ok("--seed", "3", "--seed", "7").Integer("seed"));

    /// <summary>
    /// Messages are compared whole, so their wording is part of the contract. 99999999999 is past
    /// the int limit of 2147483647 and gets the same message as text that is no number. A
    /// single-dash word or a bare "--" counts as a stray argument, not as an unknown option.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--colour'", "--colour")]
    [InlineData("unexpected argument 'shot.png'", "shot.png")]
    [InlineData("unexpected argument '-s'", "-s")]
    [InlineData("unexpected argument '--'", "--")]
    [InlineData("option '--seed' needs a value N", "--seed")]
    [InlineData("option '--seed' expects a whole number, not 'ten'", "--seed", "ten")]
    [InlineData("option '--seed' expects a whole number, not '99999999999'", "--seed", "99999999999")]
    [InlineData("option '--frames' must be at least 1", "--frames", "0")]
    [InlineData("option '--lang' expects one of EN|FR|POR|ES, not 'DE'", "--lang", "DE")]
    [InlineData("option '--dev' takes no value", "--dev=yes")]
    [InlineData("option '--data-dir' needs a non-empty value", "--data-dir=")]
    public void Refuses_malformed_command_lines_with_one_line(string error, params string[] args)
    {
        var result = CommandLine.Parse(args);

        Assert.Null(result.Options);
        Assert.Equal(error, result.Error);
        Assert.DoesNotContain('\n', result.Error!);
    }

    [Fact]
    public void A_new_option_is_one_more_spec()
    {
        // Append makes a new sequence and leaves the shared table alone, so the other tests do not
        // see "runs". The built-in specs stay in the list, which is why "--dev" still parses.
        var known = CommandLine.Options.Append(OptionSpec.Integer("runs", "N", "runs to play", minimum: 1)).ToList();

        var result = CommandLine.Parse(["--runs", "5", "--dev"], known);

        Assert.Equal(5, result.Options!.Integer("runs"));
        Assert.Contains("--runs N", CommandLine.Usage(known));
    }

    [Fact]
    public void Usage_lists_every_option_with_its_help()
    {
        var usage = CommandLine.Usage();

        Assert.StartsWith("Usage: Saltwake", usage);
        Assert.All(CommandLine.Options, option => Assert.Contains(option.Help, usage));
        Assert.Contains("--lang EN|FR|POR|ES", usage);
    }
}
