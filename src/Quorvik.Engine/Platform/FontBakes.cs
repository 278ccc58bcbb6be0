using System.Text;

namespace Quorvik.Engine.Platform;

/// <summary>
/// Fonts baked in two stages. Labels are nearly always plain ASCII, about half of the characters a font
/// is baked with: each font is baked with those alone, and a second time with every character only when
/// a label holds one beyond them, which that bake then draws. Both bakes have the same size and metrics,
/// so a label lays out the same in either; both are kept (the text layouts measured in one stay right).
/// </summary>
/// <param name="bake">Bakes a font file, with every character when asked (else ASCII alone); an <see cref="InvalidDataException"/> when the file cannot be read.</param>
/// <param name="unload">Gives a baked font back.</param>
internal sealed class FontBakes<T>(Func<string, bool, T> bake, Action<T> unload) where T : struct
{
    private readonly DeferredTextures<T> _ascii = new(path => bake(path, false), unload);
    private readonly DeferredTextures<T> _whole = new(path => bake(path, true), unload);

    /// <summary>One font's two bakes, each made when first needed.</summary>
    public sealed class Entry(DeferredTextures<T>.Entry ascii, DeferredTextures<T>.Entry whole)
    {
        internal DeferredTextures<T>.Entry Ascii { get; } = ascii;
        internal DeferredTextures<T>.Entry Whole { get; } = whole;
    }

    /// <summary>A font file could not be baked; raised once per bake, with the reason naming the file.</summary>
    public event Action<string>? Unreadable
    {
        add
        {
            _ascii.Unreadable += value;
            _whole.Unreadable += value;
        }
        remove
        {
            _ascii.Unreadable -= value;
            _whole.Unreadable -= value;
        }
    }

    public Entry Add(string path) => new(_ascii.Add(path), _whole.Add(path));

    /// <summary>The bake to draw the text in, made now if it is the first one needed; false when the font cannot be baked.</summary>
    public bool TryGet(Entry entry, string text, out T font) =>
        !Ascii.IsValid(text) && _whole.TryGet(entry.Whole, out font) || _ascii.TryGet(entry.Ascii, out font);

    /// <summary>Bakes the font for plain labels ahead of its first one.</summary>
    public void Prepare(Entry entry) => _ascii.TryGet(entry.Ascii, out _);

    public void ReleaseAll()
    {
        _ascii.ReleaseAll();
        _whole.ReleaseAll();
    }
}
