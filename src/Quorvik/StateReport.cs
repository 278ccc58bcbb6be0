/*
 * Turns a running GameHost into one JSON object and returns it as UTF-8 bytes. The public Write
 * sets up the buffer and the writer; the private Write fills the object from top to bottom and
 * calls WriteWatched for each name in the watch list. Numbers that may not be finite go through
 * Number and NumberValue, and strings from the game go through Text, so that the JSON writer
 * accepts them. Only the watch list is kept between calls, so each call is a fresh snapshot of the
 * host.
 */
using System.Numerics;
using System.Text.Json;
using Quorvik.Engine.Core;
using Quorvik.Engine.Services;
using Quorvik.Engine.Ui;
using Quorvik.Game;

namespace Quorvik.App;

/// <summary>
/// The state a dump (at exit) or a trace (every frame) records: scene, frame, time, speed, saved
/// settings, points, the hero, and each watched object's active flag, position and UI state.
/// </summary>
public sealed class StateReport(IReadOnlyList<string> watch)
{
    public byte[] Write(GameHost host, bool indented)
    {
        using var buffer = new MemoryStream();
        // The writer holds output back until it is flushed or disposed, so it has to be closed
        // before the buffer is read; otherwise the record would be cut short.
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = indented }))
            Write(w, host);
        return buffer.ToArray();
    }

    private void Write(Utf8JsonWriter w, GameHost host)
    {
        var scene = host.Scenes.Current;
        w.WriteStartObject();
        w.WriteNumber("scene", host.Scenes.CurrentIndex);
        // This key, refusedLoad and saveProblem are left out when there is nothing to tell, while
        // points and the hero's fields are written as null.
        if (host.Scenes.Requested is { } requested) w.WriteNumber("requestedScene", requested);
        if (host.Scenes.LastRefusal is { } refusal) w.WriteString("refusedLoad", Text(refusal.Message));
        w.WriteNumber("frame", host.Time.Frame);
        // Rounding leaves NaN and infinity as they are, so the value still has to go through
        // Number.
        Number(w, "gameTime", Math.Round(host.Time.GameTime, 6));
        Number(w, "gameSpeed", host.Time.Speed);
        if (host.Settings.SaveProblem is { } problem) w.WriteString("saveProblem", Text(problem));

        w.WriteStartObject("settings");
        // Ordinal order does not depend on the culture or on the order of insertion, so the same
        // settings give the same text.
        foreach (var (key, value) in host.Settings.Values.OrderBy(p => p.Key, StringComparer.Ordinal)) w.WriteNumber(Text(key), value);
        w.WriteEndObject();

        // With no scene loaded, an empty state keeps the points and hero keys in the record, as
        // null.
        var state = scene != null ? GameState.Read(scene) : new GameState(null, null, null, null);
        if (state.Points is { } points) w.WriteNumber("points", points); else w.WriteNull("points");
        w.WriteStartObject("hero");
        if (state.HeroPosition is { } p) WriteVector(w, "position", p); else w.WriteNull("position");
        if (state.HeroHealth is { } health) w.WriteNumber("health", health); else w.WriteNull("health");
        if (state.HeroDead is { } dead) w.WriteBoolean("dead", dead); else w.WriteNull("dead");
        w.WriteEndObject();

        w.WriteStartObject("ads");
        var ads = host.Services.Find<IInterstitialAds>();
        w.WriteNumber("requested", ads?.Requested ?? 0);
        w.WriteNumber("shown", ads?.Shown ?? 0);
        w.WriteEndObject();

        w.WriteStartObject("watch");
        foreach (var name in watch) WriteWatched(w, scene, name);
        w.WriteEndObject();

        w.WriteStartArray("faults");
        foreach (var f in host.Faults.Reports) w.WriteStringValue(Text(f));
        w.WriteEndArray();
        w.WriteEndObject();
    }

    private static void WriteWatched(Utf8JsonWriter w, Scene? scene, string name)
    {
        w.WriteStartObject(Text(name));
        // Inactive objects are found too: a hidden one gives found true and active false, a
        // missing one only found false.
        var obj = scene?.FindIncludingInactive(name);
        w.WriteBoolean("found", obj != null);
        if (obj != null)
        {
            w.WriteBoolean("active", obj.ActiveInHierarchy);
            WriteVector(w, "position", obj.Transform.Position);
            if (obj.GetComponent<UiImage>() is { } image)
            {
                w.WriteStartObject("image");
                w.WriteBoolean("enabled", image.Enabled);
                // An image without a sprite gets a JSON null here.
                w.WriteString("sprite", image.sprite?.Name is { } sprite ? Text(sprite) : null);
                w.WriteEndObject();
            }
            if (obj.GetComponent<UiButton>() is { } button)
            {
                w.WriteStartObject("button");
                w.WriteBoolean("enabled", button.Enabled);
                w.WriteBoolean("interactable", button.interactable);
                w.WriteEndObject();
            }
            if (obj.GetComponent<UiText>() is { } label)
            {
                w.WriteStartObject("label");
                w.WriteBoolean("enabled", label.Enabled);
                w.WriteString("text", Text(label.text));
                w.WriteEndObject();
            }
        }
        w.WriteEndObject();
    }

    private static void WriteVector(Utf8JsonWriter w, string name, Vector3 v)
    {
        // Only X and Y are written, to four decimals: 1.23456 becomes 1.2346.
        w.WriteStartArray(name);
        NumberValue(w, Math.Round(v.X, 4));
        NumberValue(w, Math.Round(v.Y, 4));
        w.WriteEndArray();
    }

    // JSON has no NaN or infinity, and the writer throws on them and on broken UTF-16: a report must
    // never fail on a value it is reporting, least of all on the value that shows what went wrong.
    private static void Number(Utf8JsonWriter w, string name, double value)
    {
        w.WritePropertyName(name);
        NumberValue(w, value);
    }

    private static void NumberValue(Utf8JsonWriter w, double value)
    {
        // A value that is not finite changes from a JSON number to a string, such as "NaN", so a
        // reader must accept both.
        if (double.IsFinite(value)) w.WriteNumberValue(value);
        else w.WriteStringValue(value.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Going through UTF-8 and back replaces a lone surrogate with U+FFFD and leaves whole pairs as
    /// they were. Text without surrogates skips the copy.
    /// </summary>
    private static string Text(string text) =>
        text.Any(char.IsSurrogate) ? System.Text.Encoding.UTF8.GetString(System.Text.Encoding.UTF8.GetBytes(text)) : text;
}
