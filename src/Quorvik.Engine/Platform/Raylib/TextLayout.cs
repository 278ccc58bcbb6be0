using static Raylib_cs.Raylib;
using RFont = Raylib_cs.Font;

namespace Quorvik.Engine.Platform.Raylib;

/// <summary>
/// Breaks label text into lines that fit a width. Labels are drawn every frame with the same text, so
/// the last layouts are kept rather than measured again.
/// </summary>
internal sealed class TextLayout
{
    private readonly Dictionary<(string text, float size, float width, int font), List<(string, float)>> _cache = [];

    public List<(string line, float width)> Wrap(RFont font, string text, float size, float spacing, float maxWidth)
    {
        var key = (text, size, maxWidth, font.Texture.Id == 0 ? 0 : (int)font.Texture.Id);
        if (_cache.TryGetValue(key, out var cached)) return cached;
        if (_cache.Count > 512) _cache.Clear();

        var lines = new List<(string, float)>();
        foreach (var paragraph in text.Split('\n'))
        {
            var current = "";
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = current.Length == 0 ? word : current + " " + word;
                if (current.Length > 0 && MeasureTextEx(font, candidate, size, spacing).X > maxWidth)
                {
                    lines.Add((current, MeasureTextEx(font, current, size, spacing).X));
                    current = word;
                }
                else current = candidate;
            }
            lines.Add((current, MeasureTextEx(font, current, size, spacing).X));
        }
        return _cache[key] = lines;
    }
}
