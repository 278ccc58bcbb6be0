/*
 * Writes a config text to a file, loads it with GameConfig, and checks the outcome: empty defaults
 * for what is missing, an exception for a bad value, a warning for an unknown key. Load does the
 * writing and collects warnings in a list that the tests read afterwards. xUnit builds a new
 * instance for each case, so every case has its own folder and an empty list.
 */
using Quorvik.Game.Core;

namespace Quorvik.Tests.Settings;

/// <summary>The game's outside settings as content/config.json gives them: every value checked at start, never a fault in play.</summary>
public sealed class GameConfigTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("quorvik-config-").FullName;
    private readonly List<string> _warnings = [];

    private GameConfig Load(string text)
    {
        var file = Path.Combine(_dir, "config.json");
        File.WriteAllText(file, text);
        // The picture check stands in for the game's sprites: names starting with "ad_" exist and
        // others throw. Its message has no file or item number; the loader adds them.
        return GameConfig.Load(file, null, name => { if (!name.StartsWith("ad_", StringComparison.Ordinal)) throw new InvalidDataException($"no sprite named \"{name}\""); }, _warnings.Add);
    }

    /// <summary>
    /// The third text has a comment after the object, which must be accepted without a warning.
    /// </summary>
    [Theory]
    [InlineData("{}", 0)]
    [InlineData("""{ "adUnit": "u", "houseAds": [] }""", 0)]
    [InlineData("""{ "houseAds": ["ad_0", "ad_1"] } // two pictures""", 2)]
    public void Missing_settings_read_as_empty(string text, int pictures)
    {
        var config = Load(text);
        Assert.Equal(pictures, config.HouseAds.Count);
        Assert.NotNull(config.AdUnit);
        Assert.NotNull(config.NextPartStoreUrl);
        Assert.Empty(_warnings);
    }

    /// <summary>
    /// List items are counted from 0, so "item 1" is the second picture.
    /// </summary>
    [Theory]
    [InlineData("""{ "houseAds": null }""", "\"houseAds\" must be a list of picture names")]
    [InlineData("""{ "houseAds": "ad_0" }""", "\"houseAds\" must be a list of picture names")]
    [InlineData("""{ "houseAds": ["ad_0", null] }""", "\"houseAds\" item 1: expected a picture name")]
    [InlineData("""{ "houseAds": ["ad_0", "zz"] }""", "\"houseAds\" item 1: no sprite named \"zz\"")]
    [InlineData("""{ "adUnit": null }""", "\"adUnit\" must be a string")]
    [InlineData("""{ "nextPartStoreUrl": 5 }""", "\"nextPartStoreUrl\" must be a string")]
    [InlineData("[]", "the file must hold one JSON object")]
    [InlineData("", "the file is empty")]
    // The text is 17 characters long: the data ends at column 18.
    [InlineData("""{ "adUnit": "a", """, "line 1, column 18: Expected start of a property name or value, but instead reached end of data")]
    [InlineData("{\n\"adUnit\": \"a\",\n\"adUnit\": \"b\" }", "line 3: Duplicate property 'adUnit'")]
    public void A_bad_value_stops_the_start_naming_the_file_and_the_place(string text, string expected)
    {
        var e = Assert.Throws<InvalidDataException>(() => Load(text));
        // The whole message is compared, so the file's full path must lead it, followed by the
        // place and the reason.
        Assert.Equal($"{Path.Combine(_dir, "config.json")}: {expected}", e.Message);
    }

    [Fact]
    public void A_key_the_game_does_not_know_is_warned_about()
    {
        Load("""{ "storeUrl": "https://quorvik.example", "adUnit": "u" }""");
        // Only "storeUrl" is reported; the known "adUnit" beside it is not, and the load finishes
        // without an exception.
        Assert.Equal([$"{Path.Combine(_dir, "config.json")}: unknown key \"storeUrl\" (the settings are adUnit, nextPartStoreUrl, houseAds); it has no effect"], _warnings);
    }

    public void Dispose() => Directory.Delete(_dir, recursive: true);
}
