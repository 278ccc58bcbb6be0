using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quorvik.Game.Core;

/// <summary>
/// The game's two external settings and the house ads' pictures: read from content/config.json, and
/// overridable by a config.json in the save folder (a publisher's own ad unit, say).
/// </summary>
public sealed record GameConfig
{
    [JsonPropertyName("adUnit")] public string AdUnit { get; init; } = "";
    [JsonPropertyName("nextPartStoreUrl")] public string NextPartStoreUrl { get; init; } = "";
    [JsonPropertyName("houseAds")] public string[] HouseAds { get; init; } = [];

    public static GameConfig Load(string contentFile, string? overrideFile)
    {
        var config = Read(contentFile) ?? throw new InvalidDataException($"{contentFile}: the game's settings are missing");
        if (overrideFile == null || !File.Exists(overrideFile)) return config;
        var own = Read(overrideFile);
        return config with
        {
            AdUnit = string.IsNullOrEmpty(own?.AdUnit) ? config.AdUnit : own.AdUnit,
            NextPartStoreUrl = string.IsNullOrEmpty(own?.NextPartStoreUrl) ? config.NextPartStoreUrl : own.NextPartStoreUrl,
            HouseAds = own?.HouseAds is { Length: > 0 } ads ? ads : config.HouseAds,
        };
    }

    private static GameConfig? Read(string path)
    {
        if (!File.Exists(path)) return null;
        try
        {
            return JsonSerializer.Deserialize<GameConfig>(File.ReadAllBytes(path),
                new JsonSerializerOptions { ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{path}: line {(e.LineNumber ?? 0) + 1}: {e.Message}");
        }
    }
}
