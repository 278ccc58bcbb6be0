using System.Text.Encodings.Web;
using System.Text.Json;

namespace Quorvik.Assets.Sounds.Voices;

/// <summary>Writes content/subtitles.json from the voice lines, so every spoken clip has its words on screen and they say what is spoken.</summary>
public static class SubtitleFile
{
    public const string FileName = "subtitles.json";

    public static int Write(string contentDir)
    {
        var lines = VoiceLines.Lines.ToDictionary(l => l.Name, l => l.Text);
        var json = JsonSerializer.Serialize(lines, new JsonSerializerOptions { WriteIndented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
        File.WriteAllText(Path.Combine(contentDir, FileName), json + "\n");
        Console.WriteLine($"wrote {lines.Count} subtitles to {Path.Combine(contentDir, FileName)}");
        return 0;
    }
}
