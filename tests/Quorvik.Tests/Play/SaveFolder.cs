using Quorvik.Engine.Settings;

namespace Quorvik.Tests.Play;

/// <summary>A save folder of its own in the temporary directory, with the settings store on disk in it.</summary>
public sealed class SaveFolder : IDisposable
{
    public SaveFolder(IEnumerable<(string Key, int Value)>? saved = null)
    {
        Directory.CreateDirectory(Path);
        Store = new SettingsStore(SettingsFile, _ => { });
        foreach (var (key, value) in saved ?? []) Store.SetInt(key, value);
    }

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "quorvik-play-tests-" + Guid.NewGuid().ToString("N"));
    public string SettingsFile => System.IO.Path.Combine(Path, "settings.json");
    public SettingsStore Store { get; }

    /// <summary>The player's own settings, in their file beside the progress.</summary>
    public SettingsStore Preferences(Action<string>? log = null) =>
        new(System.IO.Path.Combine(Path, Quorvik.Game.Core.Preferences.FileName), log ?? (_ => { }), "preferences", Quorvik.Game.Core.Preferences.HoldsText);

    /// <summary>The settings as the next start of the game reads them from the disk.</summary>
    public SettingsStore Reopen() => new(SettingsFile, message => throw new Xunit.Sdk.XunitException(message));

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
    }
}
