/*
 * These tests feed font files to an asset store on the headless platform and check which ones it
 * accepts. The broken ones are made in memory, most of them cut or altered from one real font,
 * then written into a temporary content folder and asked for by name. The real fonts go through
 * the same call and must come out without an exception.
 */
using Quorvik.Engine.Content;
using Quorvik.Engine.Platform.Headless;
using Quorvik.Tests.Harness;

namespace Quorvik.Tests.Content;

/// <summary>A font file that is not a whole font is refused by name before the rasteriser sees it; the game's own fonts pass.</summary>
public sealed class FontFileTests
{
    private static readonly byte[] RealFont = File.ReadAllBytes(Path.Combine(ContentRoot.Locate().Fonts, "ComicNeue-Bold.ttf"));

    /// <summary>
    /// The rows go from no font header at all to a font that is sound but for one table. The header
    /// row claims 40 tables, whose 16-byte records would need 12 + 40 * 16 = 652 bytes, yet it
    /// holds only 12.
    /// </summary>
    public static TheoryData<string, byte[], string> Broken => new()
    {
        { "empty", [], "not a TrueType or OpenType font" },
        { "random bytes", [.. Enumerable.Range(0, 3000).Select(i => (byte)(i * 7919 % 251))], "not a TrueType or OpenType font" },
        { "a picture", [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, 0x49, 0x48, 0x44, 0x52], "not a TrueType or OpenType font" },
        { "only its table directory", RealFont[..400], "table runs past the end of the file" },
        { "cut in half", RealFont[..(RealFont.Length / 2)], "table runs past the end of the file" },
        { "a header naming more tables than it holds", [0, 1, 0, 0, 0, 40, 0, 0, 0, 0, 0, 0], "table directory runs past the end of the file" },
        { "a font without outlines", Without(RealFont, "glyf"), "no \"glyf\" table" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_font_file_is_refused_naming_the_file_and_what_is_wrong(string _, byte[] bytes, string why)
    {
        using var content = new TempContent();
        var path = Path.Combine(content.Root.Fonts, "Broken.ttf");
        File.WriteAllBytes(path, bytes);
        var assets = new AssetStore(content.Root, new HeadlessAssets());

        var e = Assert.Throws<AssetException>(() => assets.Font("Broken"));

        Assert.Contains(path, e.Message);
        Assert.Contains(why, e.Message);
    }

    [Fact]
    public void The_games_fonts_pass()
    {
        var root = ContentRoot.Locate();
        var assets = new AssetStore(root, new HeadlessAssets());
        // There is no assert because a refused font throws, which fails the test.
        foreach (var file in Directory.GetFiles(root.Fonts, "*.ttf")) assets.Font(Path.GetFileNameWithoutExtension(file));
    }

    /// <summary>The font with one table's tag renamed, as if the table were not there.</summary>
    private static byte[] Without(byte[] font, string tag)
    {
        var copy = (byte[])font.Clone();
        // The table count is a big-endian 16-bit number at byte 4, so the high byte comes first.
        var count = copy[4] << 8 | copy[5];
        for (var i = 0; i < count; i++)
        {
            // The records start after the 12-byte header and take 16 bytes each, with the
            // four-letter tag first. Changing its first letter turns "glyf" into "xlyf" and leaves
            // every offset and length valid.
            var at = 12 + i * 16;
            if (System.Text.Encoding.ASCII.GetString(copy, at, 4) == tag) copy[at] = (byte)'x';
        }
        return copy;
    }
}
