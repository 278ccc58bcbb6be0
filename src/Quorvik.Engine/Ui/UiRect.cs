using System.Numerics;
using Quorvik.Engine.Core;
using Quorvik.Engine.Rendering;

namespace Quorvik.Engine.Ui;

/// <summary>
/// Places a UI object on the canvas (reference pixels, origin top-left, y down). The anchor is a point
/// of the parent rectangle (0..1 on each axis); the pivot is the point of this rectangle that sits at
/// the anchor plus <see cref="position"/>. The object's local scale scales the rectangle about its pivot.
/// With <see cref="stretch"/> it fills its parent instead.
/// </summary>
public sealed class UiRect : Component
{
    public const float ReferenceWidth = 800f;
    public const float ReferenceHeight = 450f;

    /// <summary>Screen pixels per canvas pixel: the canvas is scaled to the screen's height.</summary>
    public static float CanvasScale(Vector2 screenSize) => screenSize.Y / ReferenceHeight;

    public Vector2 anchor = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 position;
    public Vector2 size = new(100, 100);
    public bool stretch;
    /// <summary>
    /// Part of a screen over the game (the death or pause screen): drawn after everything else, fades and
    /// flashes included, and while it shows, only its own buttons take input (<see cref="UiScreens"/>).
    /// </summary>
    public bool onTop;
    /// <summary>On a screen that comes up by surprise (a death): the run and jump keys leave its focus alone.</summary>
    public bool ignoresPlayKeys;

    private static readonly Rect Canvas = new(0, 0, ReferenceWidth, ReferenceHeight);

    // The rectangle as one drawing pass worked it out: nothing moves while the canvas is drawn, so each
    // rectangle's parents are worked out once a pass, not once for every rectangle under them.
    private int _pass = -1;
    private Rect _passRect;

    /// <summary>The rectangle in reference pixels.</summary>
    public Rect CanvasRect => Within(ParentRect?.CanvasRect ?? Canvas);

    private ComponentLookup<UiRect> _parentRect;

    // What the canvas's drawing asks of this rectangle's object every frame.
    internal ComponentLookup<UiImage> Image;
    internal ComponentLookup<UiButton> Button;
    internal ComponentLookup<UiText> Label;

    private UiRect? ParentRect => _parentRect.On(Object.Parent);

    /// <summary>The rectangle during drawing pass <paramref name="pass"/>, worked out once for the pass.</summary>
    internal Rect CanvasRectDuring(int pass)
    {
        if (_pass != pass)
        {
            _passRect = Within(ParentRect?.CanvasRectDuring(pass) ?? Canvas);
            _pass = pass;
        }
        return _passRect;
    }

    private Rect Within(Rect parentRect)
    {
        var scale = Transform.LocalScale;
        if (stretch)
            return Scaled(parentRect, new Vector2(parentRect.X + parentRect.Width * pivot.X, parentRect.Y + parentRect.Height * pivot.Y), scale);
        var anchorPoint = new Vector2(parentRect.X + parentRect.Width * anchor.X, parentRect.Y + parentRect.Height * anchor.Y) + position;
        var rect = new Rect(anchorPoint.X - size.X * pivot.X, anchorPoint.Y - size.Y * pivot.Y, size.X, size.Y);
        return Scaled(rect, anchorPoint, scale);
    }

    private static Rect Scaled(Rect r, Vector2 about, Vector3 scale)
    {
        if (scale.X == 1 && scale.Y == 1) return r;
        var x0 = about.X + (r.X - about.X) * scale.X;
        var x1 = about.X + (r.X + r.Width - about.X) * scale.X;
        var y0 = about.Y + (r.Y - about.Y) * scale.Y;
        var y1 = about.Y + (r.Y + r.Height - about.Y) * scale.Y;
        return new Rect(Math.Min(x0, x1), Math.Min(y0, y1), Math.Abs(x1 - x0), Math.Abs(y1 - y0));
    }
}
