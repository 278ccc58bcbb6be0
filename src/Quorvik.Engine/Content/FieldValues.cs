/*
 * Converts JSON values to component field types in two stages. Convert checks the value at once,
 * throwing FormatException if it does not fit, and returns a maker to be called for each build of
 * a scene. Named handles assets and templates by looking the name up again on every call, arrays
 * combine one maker per item, and Plain converts the remaining types once. The Try methods report
 * failure by returning false, so that other loaders can use them and word their own errors.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Quorvik.Engine.Animation;
using Quorvik.Engine.Audio;
using Quorvik.Engine.Core;
using Quorvik.Engine.Rendering;
using Quorvik.Engine.Ui;

namespace Quorvik.Engine.Content;

/// <summary>
/// Turns a JSON value into the type of a component field, or says why it cannot. Values that name other
/// objects (scene objects, components, button actions) are references: they are resolved once every
/// object of the scene exists.
/// </summary>
internal static class FieldValues
{
    /// <summary>
    /// Ask this before Convert: a reference type passed there ends in Plain, which refuses it as a
    /// type that cannot be set. Classes derived from Component count, and so do arrays of
    /// references, nested ones included.
    /// </summary>
    public static bool IsReference(Type t) =>
        t == typeof(SceneObject) || t == typeof(ActionBinding) || typeof(Component).IsAssignableFrom(t)
        || (t.IsArray && IsReference(t.GetElementType()!));

    /// <summary>
    /// Checks a plain value (not a reference) and returns how to make it for each build of the scene:
    /// a picture, sound or template by name is fetched again, a list made anew. Throws
    /// <see cref="FormatException"/> with the reason.
    /// </summary>
    public static Func<object?> Convert(JsonNode? node, Type type, AssetStore assets, TemplateLibrary templates)
    {
        if (type == typeof(Sprite)) return Named(node, "sprite", assets.Sprite);
        if (type == typeof(SoundClip)) return Named(node, "sound", assets.Sound);
        if (type == typeof(Font)) return Named(node, "font", assets.Font);
        if (type == typeof(AnimatorController)) return Named(node, "animation", assets.Controller);
        if (type == typeof(IObjectTemplate)) return Named(node, "template", templates.Template);
        if (type.IsArray)
        {
            var element = type.GetElementType()!;
            if (node is not JsonArray items) throw Expected("a list");
            var makers = new Func<object?>[items.Count];
            // The lambda runs inside Item at once, while i still has this item's value; only the
            // returned maker is kept.
            for (var i = 0; i < items.Count; i++) makers[i] = Item(i, () => Convert(items[i], element, assets, templates));
            return () =>
            {
                var array = Array.CreateInstanceFromArrayType(type, makers.Length);
                // Item wraps the making as well, so a picture that fails to load in a later build
                // is still reported with its index.
                for (var i = 0; i < makers.Length; i++) array.SetValue(Item(i, makers[i]), i);
                return array;
            };
        }
        // The conversion is done now and each build gets the same value.
        var value = Plain(node, type);
        return () => value;
    }

    private static object Plain(JsonNode? node, Type type)
    {
        if (type == typeof(bool)) return JsonRead.TryBool(node, out var b) ? b : throw Expected("true or false");
        // 3.0 passes as 3, while 3.5 is refused. The range is checked before the cast, so
        // 2147483648 is an error and not an overflowed int.
        if (type == typeof(int))
            return JsonRead.TryNumber(node, out var n) && n == Math.Floor(n) && n is >= int.MinValue and <= int.MaxValue ? (int)n : throw Expected("a whole number");
        if (type == typeof(float)) return JsonRead.TryNumber(node, out var f) ? (float)f : throw Expected("a " + FiniteNumber);
        if (type == typeof(double)) return JsonRead.TryNumber(node, out var d) ? d : throw Expected("a " + FiniteNumber);
        if (type == typeof(string)) return JsonRead.TryString(node, out var s) ? s : throw Expected("a string");
        if (type.IsEnum)
        {
            // Names are case-sensitive. Enum.TryParse also takes numbers as text, so without
            // IsDefined a string such as "99" would pass for an enum that has no such value.
            if (JsonRead.TryString(node, out var e) && Enum.TryParse(type, e, ignoreCase: false, out var value) && Enum.IsDefined(type, value!)) return value!;
            throw Expected("one of " + string.Join(", ", Enum.GetNames(type).Select(x => $"\"{x}\"")));
        }
        if (type == typeof(Vector2)) return TryVector2(node, out var v2) ? v2 : throw Expected($"[x, y] of {FiniteNumber}s");
        if (type == typeof(Vector3)) return TryVector3(node, out var v3) ? v3 : throw Expected($"[x, y] or [x, y, z] of {FiniteNumber}s");
        if (type == typeof(Color)) return TryColor(node, out var c) ? c : throw Expected("a colour \"#RRGGBB(AA)\" or [r, g, b, a]");
        throw new FormatException($"fields of type {type.Name} cannot be set from a scene file");
    }

    /// <summary>
    /// Puts the index in front of the reason; for lists within lists the prefixes add up, as in
    /// "item 2: item 0: expected a string".
    /// </summary>
    private static T Item<T>(int index, Func<T> make)
    {
        try { return make(); }
        catch (FormatException e) { throw new FormatException($"item {index}: {e.Message}"); }
    }

    public static bool TryVector2(JsonNode? node, out Vector2 v)
    {
        v = default;
        if (node is not JsonArray { Count: 2 } a || !JsonRead.TryNumber(a[0], out var x) || !JsonRead.TryNumber(a[1], out var y)) return false;
        v = new Vector2((float)x, (float)y);
        return true;
    }

    /// <summary>
    /// Two numbers are enough, and z is then 0; on failure v is zero.
    /// </summary>
    public static bool TryVector3(JsonNode? node, out Vector3 v)
    {
        v = default;
        if (node is not JsonArray { Count: 2 or 3 } a || !JsonRead.TryNumber(a[0], out var x) || !JsonRead.TryNumber(a[1], out var y)) return false;
        var z = 0.0;
        if (a.Count == 3 && !JsonRead.TryNumber(a[2], out z)) return false;
        v = new Vector3((float)x, (float)y, (float)z);
        return true;
    }

    public static bool TryColor(JsonNode? node, out Color c)
    {
        c = Color.White;
        if (JsonRead.TryString(node, out var hex)) return Color.TryParseHex(hex, out c);
        if (node is not JsonArray { Count: 3 or 4 } a) return false;
        var parts = new double[4];
        // Alpha is opaque unless a fourth number replaces it: [1, 0.5, 0] gives 1, 0.5, 0 and 1.
        // Each part must lie from 0 to 1.
        parts[3] = 1;
        for (var i = 0; i < a.Count; i++)
            if (!JsonRead.TryNumber(a[i], out parts[i]) || parts[i] is < 0 or > 1) return false;
        c = new Color((float)parts[0], (float)parts[1], (float)parts[2], (float)parts[3]);
        return true;
    }

    /// <summary>Looked up once now, to check it, and again for every build: a picture given back after a scene is loaded anew.</summary>
    private static Func<object?> Named<T>(JsonNode? node, string kind, Func<string, T> load)
    {
        if (!JsonRead.TryString(node, out var name)) throw Expected($"the name of a {kind}");
        Func<object?> make = () =>
        {
            // Callers then have one exception type to handle, and Item can add its index to this
            // reason too.
            try { return load(name); }
            catch (AssetException e) { throw new FormatException(e.Message); }
        };
        // This first call makes an unknown name fail during the check and not in the middle of a
        // build. Later calls go through the AssetStore again, which also marks a sprite or
        // animation as asked for, so ReleaseUnused keeps it.
        make();
        return make;
    }

    /// <summary>
    /// About the largest magnitude a float can hold.
    /// </summary>
    public const string FiniteNumber = "number within ±3.4e38";

    /// <summary>
    /// Gives only the reason; the index of a list item is added by Item.
    /// </summary>
    private static FormatException Expected(string what) => new($"expected {what}");
}
