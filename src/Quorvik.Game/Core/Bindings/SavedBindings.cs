using Quorvik.Engine.Input;
using Quorvik.Engine.Settings;

namespace Quorvik.Game.Core.Bindings;

/// <summary>What came of choosing a key for an action: bound, or refused and why.</summary>
public readonly record struct RebindOutcome(bool Bound, string Note);

/// <summary>
/// The player's bindings, kept in the preferences file as one key name per action and side
/// ("keys.jump": "J", "pad.jump": "GamepadY"); an action on its defaults has no entry. A name the game
/// does not know reads as that action's defaults, said once on the console, and stays in the file
/// until the player binds the action again.
/// </summary>
public sealed class SavedBindings
{
    public const string KeysPrefix = "keys.", PadPrefix = "pad.";

    /// <summary>Keys that keep their own job everywhere: Tab, which walks every menu.</summary>
    private static readonly (string Key, string Job)[] Reserved = [("Tab", "MENU FOCUS")];

    private readonly SettingsStore _store;
    private readonly KeyBindings _bindings;
    private readonly Func<string, bool> _isKeyName;

    public SavedBindings(SettingsStore store, KeyBindings bindings, Func<string, bool> isKeyName, Action<string> log)
    {
        _store = store;
        _bindings = bindings;
        _isKeyName = isKeyName;
        PlayerActions.DefineAll(bindings);
        foreach (var a in PlayerActions.All)
            foreach (var pad in (bool[])[false, true])
                if (_store.GetText(KeyOf(a.Name, pad)) is { } name)
                {
                    if (_isKeyName(name) && KeyBindings.IsPadName(name) == pad) _bindings.Bind(a.Name, name);
                    else log($"{_store.FilePath ?? Preferences.FileName}: \"{KeyOf(a.Name, pad)}\" names \"{name}\", not a {(pad ? "pad button" : "key")} the game knows; {a.Caption} keeps its default");
                }
    }

    public static bool HoldsText(string key) => key.StartsWith(KeysPrefix, StringComparison.Ordinal) || key.StartsWith(PadPrefix, StringComparison.Ordinal);

    /// <summary>Binds a key (or pad button) to an action, unless it is reserved or another action acting in the same place has it.</summary>
    public RebindOutcome TryBind(string action, string key, PadStyle style = PadStyle.Xbox)
    {
        var caption = PlayerActions.Named(action).Caption;
        var name = KeyNames.Of(key, style);
        if (!_isKeyName(key) || InputEvent.IsMouseKey(key)) return new(false, $"{name} CANNOT BE BOUND");
        foreach (var (reserved, job) in Reserved)
            if (string.Equals(reserved, key, StringComparison.OrdinalIgnoreCase)) return new(false, $"{name} IS KEPT FOR {job}");
        if (PlayerActions.Conflict(_bindings, action, key) is { } other) return new(false, $"{name} IS ALREADY {other.Caption}: NOT CHANGED");
        _bindings.Bind(action, key);
        _store.SetText(KeyOf(action, KeyBindings.IsPadName(key)), key);
        return new(true, $"{caption}: {name}");
    }

    /// <summary>Every action back on its defaults, and their entries out of the file.</summary>
    public void RestoreAll()
    {
        foreach (var a in PlayerActions.All)
        {
            _store.SetText(KeyOf(a.Name, false), null);
            _store.SetText(KeyOf(a.Name, true), null);
        }
        _bindings.RestoreAll();
    }

    private static string KeyOf(string action, bool pad) => (pad ? PadPrefix : KeysPrefix) + action;
}
