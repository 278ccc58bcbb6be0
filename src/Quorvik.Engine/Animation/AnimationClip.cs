using System.Numerics;
using Quorvik.Engine.Rendering;

namespace Quorvik.Engine.Animation;

/// <summary>
/// Keyframes of one property, sorted by time. Numbers blend linearly; sprites switch at their key.
/// Frames at a steady rate are found by index, keyframes by a binary search.
/// </summary>
public sealed class Track<T>
{
    private readonly float[] _times;
    private readonly T[] _values;
    private readonly Func<T, T, float, T>? _blend;
    private readonly float _rate;

    private Track(float[] times, T[] values, Func<T, T, float, T>? blend, float rate)
    {
        _times = times;
        _values = values;
        _blend = blend;
        _rate = rate;
    }

    /// <summary>Keys at the given times, blended between (or held, without a blend).</summary>
    public static Track<T> Keys(IReadOnlyList<(float time, T value)> keys, Func<T, T, float, T>? blend) =>
        new([.. keys.Select(k => k.time)], [.. keys.Select(k => k.value)], blend, 0);

    /// <summary>Frames shown one after another, <paramref name="fps"/> a second, from time 0.</summary>
    public static Track<T> Frames(IReadOnlyList<T> frames, float fps) =>
        new([.. Enumerable.Range(0, frames.Count).Select(i => i / fps)], [.. frames], null, fps);

    /// <summary>When the last key comes.</summary>
    public float Length => _times.Length == 0 ? 0 : _times[^1];

    public T Sample(float t)
    {
        if (_rate > 0) return _values[Math.Clamp((int)(t * _rate), 0, _values.Length - 1)];
        if (t <= _times[0] || _times.Length == 1) return _values[0];
        if (t >= _times[^1]) return _values[^1];
        // The first key later than t: keys at equal times step, the later one winning.
        var lo = 1;
        var hi = _times.Length - 1;
        while (lo < hi)
        {
            var mid = (lo + hi) >> 1;
            if (_times[mid] > t) hi = mid;
            else lo = mid + 1;
        }
        var (t0, t1) = (_times[lo - 1], _times[lo]);
        return _blend == null ? _values[lo - 1] : _blend(_values[lo - 1], _values[lo], (t - t0) / (t1 - t0));
    }
}

/// <summary>
/// A call a clip makes when its play reaches <see cref="Time"/> ("Object/Component/action", as buttons
/// bind); an event at the clip's end is its "clip finished". <see cref="Index"/> numbers the events of
/// one controller, so each animator keeps the bound targets in one array.
/// </summary>
public sealed record ClipEvent(string Clip, float Time, bool AtEnd, string Call, int Index)
{
    public override string ToString() => $"clip \"{Clip}\" {(AtEnd ? "at its end" : $"at {Time:0.###} s")} calls \"{Call}\"";
}

/// <summary>A clip over position, scale, rotation, sprite and colour, played once or looping, with its events.</summary>
public sealed class AnimationClip
{
    public required string Name { get; init; }
    public bool Loop { get; init; }
    public Track<Vector3>? Position { get; init; }
    /// <summary>The position keys are offsets: the object moves by their change, on top of whatever else moves it (a shake on a following camera).</summary>
    public bool RelativePosition { get; init; }
    public Track<Vector3>? Scale { get; init; }
    public Track<float>? Rotation { get; init; }
    public Track<Sprite>? Sprite { get; init; }
    public Track<Color>? Color { get; init; }
    /// <summary>Length in seconds; a sprite track's last frame lasts one frame interval past its key.</summary>
    public float Length { get; init; }
    /// <summary>In time order.</summary>
    public ClipEvent[] Events { get; init; } = [];

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, t);
    public static float Lerp(float a, float b, float t) => a + (b - a) * t;
    public static Color Lerp(Color a, Color b, float t) =>
        new(Lerp(a.R, b.R, t), Lerp(a.G, b.G, t), Lerp(a.B, b.B, t), Lerp(a.A, b.A, t));
}
