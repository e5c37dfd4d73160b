using System.Text.Json;
using Saltwake.Engine;

namespace Ad;

/// <summary>
/// The addresses and identifiers the game is configured with ("Settings/links"): the page where the game is
/// rated and the ad unit its interstitials are asked for.
/// </summary>
public sealed record GameLinks
{
    public const string Resource = "Settings/links";

    private static readonly JsonSerializerOptions s_Json = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    public string StorePage { get; init; } = "";

    public string InterstitialAdUnit { get; init; } = "";

    /// <summary>The settings, or empty values (nothing opens) when the file is missing or unreadable.</summary>
    public static GameLinks Load(ResourceStore resources, EngineLog log)
    {
        var text = resources.LoadText(Resource);
        if (text is null)
        {
            log.Write("Settings " + Resource + " not found");
            return new GameLinks();
        }

        try
        {
            return JsonSerializer.Deserialize<GameLinks>(text, s_Json)
                ?? new GameLinks();
        }
        catch (JsonException e)
        {
            log.Write("Settings " + Resource + " not read: " + e.Message);
            return new GameLinks();
        }
    }
}
