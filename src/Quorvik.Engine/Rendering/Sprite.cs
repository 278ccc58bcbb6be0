namespace Quorvik.Engine.Rendering;

/// <summary>A picture from content/sprites. The backend's texture hides behind <see cref="Handle"/>.</summary>
public sealed class Sprite
{
    /// <summary>World sprites are drawn at this many pixels per world unit.</summary>
    public const float PixelsPerUnit = 64f;

    public Sprite(string name, int width, int height, object? handle)
    {
        Name = name;
        Width = width;
        Height = height;
        Handle = handle;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public object? Handle { get; }

    public System.Numerics.Vector2 WorldSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    public override string ToString() => Name;
}

/// <summary>A loaded font for labels.</summary>
public sealed class Font(string name, object? handle)
{
    public string Name { get; } = name;
    public object? Handle { get; } = handle;
}
