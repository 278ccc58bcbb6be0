using System.Numerics;
using Quorvik.Engine.Rendering;

namespace Quorvik.Engine.Animation;

/// <summary>Keyframes of one property, sorted by time. Numbers blend linearly; sprites switch at their key.</summary>
public sealed class Track<T>(IReadOnlyList<(float time, T value)> keys, Func<T, T, float, T>? blend)
{
    public IReadOnlyList<(float time, T value)> Keys { get; } = keys;

    public float Length => Keys.Count == 0 ? 0 : Keys[^1].time;

    public T Sample(float t)
    {
        if (t <= Keys[0].time || Keys.Count == 1) return Keys[0].value;
        for (var i = 1; i < Keys.Count; i++)
        {
            var (t1, v1) = Keys[i];
            if (t >= t1) continue;
            var (t0, v0) = Keys[i - 1];
            return blend == null ? v0 : blend(v0, v1, (t - t0) / (t1 - t0));
        }
        return Keys[^1].value;
    }
}

/// <summary>A clip over position, scale, rotation, sprite and colour, played once or looping.</summary>
public sealed class AnimationClip
{
    public required string Name { get; init; }
    public bool Loop { get; init; }
    public Track<Vector3>? Position { get; init; }
    public Track<Vector3>? Scale { get; init; }
    public Track<float>? Rotation { get; init; }
    public Track<Sprite>? Sprite { get; init; }
    public Track<Color>? Color { get; init; }
    /// <summary>Length in seconds; a sprite track's last frame lasts one frame interval past its key.</summary>
    public float Length { get; init; }

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, t);
    public static float Lerp(float a, float b, float t) => a + (b - a) * t;
    public static Color Lerp(Color a, Color b, float t) =>
        new(Lerp(a.R, b.R, t), Lerp(a.G, b.G, t), Lerp(a.B, b.B, t), Lerp(a.A, b.A, t));
}
