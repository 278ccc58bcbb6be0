using System.Numerics;
using Quorvik.Engine.Core;
using Quorvik.Engine.Input;

namespace Quorvik.Engine.Ui;

/// <summary>
/// The keyboard and gamepad focus: one shown, focusable button that arrows, the d-pad and Tab move and
/// Enter, Space or the pad's A press. When the focused button goes (its panel closed) the focus moves to
/// the first button of what is shown now, preferring one that can be pressed, so a panel opens with its
/// main button focused. The mouse moves it too, by hovering. Keys a shown button is bound to keep their
/// binding: focus only takes the keys nothing on screen claims.
/// </summary>
public sealed class UiFocus
{
    private readonly List<UiButton> _candidates = [];
    private readonly KeyBindings _bindings;

    internal UiFocus(KeyBindings bindings) => _bindings = bindings;

    public UiButton? Current { get; private set; }

    /// <summary>Whether the highlight is drawn: after any key or pad button, or while the mouse is over the focused button.</summary>
    public bool Visible { get; private set; }

    public bool IsMoveKey(string key) => _bindings.IsMenuMove(key);

    public bool IsPressKey(string key) => _bindings.IsBound(KeyBindings.MenuPress, key);

    /// <summary>Keeps the focus on a shown button, or puts it on the first one the screen offers now.</summary>
    internal void Refresh(Scene scene)
    {
        if (Current != null && Eligible(Current)) return;
        Collect(scene);
        Current = _candidates.Find(b => b.interactable) ?? (_candidates.Count > 0 ? _candidates[0] : null);
    }

    /// <summary>Moves the focus for an arrow, d-pad direction or Tab (backwards with Shift).</summary>
    internal void Move(Scene scene, string key, bool backwards)
    {
        Refresh(scene);
        Visible = true;
        if (Current == null) return;
        Collect(scene);
        if (Same(key, "Tab"))
        {
            var i = _candidates.IndexOf(Current);
            Current = _candidates[(i + (backwards ? -1 : 1) + _candidates.Count) % _candidates.Count];
            return;
        }
        var direction = _bindings.MenuDirection(key);
        var from = Centre(Current);
        UiButton? best = null;
        var bestScore = float.MaxValue;
        foreach (var b in _candidates)
        {
            var d = Centre(b) - from;
            var along = Vector2.Dot(d, direction);
            if (b == Current || along <= 1f) continue;
            // Straight ahead wins over nearer but off to the side.
            var across = MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            var score = along + 2 * across;
            if (score < bestScore) (best, bestScore) = (b, score);
        }
        if (best != null) Current = best;
    }

    /// <summary>A sideways move the focused button takes for itself (a slider's step); false when the focus should move.</summary>
    internal bool Side(Scene scene, string key)
    {
        var x = _bindings.MenuDirection(key).X;
        if (x == 0) return false;
        Refresh(scene);
        Visible = true;
        return Current != null && Current.Side(x);
    }

    /// <summary>A press key with nothing bound to it: the focused button, shown, if there is one.</summary>
    internal UiButton? ForPress(Scene scene)
    {
        Refresh(scene);
        Visible = true;
        return Current;
    }

    /// <summary>The mouse over a button focuses it; over nothing, the highlight goes until keys bring it back.</summary>
    internal void Hover(UiButton? under)
    {
        if (under != null && Eligible(under))
        {
            Current = under;
            Visible = true;
        }
        else
        {
            Visible = false;
        }
    }

    /// <summary>A key or pad button went down: whoever plays by keys sees where the focus is.</summary>
    internal void KeysInUse() => Visible = true;

    /// <summary>A new scene: the focus starts over on its first button, still shown to whoever plays by keys.</summary>
    internal void Reset() => Current = null;

    internal bool Eligible(UiButton b) => b.focusable && b.TakesInput;

    private void Collect(Scene scene)
    {
        _candidates.Clear();
        foreach (var b in scene.ComponentsOf<UiButton>())
            if (Eligible(b)) _candidates.Add(b);
        // Scene order within each focus order: an insertion sort is stable, and makes no garbage each frame.
        for (var i = 1; i < _candidates.Count; i++)
        {
            var b = _candidates[i];
            var j = i - 1;
            for (; j >= 0 && _candidates[j].focusOrder > b.focusOrder; j--) _candidates[j + 1] = _candidates[j];
            _candidates[j + 1] = b;
        }
    }

    private static Vector2 Centre(UiButton b) => b.GetComponent<UiRect>()?.CanvasRect.Centre ?? Vector2.Zero;

    private static bool Same(string a, string b) => string.Equals(a, b, StringComparison.OrdinalIgnoreCase);
}
