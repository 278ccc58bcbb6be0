using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Quorvik.Engine.Platform.Raylib;

/// <summary>
/// Bakes a TrueType font at one size into a raylib font whose atlas is only as big as its glyphs need
/// (<see cref="AtlasLayout"/>). Its smaller sizes are made on the processor before the one upload: the
/// driver's own pass costs a tenth of a second at its first use under a software renderer. raylib would
/// also keep a copy of every glyph's pixels beside the atlas, which drawing and measuring never read:
/// only the glyphs' metrics are kept, raylib's own, so every layout stays as it was.
/// </summary>
internal static unsafe class FontAtlas
{
    /// <summary>The font, or one with no texture when the file holds no font raylib can read.</summary>
    public static Font Bake(string path, int size, int[] codepoints)
    {
        var file = File.ReadAllBytes(path);
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* wanted = codepoints)
            glyphs = LoadFontData(data, file.Length, size, wanted, codepoints.Length, FontType.Default);
        if (glyphs == null) return default;

        var count = codepoints.Length;
        var sizes = new (int Width, int Height)[count];
        for (var i = 0; i < count; i++) sizes[i] = (glyphs[i].Image.Width, glyphs[i].Image.Height);
        var layout = AtlasLayout.For(sizes, AtlasLayout.Padding, AtlasLayout.EvenHalvings);
        // raylib frees the font's rectangles with its own allocator.
        var recs = (Rectangle*)MemAlloc((uint)(count * sizeof(Rectangle)));
        for (var i = 0; i < count; i++) recs[i] = new Rectangle(layout.Places[i].X, layout.Places[i].Y, sizes[i].Width, sizes[i].Height);

        var coverageOnly = CoverageTexture.Available;
        var atlas = Draw(glyphs, count, layout, coverageOnly);
        ImageMipmaps(&atlas);
        var texture = LoadTextureFromImage(atlas);
        UnloadImage(atlas);
        if (texture.Id == 0)
        {
            UnloadFontData(glyphs, count);
            MemFree(recs);
            return default;
        }
        if (coverageOnly) CoverageTexture.ReadChannelAsAlpha(texture.Id);
        for (var i = 0; i < count; i++)
        {
            UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        return new Font
        {
            BaseSize = size,
            GlyphCount = count,
            GlyphPadding = AtlasLayout.Padding,
            Texture = texture,
            Recs = recs,
            Glyphs = glyphs,
        };
    }

    /// <summary>
    /// The glyphs' coverage drawn as the format raylib's text drawing expects: white everywhere with the
    /// coverage as alpha, or the coverage alone where the texture can read it as alpha (<see cref="CoverageTexture"/>).
    /// </summary>
    private static Image Draw(GlyphInfo* glyphs, int count, AtlasLayout layout, bool coverageOnly)
    {
        var width = layout.Width;
        var (bytesPerPixel, alphaAt) = coverageOnly ? (1, 0) : (2, 1);
        var pixels = (byte*)MemAlloc((uint)(width * layout.Height * bytesPerPixel));
        if (coverageOnly) new Span<byte>(pixels, width * layout.Height).Clear();
        else new Span<ushort>(pixels, width * layout.Height).Fill(BitConverter.IsLittleEndian ? (ushort)0x00FF : (ushort)0xFF00);
        for (var i = 0; i < count; i++)
        {
            var glyph = glyphs[i].Image;
            if (glyph.Data == null) continue;
            var source = (byte*)glyph.Data;
            var (left, top) = layout.Places[i];
            for (var y = 0; y < glyph.Height; y++)
            {
                var alpha = pixels + ((top + y) * width + left) * bytesPerPixel + alphaAt;
                for (var x = 0; x < glyph.Width; x++) alpha[x * bytesPerPixel] = source[y * glyph.Width + x];
            }
        }
        var format = coverageOnly ? PixelFormat.UncompressedGrayscale : PixelFormat.UncompressedGrayAlpha;
        return new Image { Data = pixels, Width = width, Height = layout.Height, Mipmaps = 1, Format = format };
    }
}
