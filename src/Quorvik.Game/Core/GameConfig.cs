using System.Text.Json.Nodes;
using Quorvik.Engine.Content;
using Quorvik.Engine.Files;

namespace Quorvik.Game.Core;

/// <summary>
/// The game's two external settings and the house ads' pictures: read from content/config.json, and
/// overridable by a config.json in the save folder (a publisher's own ad unit, say). Every value is
/// checked when the file loads (the house-ad pictures must be sprites the game has), so a bad one stops
/// the start naming the file and the entry rather than failing at the first advertisement. A key the
/// game does not know (a typo) is warned about, since it would have no effect.
/// </summary>
public sealed record GameConfig
{
    public const string AdUnitKey = "adUnit";
    public const string NextPartStoreUrlKey = "nextPartStoreUrl";
    public const string HouseAdsKey = "houseAds";
    private static readonly string[] Keys = [AdUnitKey, NextPartStoreUrlKey, HouseAdsKey];

    /// <summary>The file holds three short settings; anything this long is not one.</summary>
    private const long MaxFileBytes = BoundedFile.Megabyte;

    public string AdUnit { get; init; } = "";
    public string NextPartStoreUrl { get; init; } = "";
    public IReadOnlyList<string> HouseAds { get; init; } = [];

    /// <param name="checkPicture">Throws when a house-ad picture name is not a sprite the game can show, saying why.</param>
    /// <param name="warn">Told of keys that have no effect.</param>
    public static GameConfig Load(string contentFile, string? overrideFile, Action<string> checkPicture, Action<string> warn)
    {
        var config = Read(contentFile, checkPicture, warn) ?? throw new InvalidDataException($"{contentFile}: the game's settings are missing");
        if (overrideFile == null || Read(overrideFile, checkPicture, warn) is not { } own) return config;
        return config with
        {
            AdUnit = string.IsNullOrEmpty(own.AdUnit) ? config.AdUnit : own.AdUnit,
            NextPartStoreUrl = string.IsNullOrEmpty(own.NextPartStoreUrl) ? config.NextPartStoreUrl : own.NextPartStoreUrl,
            HouseAds = own.HouseAds is { Count: > 0 } ads ? ads : config.HouseAds,
        };
    }

    /// <summary>The file's settings, or null when there is no such file. The store address is not refused here:
    /// the button that opens it checks it (<see cref="Engine.Platform.WebAddress"/>) and says why it was not opened.</summary>
    private static GameConfig? Read(string path, Action<string> checkPicture, Action<string> warn)
    {
        string text;
        try { text = BoundedFile.ReadAllText(path, MaxFileBytes); }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException) { return null; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"{path}: cannot be read: {e.Message}");
        }
        var root = JsonRead.ObjectText(text, path);
        foreach (var (key, _) in root)
            if (!Keys.Contains(key))
                warn($"{path}: unknown key \"{JsonRead.Quote(key)}\" (the settings are {string.Join(", ", Keys)}); it has no effect");
        return new GameConfig
        {
            AdUnit = Text(root, AdUnitKey, path),
            NextPartStoreUrl = Text(root, NextPartStoreUrlKey, path),
            HouseAds = Pictures(root, path, checkPicture),
        };
    }

    private static string Text(JsonObject root, string key, string path)
    {
        if (!root.TryGetPropertyValue(key, out var node)) return "";
        return JsonRead.TryString(node, out var text) ? text : throw new InvalidDataException($"{path}: \"{key}\" must be a string");
    }

    private static string[] Pictures(JsonObject root, string path, Action<string> checkPicture)
    {
        if (!root.TryGetPropertyValue(HouseAdsKey, out var node)) return [];
        if (node is not JsonArray list) throw new InvalidDataException($"{path}: \"{HouseAdsKey}\" must be a list of picture names");
        var names = new string[list.Count];
        for (var i = 0; i < list.Count; i++)
        {
            try
            {
                if (!JsonRead.TryString(list[i], out names[i])) throw new InvalidDataException("expected a picture name");
                checkPicture(names[i]);
            }
            catch (Exception e) when (e is InvalidDataException or AssetException)
            {
                throw new InvalidDataException($"{path}: \"{HouseAdsKey}\" item {i}: {e.Message}");
            }
        }
        return names;
    }
}
