using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quorvik.Game.Core;

/// <summary>
/// The game's two external settings and the house ads' pictures: read from content/config.json, and
/// overridable by a config.json in the save folder (a publisher's own ad unit, say). The house-ad
/// pictures are checked when the file loads, so a bad name stops the start naming the file and the
/// entry rather than failing at the first advertisement.
/// </summary>
public sealed record GameConfig
{
    [JsonPropertyName("adUnit")] public string AdUnit { get; init; } = "";
    [JsonPropertyName("nextPartStoreUrl")] public string NextPartStoreUrl { get; init; } = "";
    [JsonPropertyName("houseAds")] public string[] HouseAds { get; init; } = [];

    /// <param name="checkPicture">Throws when a house-ad picture name is not a sprite the game can show, saying why.</param>
    public static GameConfig Load(string contentFile, string? overrideFile, Action<string> checkPicture)
    {
        var config = Read(contentFile) ?? throw new InvalidDataException($"{contentFile}: the game's settings are missing");
        Check(config, contentFile, checkPicture);
        if (overrideFile == null || Read(overrideFile) is not { } own) return config;
        Check(own, overrideFile, checkPicture);
        return config with
        {
            AdUnit = string.IsNullOrEmpty(own.AdUnit) ? config.AdUnit : own.AdUnit,
            NextPartStoreUrl = string.IsNullOrEmpty(own.NextPartStoreUrl) ? config.NextPartStoreUrl : own.NextPartStoreUrl,
            HouseAds = own.HouseAds is { Length: > 0 } ads ? ads : config.HouseAds,
        };
    }

    /// <summary>
    /// The pictures must be sprites the game has. The store address is not refused here: the button
    /// that opens it checks it (<see cref="Engine.Platform.WebAddress"/>) and says why it was not opened.
    /// </summary>
    private static void Check(GameConfig config, string path, Action<string> checkPicture)
    {
        for (var i = 0; i < (config.HouseAds?.Length ?? 0); i++)
        {
            var name = config.HouseAds![i];
            try
            {
                if (name == null) throw new InvalidDataException("expected a picture name");
                checkPicture(name);
            }
            catch (Exception e) when (e is InvalidDataException or Engine.Content.AssetException)
            {
                throw new InvalidDataException($"{path}: \"houseAds\" item {i}: {e.Message}");
            }
        }
    }

    private static GameConfig? Read(string path)
    {
        byte[] bytes;
        try { bytes = File.ReadAllBytes(path); }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException) { return null; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"{path}: cannot be read: {e.Message}");
        }
        try
        {
            return JsonSerializer.Deserialize(bytes, GameConfigJson.Default.GameConfig)
                ?? throw new InvalidDataException($"{path}: expected an object of settings");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{path}: line {(e.LineNumber ?? 0) + 1}: {e.Message}");
        }
    }
}

/// <summary>The reader of config.json, made when the game is compiled, so reading it needs no reflection.</summary>
[JsonSourceGenerationOptions(ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true)]
[JsonSerializable(typeof(GameConfig))]
internal sealed partial class GameConfigJson : JsonSerializerContext;
