/*
 * Checks what the real app says, returns and leaves on disk when its files, options or scripts are
 * bad. The cases are data in two tables, and their lambdas run later. The class fixture first
 * builds a copy of the app with broken content, then runs Setup and the app for the cases of both
 * tables and stores the outcomes by case name. A theory row starts nothing itself: it looks up its
 * outcome by name, compares exit code and messages, then calls the case's Check on the folder left
 * behind. The test of two games on one save folder starts its own runs and takes just the root
 * folder from the fixture.
 */
using System.Text.Json;
using Quorvik.Tests.Harness;

namespace Quorvik.Tests.App;

/// <summary>
/// The real app against saves it cannot write or read, broken scenes, paths it cannot open, bad
/// settings and bad input scripts: each case names what it does, the message the player gets and the
/// exit code, and checks that nothing saved was lost. The runs go in parallel, once, before the rows.
/// </summary>
public sealed class AppBadInputTests(AppBadInputTests.Runs runs) : IClassFixture<AppBadInputTests.Runs>
{
    /// <param name="Setup">Makes the case's files in its own folder and returns the command line.</param>
    /// <param name="Messages">Each must be in the app's error output, which must hold no stack trace.</param>
    /// <param name="Check">Looks at the folder and the result after the run: files kept, the dump.</param>
    /// <param name="OwnScenes">Runs the app copy whose scenes 2 to 5 are broken on purpose (see <see cref="Runs"/>).</param>
    public sealed record Case(string Name, int Exit, string[] Messages, Func<Folder, string[]> Setup, Action<Folder, AppResult>? Check = null, bool OwnScenes = false);

    /// <summary>A case's own folder and the save folder in it.</summary>
    public sealed record Folder(string Path)
    {
        /// <summary>
        /// A path and no more: the record creates no folder. A case that writes nothing under it
        /// and does not create it starts the app with the save folder missing.
        /// </summary>
        public string Save => System.IO.Path.Combine(Path, "save");
        public string Settings => System.IO.Path.Combine(Save, "settings.json");
        public string Dump => System.IO.Path.Combine(Path, "dump.json");
        /// <summary>
        /// Inside this record the names File and Path mean its own members, so the framework's
        /// classes are written out with their namespace here.
        /// </summary>
        public string File(string name) => System.IO.Path.Combine(Path, name);

        /// <summary>
        /// Parent folders are made on the way, so writing "save/settings.json/keep.txt" turns
        /// settings.json into a folder, which the unreadable save case relies on. The full path
        /// comes back so that a Setup can pass it straight to --play.
        /// </summary>
        public string Write(string name, string text)
        {
            var path = File(name);
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
            System.IO.File.WriteAllText(path, text);
            return path;
        }

        /// <summary>
        /// Throws when the app wrote no dump, so it suits cases whose command line has --dump, as
        /// the one from Headless does.
        /// </summary>
        public JsonElement DumpJson() => JsonDocument.Parse(System.IO.File.ReadAllText(Dump)).RootElement;
    }

    private static readonly string Level1Replay = Path.Combine(Repo.Replays, "level01.txt");

    /// <summary>
    /// The frame count makes the run end by itself, and it is also the limit that script frames are
    /// checked against. Cases that need another --dump, or none, spell out their command line
    /// instead.
    /// </summary>
    private static string[] Headless(Folder f, int scene, int frames, params string[] more) =>
        ["--headless", "--scene", $"{scene}", "--frames", $"{frames}", "--save-dir", f.Save, "--network", "local", "--dump", f.Dump, .. more];

    /// <summary>A save folder whose settings.json leads into a plain file: nothing can ever be written there.</summary>
    private static void BlockSaving(Folder f)
    {
        // The link's target would lie inside "blocker", which is a plain file, so opening it fails
        // whatever rights the user has. Taking away write permission would not stop a run as root.
        f.Write("blocker", "a file, not a folder");
        Directory.CreateDirectory(f.Save);
        File.CreateSymbolicLink(f.Settings, Path.Combine(f.File("blocker"), "settings.json"));
    }

    /// <summary>Level 1's welcome has handed the controls over by this frame of each visit, so its pause button shows.</summary>
    private const int AfterTheWelcome = 700;

    /// <summary>One restart a visit of level 1, each once the welcome is over: pause, then restart.</summary>
    private static string Restarts(Folder f, int times)
    {
        // Visit 0 pauses at frame 700 and restarts at 710. Visit 1 counts from 720, so it pauses
        // at 1420 and restarts at 1430. Two restarts take 1440 frames, which leaves 10 after the
        // last tap for the reload.
        var lines = Enumerable.Range(0, times).Select(i => $"{RestartsTake(i) + AfterTheWelcome} tap pause\n{RestartsTake(i) + AfterTheWelcome + 10} tap restart\n");
        return f.Write("restarts.txt", string.Concat(lines));
    }

    /// <summary>The frames that <paramref name="times"/> restarts take, the last one's reload included.</summary>
    private static int RestartsTake(int times) => times * (AfterTheWelcome + 20);

    /// <summary>
    /// Names must be unique across this table and FoundFaults, because the outcomes are stored and
    /// looked up by name. Messages are matched as parts of the error output, in no particular
    /// order.
    /// </summary>
    public static readonly Case[] Cases =
    [
        // A save that cannot be written.
        new("unwritable save: level 1 still ends and loads level 2", 0, ["progress cannot be saved to"],
            f => { BlockSaving(f); return Headless(f, 2, 2100, "--play", Level1Replay); },
            (f, r) =>
            {
                // Scene 2 is level 1, so ending it must bring up scene 3. The dump shows Lev at 1
                // although the file could not be written: progress is still held in memory.
                var dump = f.DumpJson();
                Assert.Equal(3, dump.GetProperty("scene").GetInt32());
                Assert.Equal(1, dump.GetProperty("settings").GetProperty("Lev").GetInt32());
                Assert.Contains("cannot be saved", dump.GetProperty("saveProblem").GetString());
                // The Messages check would also pass if the line came again with each failed save.
                // This one fails unless exactly one line says it.
                Assert.Single(r.Stderr.Split('\n'), l => l.Contains("cannot be saved"));
            }),
        new("unwritable save: Restart still restarts and counts", 0, ["progress cannot be saved to"],
            f => { BlockSaving(f); return Headless(f, 2, RestartsTake(2), "--play", Restarts(f, 2)); },
            (f, _) => Assert.Equal(2, f.DumpJson().GetProperty("settings").GetProperty("retrynum").GetInt32())),
        // Saves that cannot be read or parsed, and values out of range.
        new("unreadable save: reported and left alone", 0, ["cannot be read", "left as it is"],
            f => { f.Write("save/settings.json/keep.txt", "untouched"); return Headless(f, 2, 5, "--set", "Lev=5"); },
            (f, _) =>
            {
                // settings.json is a folder here, and the file inside it proves that the app
                // neither removed nor replaced it. The value from --set must still count for the
                // run.
                Assert.Equal("untouched", File.ReadAllText(Path.Combine(f.Settings, "keep.txt")));
                Assert.Equal(5, f.DumpJson().GetProperty("settings").GetProperty("Lev").GetInt32());
            }),
        new("corrupt save: kept aside, defaults", 0, ["is corrupt", "settings.json.corrupt-1"],
            f => { f.Write("save/settings.json", "{ \"Lev\": 5"); return Headless(f, 2, 5); },
            (f, _) => Assert.Equal("{ \"Lev\": 5", File.ReadAllText(f.Settings + ".corrupt-1"))),
        new("one bad value: the good keys beside it stay", 0, ["\"Mod\" is \"two\", not a whole number"],
            f => { f.Write("save/settings.json", """{ "Lev": 5, "Mod": "two" }"""); return Headless(f, 2, 5); },
            (f, _) =>
            {
                // A bad value costs its own key and no other, and the file as a whole does not
                // count as corrupt, so no copy is put aside.
                Assert.Equal(5, f.DumpJson().GetProperty("settings").GetProperty("Lev").GetInt32());
                Assert.False(File.Exists(f.Settings + ".corrupt-1"));
            }),
        new("retrynum at int.MaxValue: the next retry shows the advertisement", 0, [],
            f => { f.Write("save/settings.json", """{ "retrynum": 2147483647 }"""); return Headless(f, 2, RestartsTake(1), "--play", Restarts(f, 1)); },
            (f, _) =>
            {
                // One restart from 2147483647 must show the advertisement and leave the count at
                // 0. Plainly adding one would wrap to a negative number in C#'s default unchecked
                // arithmetic, and the advertisement would be missed.
                var dump = f.DumpJson();
                Assert.Equal(1, dump.GetProperty("ads").GetProperty("shown").GetInt32());
                Assert.Equal(0, dump.GetProperty("settings").GetProperty("retrynum").GetInt32());
            }),
        // Scenes the builder must refuse, with their place.
        new("a template that uses itself through children", 1, ["content/scenes/02.json", "nest deeper than 32"],
            f => ["--headless", "--scene", "2", "--frames", "5", "--save-dir", f.Save], OwnScenes: true),
        new("a repeat of 10000 inside a repeat of 10000", 1, ["content/scenes/03.json", "more than 20000 objects"],
            f => ["--headless", "--scene", "3", "--frames", "5", "--save-dir", f.Save], OwnScenes: true),
        new("a number too big for a float", 1, ["content/scenes/04.json", "object \"Far\", field \"position\"", "within ±3.4e38"],
            f => ["--headless", "--scene", "4", "--frames", "5", "--save-dir", f.Save], OwnScenes: true),
        new("a broken start scene never says \"scene -1\"", 1, ["content/scenes/05.json", "scene 5 cannot be loaded:"],
            f => ["--headless", "--scene", "5", "--frames", "5", "--save-dir", f.Save],
            (_, r) => Assert.DoesNotContain("scene -1", r.Stderr), OwnScenes: true),
        // Paths on the command line that cannot be opened: nothing saved is touched.
        new("--dump into a missing folder", 2, ["--dump /nonexistent/x: cannot be written"],
            f => { f.Write("save/settings.json", """{ "Lev": 5 }"""); return ["--headless", "--save-dir", f.Save, "--set", "Lev=9", "--dump", "/nonexistent/x"]; },
            (f, _) => Assert.Equal("""{ "Lev": 5 }""", File.ReadAllText(f.Settings))),
        new("--trace a folder", 2, ["is a folder"], f => ["--headless", "--save-dir", f.Save, "--trace", f.Path]),
        new("--play a folder", 2, ["cannot be read"], f => ["--headless", "--save-dir", f.Save, "--play", f.Path]),
        new("config.json that cannot be read", 2, ["config.json: cannot be read"],
            f => { Directory.CreateDirectory(Path.Combine(f.Save, "config.json")); return ["--headless", "--frames", "5", "--save-dir", f.Save]; }),
        new("--save-dir /dev/null", 2, ["--save-dir /dev/null: not a folder"], _ => ["--headless", "--save-dir", "/dev/null"]),
        new("--save-dir \"\"", 2, ["--save-dir needs a path"], _ => ["--headless", "--save-dir", ""]),
        new("--scene 25", 2, ["--scene takes a whole number from 0 to 24, not \"25\""], f => ["--headless", "--scene", "25", "--save-dir", f.Save]),
        // The outside settings.
        new("a house-ad picture name with a slash", 2, ["config.json: \"houseAds\" item 1", "\"../etc/passwd\" is not a sprite name"],
            f => { f.Write("save/config.json", """{ "houseAds": ["ad_0", "../etc/passwd"] }"""); return ["--headless", "--frames", "5", "--save-dir", f.Save]; }),
        new("a house-ad picture the game does not have", 2, ["config.json: \"houseAds\" item 2", "no sprite named \"ad_9\""],
            f => { f.Write("save/config.json", """{ "houseAds": ["ad_0", "ad_1", "ad_9"] }"""); return ["--headless", "--frames", "5", "--save-dir", f.Save]; }),
        // Input scripts.
        new("script slips are warnings with their line", 0,
            ["warning: ", "script.txt:1: frame 5: the scene has no object \"Nope\"", "script.txt:2: no key is named \"Hyperspace\"",
             "script.txt:3: the coordinates are not finite numbers", "script.txt:4: a control character in the name"],
            f => Headless(f, 2, 30, "--play", f.Write("script.txt", "5 tap Nope\n6 key-down Hyperspace\n7 touch-down NaN 10\n8 tap Ju\u0001mp\n"))),
        new("a script frame past the run", 2, ["script.txt:2: frame 100 is past the end of the run (--frames 50"],
            f => Headless(f, 2, 50, "--play", f.Write("script.txt", "10 tap pause\n100 tap pause\n"))),
        new("a bad line is echoed shortened, without control bytes", 2, ["script.txt:1: unknown verb", "..."],
            f => Headless(f, 2, 50, "--play", f.Write("script.txt", "10 jump\u0007 " + new string('x', 300) + "\n")),
            (_, r) =>
            {
                // The script line holds a bell character, which a terminal would act on if the
                // message echoed it as it stands.
                Assert.DoesNotContain('\u0007', r.Stderr);
                // The bad line alone is 309 characters long, so error output under 300 in total
                // proves that it was shortened.
                Assert.True(r.Stderr.Length < 300, r.Stderr);
            }),
        // Saves in unusual places.
        new("a linked save is written through to its target", 0, [],
            f =>
            {
                // The real file lies outside the save folder, and settings.json is just a link to
                // it. Setting Mod gives the run something new to save.
                var real = f.Write("elsewhere/progress.json", """{ "Lev": 2 }""");
                Directory.CreateDirectory(f.Save);
                File.CreateSymbolicLink(f.Settings, real);
                return Headless(f, 2, 5, "--set", "Mod=1");
            },
            (f, _) =>
            {
                // Saving by renaming a new file over settings.json would replace the link with a
                // regular file and leave the target stale. So the link must still be there, and
                // its target must hold both the old Lev and the new Mod.
                Assert.NotNull(new FileInfo(f.Settings).LinkTarget);
                var saved = JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(f.File("elsewhere/progress.json")));
                Assert.Equal(new Dictionary<string, int> { ["Lev"] = 2, ["Mod"] = 1 }, saved);
            }),
        new("with 999 kept corrupt files the next one overwrites nothing", 0, ["settings.json.corrupt-1000"],
            f =>
            {
                // Numbers 1 to 999 are taken, so the next free one has four digits. A search that
                // stopped at 999 would have to overwrite a kept file or lose the broken one.
                for (var n = 1; n <= 999; n++) f.Write($"save/settings.json.corrupt-{n}", $"kept {n}");
                f.Write("save/settings.json", "broken {");
                return Headless(f, 2, 5, "--set", "Lev=1");
            },
            (f, _) =>
            {
                // Both ends are checked: the last of the earlier copies is unchanged, and the new
                // copy holds the broken text exactly as it was.
                Assert.Equal("kept 999", File.ReadAllText(f.Settings + ".corrupt-999"));
                Assert.Equal("broken {", File.ReadAllText(f.Settings + ".corrupt-1000"));
            }),
    ];

    /// <summary>The saved progress a case starts from, to check it is all still there after the case.</summary>
    private const string Progress = """{ "Lev": 5, "Mod": 1, "swagpoints": 321 }""";

    /// <summary>
    /// Paired with ProgressKept: a Setup calls this before the run, and the Check calls the other
    /// after it.
    /// </summary>
    private static void Saved(Folder f) => f.Write("save/settings.json", Progress);

    /// <summary>
    /// Compares parsed values and not text, so a rewrite with other spacing or key order passes. A
    /// missing, changed or extra key fails, as does a value that is not a whole number.
    /// </summary>
    private static void ProgressKept(Folder f) =>
        Assert.Equal(new Dictionary<string, int> { ["Lev"] = 5, ["Mod"] = 1, ["swagpoints"] = 321 },
            JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(f.Settings)));

    /// <summary>A file that is not a regular one (a named pipe) in the place of one the game reads at start.</summary>
    private static string[] PipeInstead(Folder f, string name)
    {
        // Progress is saved first so that the cases for the other two files can check that it
        // survives. When the pipe is to stand for settings.json, the file just written is deleted
        // again, since mkfifo refuses a path that exists; that case therefore checks the pipe and
        // not the progress.
        Saved(f);
        var pipe = Path.Combine(f.Save, name);
        if (File.Exists(pipe)) File.Delete(pipe);
        // Opening a pipe to read waits until something opens it to write, and nothing does here.
        // An app that opened it without first looking at its kind would hang.
        System.Diagnostics.Process.Start("mkfifo", [pipe])!.WaitForExit();
        return Headless(f, 2, 60);
    }

    /// <summary>
    /// Reading /dev/zero never reaches an end, so a reader that wants the whole file would go on
    /// until memory ran out. The link makes this a test of what the path leads to and not of the
    /// link itself.
    /// </summary>
    private static string[] LinkToZero(Folder f, string name)
    {
        Directory.CreateDirectory(f.Save);
        File.CreateSymbolicLink(Path.Combine(f.Save, name), "/dev/zero");
        return Headless(f, 2, 60);
    }

    /// <summary>
    /// The faults of the robustness round, numbered as they were found: each gives one clear line and
    /// leaves the saves as they were, where before it crashed, hung, filled the memory or lost a value.
    /// </summary>
    public static readonly Case[] FoundFaults =
    [
        new("1. --dump /dev/full", 2, ["--dump /dev/full: cannot be written: No space left on device"],
            f => { Saved(f); return ["--headless", "--scene", "2", "--frames", "5", "--save-dir", f.Save, "--dump", "/dev/full"]; }, (f, _) => ProgressKept(f)),
        new("1. --trace /dev/full", 2, ["--trace /dev/full: cannot be written: No space left on device"],
            f => { Saved(f); return ["--headless", "--scene", "2", "--frames", "5", "--save-dir", f.Save, "--trace", "/dev/full"]; }, (f, _) => ProgressKept(f)),
        new("1. --dump /proc/version", 2, ["--dump /proc/version: cannot be written"],
            f => ["--headless", "--scene", "2", "--frames", "5", "--save-dir", f.Save, "--dump", "/proc/version"]),
        new("2. a template name holding a NUL", 1, ["content/scenes/06.json", "is not a template name"],
            f => ["--headless", "--scene", "6", "--frames", "5", "--save-dir", f.Save], OwnScenes: true),
        new("3. a save-folder config.json whose house ads are null", 2, ["config.json: \"houseAds\" must be a list of picture names"],
            f => { Saved(f); f.Write("save/config.json", """{ "houseAds": null }"""); return Headless(f, 2, 5); }, (f, _) => ProgressKept(f)),
        new("3. a config.json of {} takes the game's own settings, and its ads show", 0, [],
            f => { f.Write("save/config.json", "{}"); return Headless(f, 2, RestartsTake(3), "--play", Restarts(f, 3)); },
            (f, _) => Assert.Equal(1, f.DumpJson().GetProperty("ads").GetProperty("shown").GetInt32())),
        new("4. a named pipe for settings.json", 0, ["settings.json cannot be read (it is a named pipe, not a regular file)", "left as it is"],
            f => PipeInstead(f, "settings.json"), (f, _) => Assert.Equal("a named pipe", Quorvik.Engine.Files.FileKind.NotRegular(f.Settings))),
        new("4. a named pipe for preferences.json", 0, ["preferences in", "it is a named pipe, not a regular file"],
            f => PipeInstead(f, "preferences.json"), (f, _) => ProgressKept(f)),
        new("4. a named pipe for config.json", 2, ["config.json: cannot be read: it is a named pipe, not a regular file"],
            f => PipeInstead(f, "config.json"), (f, _) => ProgressKept(f)),
        new("5. settings.json a link to /dev/zero", 0, ["it is a character device, not a regular file", "left as it is"],
            f => LinkToZero(f, "settings.json"), (f, _) => Assert.Equal("/dev/zero", new FileInfo(f.Settings).LinkTarget)),
        new("5. config.json a link to /dev/zero", 2, ["config.json: cannot be read: it is a character device"], f => LinkToZero(f, "config.json")),
        new("5. a settings.json of 2 MB", 0, ["settings.json cannot be read (it is longer than 1 MB", "left as it is"],
            f => { f.Write("save/settings.json", "{ \"Lev\": 5" + new string(' ', 2 << 20) + "}"); return Headless(f, 2, 5, "--set", "Mod=1"); },
            (f, _) => Assert.Equal((2 << 20) + 11, new FileInfo(f.Settings).Length)),
        new("6. an error inside a template names the template and the scene", 1,
            ["content/scenes/07.json: object \"Pit 1\" from template broken-pit (content/templates/broken-pit.json), component SpriteRenderer, field \"zzz2\""],
            f => ["--headless", "--scene", "7", "--frames", "5", "--save-dir", f.Save], OwnScenes: true),
        new("7. a WAV cut to 33 bytes names its file", 1, ["content/scenes/08.json", "field \"clip\"", "sounds/cut.wav: the WAV file ends inside its header"],
            f => ["--headless", "--scene", "8", "--frames", "5", "--save-dir", f.Save], OwnScenes: true),
        new("8. --set holds the ranges", 0, [],
            f => Headless(f, 2, 5, "--set", "Lev=99", "--set", "Mod=-5", "--set", "retrynum=7"),
            (f, _) => Assert.Equal(new Dictionary<string, int> { ["Lev"] = 20, ["Mod"] = 0, ["retrynum"] = 2 },
                JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(f.Settings)))),
        new("9. a killed writer's temporary file goes at the next start", 0, [],
            f => { Saved(f); f.Write("save/.settings.json.999999999.0123456789abcdef0123456789abcdef.tmp", "{ \"Le"); return Headless(f, 2, 5); },
            (f, _) => { Assert.Equal(["settings.json"], Directory.GetFiles(f.Save).Select(Path.GetFileName)); ProgressKept(f); }),
        new("10. a key written twice: reported, the file kept aside before it is rewritten", 0,
            ["\"Lev\" written more than once; the last value of each is used", "kept as", "settings.json.corrupt-1"],
            f => { f.Write("save/settings.json", """{"Lev": 5, "Lev": 2}"""); return Headless(f, 2, 5, "--set", "Mod=1"); },
            (f, _) =>
            {
                // The copy put aside must hold both values, because the rewrite caused by --set
                // Mod=1 keeps one Lev. The value in use is the later one, 2.
                Assert.Equal("""{"Lev": 5, "Lev": 2}""", File.ReadAllText(f.Settings + ".corrupt-1"));
                Assert.Equal(2, f.DumpJson().GetProperty("settings").GetProperty("Lev").GetInt32());
            }),
        new("10. a config.json key written twice", 2, ["config.json: line 3: Duplicate property 'houseAds'"],
            f => { f.Write("save/config.json", "{\n  \"houseAds\": [\"ad_0\"],\n  \"houseAds\": []\n}"); return Headless(f, 2, 5); }),
        new("11. 25,002 colliders on one object", 1, ["content/scenes/09.json: object \"Box\": 25002 components; an object holds at most 64"],
            f => ["--headless", "--scene", "9", "--frames", "5", "--save-dir", f.Save], OwnScenes: true),
        new("12. an input script past 16 MB", 2, ["script.txt: cannot be read: it is longer than 16 MB"],
            f =>
            {
                // Each line is 28 characters plus its number, which comes to about 34 million
                // bytes, twice the limit. The lines are valid in form, so it is the size that has
                // to stop the script. The file is closed before the command line is returned, so
                // the app finds it complete.
                using (var w = File.CreateText(f.File("script.txt")))
                    for (var i = 0; i < 1_000_000; i++) w.Write($"{i} tap NotAnObjectOfThisScene\n");
                return Headless(f, 2, 50, "--play", f.File("script.txt"));
            }),
        new("12. a script line of 100,000 characters", 2, ["script.txt:1: the line is longer than 1000 characters"],
            f => Headless(f, 2, 50, "--play", f.Write("script.txt", "1 tap " + new string('x', 100_000) + "\n")),
            (_, r) => Assert.True(r.Stderr.Length < 400, r.Stderr)),
        new("12. a hundred warnings, then a count", 0, ["script.txt:100:", "script.txt: 400 more lines were left out with warnings"],
            f => Headless(f, 2, 600, "--play", f.Write("script.txt", string.Concat(Enumerable.Range(0, 500).Select(i => $"{i} key-down Nope{i}\n")))),
            (_, r) => Assert.DoesNotContain("script.txt:101:", r.Stderr)),
        new("13. a fault in play: one line, the stack in the crash log in the save folder", 0,
            ["fault in Player.PhysicsStep on \"Spooky player\": InvalidOperationException", "faults are written with their details to", "quorvik.log"],
            f => { Saved(f); return ["--headless", "--scene", "10", "--frames", "5", "--save-dir", f.Save]; },
            (f, _) =>
            {
                // The theory forbids stack lines in the error output, so this is where the stack
                // must be found instead, with the game's Player code in it. The expected exit code
                // of 0 shows that the fault does not end the run.
                var log = File.ReadAllText(Path.Combine(f.Save, "quorvik.log"));
                Assert.StartsWith("=== quorvik ", log);
                Assert.Contains("   at Quorvik.Game.Core.Player", log);
                ProgressKept(f);
            }, OwnScenes: true),
    ];

    /// <summary>
    /// Builds the sequence anew on each use, always with Cases first. The fixture numbers the case
    /// folders by this order, so adding a case in the middle shifts the numbers after it.
    /// </summary>
    private static IEnumerable<Case> AllCases => Cases.Concat(FoundFaults);

    /// <summary>
    /// A row carries the name alone, because xunit cannot serialize the delegates in a Case. The
    /// test method finds the case again by that name.
    /// </summary>
    public static TheoryData<string> CaseNames() => new(AllCases.Select(c => c.Name));

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void The_app_answers_with_a_clear_message_and_exit_code(string name)
    {
        // Single throws when two cases share a name, so a duplicate fails here and does not check
        // the wrong outcome.
        var c = AllCases.Single(x => x.Name == name);
        var (folder, result) = runs.Results[name];
        var said = result.Stderr;
        // The exit code comes first, with the whole error output in the failure text, since that
        // usually tells why the run ended differently.
        Assert.True(c.Exit == result.ExitCode, $"{name}: exit {result.ExitCode}, expected {c.Exit}; it said:\n{said}");
        foreach (var message in c.Messages) Assert.True(said.Contains(message), $"{name}: expected \"{message}\" in:\n{said}");
        // .NET starts each stack line with "   at " and its own crash report with "Unhandled
        // exception". Neither may reach the player, even when the exit code and messages are
        // right.
        Assert.DoesNotContain("   at ", said);
        Assert.DoesNotContain("Unhandled exception", said);
        // Runs last, so a Check can count on the exit code and messages being as expected.
        c.Check?.Invoke(folder, result);
    }

    [Fact]
    public async Task Two_games_on_one_save_folder_both_save_and_leave_a_whole_file()
    {
        var dir = Path.Combine(runs.Root, "two-at-once");
        var folder = new Folder(dir);
        // Both games play the same script, so they restart at the same frame numbers. Each restart
        // changes retrynum, which makes about 40 saves from each game to one file, over 28,800
        // frames.
        var script = Restarts(folder, 40);
        var both = await Task.WhenAll(Enumerable.Range(0, 2).Select(_ =>
            RealApp.Run(["--headless", "--scene", "2", "--frames", $"{RestartsTake(40)}", "--save-dir", folder.Save, "--play", script])));

        Assert.All(both, r => Assert.Equal(0, r.ExitCode));
        Assert.All(both, r => Assert.DoesNotContain("cannot be saved", r.Stderr));
        // No temporary file and no corrupt copy may be left over, so neither game read the other's
        // file half written and put it aside.
        Assert.Equal(["settings.json"], Directory.GetFiles(folder.Save).Select(Path.GetFileName));
        // Parsing proves that the file is whole. Which game's values ended up in it is left open,
        // since that depends on timing.
        Assert.NotNull(JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(folder.Settings)));
    }

    /// <summary>Every case run once, at most eight at a time, each in a folder of its own.</summary>
    public sealed class Runs : IAsyncLifetime
    {
        /// <summary>
        /// A new name for each fixture keeps test runs on one machine apart, and one delete clears
        /// up everything under it.
        /// </summary>
        public string Root { get; } = Path.Combine(Path.GetTempPath(), "quorvik-app-tests-" + Guid.NewGuid().ToString("N"));
        public string OwnContentApp { get; private set; } = "";
        /// <summary>
        /// Filled after the last run has ended and just read by the tests, so it needs no lock.
        /// </summary>
        public Dictionary<string, (Folder, AppResult)> Results { get; } = [];

        /// <summary>
        /// xunit awaits this before the first test of the class. The order matters: copy the app,
        /// write the broken content into the copy, then start the runs, which share that copy.
        /// </summary>
        public async Task InitializeAsync()
        {
            // The broken scenes 02 to 10 go into this copy, so cases without OwnScenes still run
            // against the game's own content.
            OwnContentApp = RealApp.CopyWithOwnContent(Path.Combine(Root, "app"));
            var scenes = Path.Combine(Root, "app", "content", "scenes");
            // The template has itself as a child, so building it would go on without end unless
            // the depth is limited. Scene 02 is the way in.
            File.WriteAllText(Path.Combine(Root, "app", "content", "templates", "loop.json"),
                """{ "objects": [{ "name": "Loop", "children": [{ "template": "loop" }] }] }""");
            File.WriteAllText(Path.Combine(scenes, "02.json"), """{ "name": "loop", "objects": [{ "template": "loop" }] }""");
            // The repeats multiply: 10,000 rows of 10,000 cells make 100 million objects from a
            // few lines of JSON. The limit has to stop the build before they are all made.
            File.WriteAllText(Path.Combine(scenes, "03.json"), """
                { "name": "grid", "objects": [{ "name": "Row", "repeat": { "count": 10000, "step": [1, 0] },
                  "children": [{ "name": "Cell", "repeat": { "count": 10000, "step": [0, 1] } }] }] }
                """);
            // 1e39 is valid JSON and fits a double, but a float ends near 3.4e38, so the fault
            // shows on conversion and not on parsing.
            File.WriteAllText(Path.Combine(scenes, "04.json"), """{ "name": "far", "objects": [{ "name": "Far", "position": [1e39, 0] }] }""");
            File.WriteAllText(Path.Combine(scenes, "05.json"), "{ broken");
            // In a raw string the backslashes stay as they are, so the file holds JSON escapes,
            // and it is the app's parser that turns them into a real NUL.
            File.WriteAllText(Path.Combine(scenes, "06.json"), """{ "name": "nul", "objects": [{ "template": "\u0000\u0001" }] }""");
            // The object is called "Pit" here and "Pit 1" in scene 07. The expected message has
            // the scene's name for it, along with the template's file and the bad field.
            File.WriteAllText(Path.Combine(Root, "app", "content", "templates", "broken-pit.json"),
                """{ "objects": [{ "name": "Pit", "components": [{ "type": "SpriteRenderer", "sprite": "ground_fill", "zzz2": 1 }] }] }""");
            File.WriteAllText(Path.Combine(scenes, "07.json"), """{ "name": "pits", "objects": [{ "template": "broken-pit", "name": "Pit 1" }] }""");
            var sounds = Path.Combine(Root, "app", "content", "sounds");
            // A plain WAV header takes 44 bytes, so 33 end inside it. The slice throws here if
            // click.wav is ever shorter than that.
            File.WriteAllBytes(Path.Combine(sounds, "cut.wav"), File.ReadAllBytes(Path.Combine(sounds, "click.wav"))[..33]);
            File.WriteAllText(Path.Combine(scenes, "08.json"), """{ "name": "cut", "objects": [{ "name": "Cut", "components": [{ "type": "AudioSource", "clip": "cut" }] }] }""");
            // Serialized from objects because 25,002 components are too many to write out by hand.
            File.WriteAllText(Path.Combine(scenes, "09.json"), JsonSerializer.Serialize(new
            {
                name = "colliders",
                objects = new[] { new { name = "Box", components = Enumerable.Repeat(new { type = "BoxCollider" }, 25_002).ToArray() } },
            }));
            File.WriteAllText(Path.Combine(scenes, "10.json"),
                """{ "name": "lonely hero", "objects": [{ "name": "Spooky player", "tag": "Player", "components": [{ "type": "Player" }] }] }""");

            // Disposed when this method ends, which is after the await below has seen every run
            // finish, so no run releases a disposed gate.
            using var gate = new SemaphoreSlim(8);
            var runs = AllCases.Select(async (c, i) =>
            {
                // The folder is named by index because case names contain slashes, quotes and
                // colons.
                var folder = new Folder(Path.Combine(Root, $"case-{i}"));
                Directory.CreateDirectory(folder.Path);
                // Setup runs before the first await, so the setups follow one another as the tasks
                // are started, and the gate limits the app runs alone.
                var args = c.Setup(folder);
                await gate.WaitAsync();
                // The place is given back even when a run throws; otherwise the cases still
                // waiting could wait forever.
                try { return (c.Name, folder, await RealApp.Run(args, c.OwnScenes ? OwnContentApp : null)); }
                finally { gate.Release(); }
            });
            // Enumerating the query here is what starts the runs, and it must happen once, or the
            // cases would run again in the same folders. An exception from a Setup or a run comes
            // out of this await and fails the whole fixture, not one row.
            foreach (var (name, folder, result) in await Task.WhenAll(runs)) Results[name] = (folder, result);
        }

        public Task DisposeAsync()
        {
            // A recursive delete removes links without following them, so the targets of the
            // cases' links, such as /dev/zero, are not touched. An IOException leaves the folder
            // in the temp directory and does not fail tests that have passed.
            try { Directory.Delete(Root, recursive: true); }
            catch (IOException) { }
            return Task.CompletedTask;
        }
    }
}
