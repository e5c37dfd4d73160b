namespace Saltwake.Engine;

/// <summary>How a host is set up: the seed of its generator, its folders and its device facts.</summary>
public sealed record HostOptions
{
    public int Seed { get; init; }

    public required string DataFolder { get; init; }

    public required string ResourceRoot { get; init; }

    /// <summary>The game data folder; the "content" folder beside the resources when not set.</summary>
    public string? ContentRoot { get; init; }

    public string DeviceLanguage { get; init; } = "en";

    public Action<string>? LogSink { get; init; }

    /// <summary>Development keys (cheats and resets) are live only when this is set.</summary>
    public bool DeveloperMode { get; init; }
}
