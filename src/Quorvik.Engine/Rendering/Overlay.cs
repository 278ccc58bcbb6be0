using System.Numerics;

namespace Quorvik.Engine.Rendering;

public enum GuiPassKind { Layout, Repaint }

/// <summary>
/// The immediate-mode overlay. Components draw in each pass with a current colour and depth; the
/// repaint pass's textures are drawn after all calls, higher depth first, so lower depth lies on top.
/// </summary>
public sealed class Overlay
{
    private readonly List<(int depth, int seq, Sprite? sprite, Rect rect, Color color)> _commands = [];

    internal Overlay(Func<Vector2> screenSize) => _screenSize = screenSize;

    public FlashLimiter Flashes { get; } = new();

    private readonly Func<Vector2> _screenSize;
    // The screen, read once a pass: components ask for it at every call.
    private Vector2? _passScreen;

    public GuiPassKind Pass { get; internal set; }
    public Color Color { get; set; } = Color.White;
    public int Depth { get; set; }
    public float ScreenWidth => (_passScreen ?? _screenSize()).X;
    public float ScreenHeight => (_passScreen ?? _screenSize()).Y;

    public void DrawTexture(Rect rect, Sprite? texture)
    {
        if (Pass != GuiPassKind.Repaint) return;
        _commands.Add((Depth, _commands.Count, texture, rect, Color));
    }

    internal void BeginPass(GuiPassKind pass)
    {
        Pass = pass;
        _passScreen = _screenSize();
        Color = Color.White;
        Depth = 0;
    }

    internal void Flush(IRenderer? renderer, double realTime)
    {
        if (renderer != null && _commands.Count > 0)
        {
            _commands.Sort((a, b) => a.depth != b.depth ? b.depth.CompareTo(a.depth) : a.seq.CompareTo(b.seq));
            foreach (var (_, _, sprite, rect, color) in _commands)
                if (color.A > 0 && Flashes.Filter(sprite, color.A, realTime) is { } alpha)
                    renderer.DrawImage(sprite, rect, color.WithAlpha(alpha));
        }
        Flashes.EndFrame();
        _commands.Clear();
    }
}
