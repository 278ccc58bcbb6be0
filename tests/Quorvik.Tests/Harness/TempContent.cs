using System.Buffers.Binary;
using System.Text;
using Quorvik.Engine.Content;

namespace Quorvik.Tests.Harness;

/// <summary>
/// A content folder in a temporary directory for scene-file fixtures: scenes and templates written by the
/// test, and tiny PNG and WAV files (the headless backend reads only their headers).
/// </summary>
public sealed class TempContent : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "quorvik-tests-" + Guid.NewGuid().ToString("N"));

    public TempContent()
    {
        Root = new ContentRoot(Path.Combine(_dir, "content"));
        foreach (var sub in new[] { Root.Scenes, Root.Templates, Root.Sprites, Root.Sounds, Root.Fonts, Root.Animations })
            Directory.CreateDirectory(sub);
    }

    public ContentRoot Root { get; }

    /// <summary>Where messages say a scene file is: relative to the content folder's parent.</summary>
    public static string SceneDisplay(int index) => $"content/scenes/{index:00}.json";

    public TempContent Scene(int index, string json)
    {
        File.WriteAllText(Root.SceneFile(index), json);
        return this;
    }

    public TempContent Template(string name, string json)
    {
        File.WriteAllText(Path.Combine(Root.Templates, name + ".json"), json);
        return this;
    }

    public TempContent Sprite(string name, int width = 16, int height = 16)
    {
        var png = new byte[33];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }.CopyTo(png, 0);
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(8), 13);
        "IHDR"u8.CopyTo(png.AsSpan(12));
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(20), height);
        File.WriteAllBytes(Path.Combine(Root.Sprites, name + ".png"), png);
        return this;
    }

    /// <summary>A mono 16-bit PCM WAV of the given length in seconds, all silence.</summary>
    public TempContent Sound(string name, float seconds = 0.5f)
    {
        const int rate = 8000;
        var dataBytes = (int)(rate * seconds) * 2;
        using var w = new BinaryWriter(File.Create(Path.Combine(Root.Sounds, name + ".wav")), Encoding.ASCII);
        w.Write("RIFF"u8); w.Write(36 + dataBytes); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1); w.Write(rate); w.Write(rate * 2); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(dataBytes); w.Write(new byte[dataBytes]);
        return this;
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); }
        catch (IOException) { }
    }
}
