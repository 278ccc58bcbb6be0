using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Quorvik.Engine.Content;
using Quorvik.Engine.Core;
using Quorvik.Engine.Platform.Headless;
using Quorvik.Engine.Platform.Raylib;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Quorvik.Bench;

/// <summary>
/// The child processes of the window figures. Each prints "key value" lines for the parent: frame
/// times, load times and its resident memory. Frames are not paced (no frame-rate cap), so the times
/// are what drawing costs.
/// </summary>
static class WindowRuns
{
    public const string GameMode = "window-game";
    public const string PairMode = "window-pair";
    public const string LongMode = "window-long";

    /// <summary>The line the bare windows write once their first frame is shown, as the game's <c>--first-frame-line</c> does.</summary>
    public const string FirstFrameShown = "first frame shown";

    private static readonly Vector2 WindowSize = GameHost.DefaultScreenSize;

    public static int Child(string[] args)
    {
        var frames = int.Parse(args[1], CultureInfo.InvariantCulture);
        switch (args[0])
        {
            case GameMode: Game(frames); break;
            case PairMode: Pair(frames); break;
            default: Long(frames); break;
        }
        return 0;
    }

    /// <summary>
    /// The game in a window: a second of part one's menu, then the change into level 1 (its first load, as a
    /// player makes it; the window's very first frames belong to the start-up) weighed against the menu's
    /// last frame, timed just before it; level 1's frames, memory after the run, and reloads of it, each
    /// after a second of play and weighed against that second's last frame. Its frame times come from
    /// <see cref="Pair"/>.
    /// </summary>
    private static void Game(int frames)
    {
        using var platform = RaylibPlatform.Open("Quorvik bench", GameHost.DefaultScreenSize, WindowSize, false, null, 0);
        Say("sound", platform.Audio.Available ? "on" : "off");
        var run = new LevelRun(platform, frames);
        run.PassMenu(59);
        var clock = Stopwatch.StartNew();
        run.Play(1);
        Say("first-frame-ms", clock.Elapsed.TotalMilliseconds);
        clock.Restart();
        run.Restart();
        run.Play(1);
        Say("first-load-ms", clock.Elapsed.TotalMilliseconds);
        run.Play(frames);
        Say("rss-mib", ResidentMiB());
        var (reloads, played) = (new double[9], new double[9]);
        for (var i = 0; i < reloads.Length; i++)
        {
            // A second of play between retries, past the level's opening fade; its last frame is the one the
            // reload is weighed against, so a busy moment of the machine falls on both.
            run.Play(59);
            clock.Restart();
            run.Play(1);
            played[i] = clock.Elapsed.TotalMilliseconds;
            clock.Restart();
            run.Restart();
            run.Play(1);
            reloads[i] = clock.Elapsed.TotalMilliseconds;
        }
        Say("warm-load-ms", Csv(reloads));
        Say("warm-frame-ms", Csv(played));
    }

    /// <summary>
    /// The game's frames and raylib alone drawing the same frames (recorded headless first, with the same
    /// textures and fonts), taking turns frame by frame in one window: a busy moment of the machine falls on
    /// both, where separate runs would each catch their own. Both first run a few hundred frames, so the
    /// code timed is the code the runtime settles on, then the level starts over for the frames timed.
    /// </summary>
    private static void Pair(int frames)
    {
        var recorder = new RecordingRenderer();
        var recording = new LevelRun(new HeadlessPlatform(recorder), frames + 1);
        recording.Restart();
        recording.Play(1);
        var recorded = new List<Quorvik.Engine.Platform.Headless.DrawCall[]>();
        for (var i = 0; i < frames; i++)
        {
            recording.Play(1);
            recorded.Add([.. recorder.Calls]);
        }

        using var platform = RaylibPlatform.Open("Quorvik bench", GameHost.DefaultScreenSize, WindowSize, false, null, 0);
        var run = new LevelRun(platform, frames);
        var bare = new BareLoop(recorded, recorder.Background);
        run.Restart();
        run.Play(1);
        for (var i = 0; i < Math.Min(WarmFrames, frames); i++)
        {
            run.Play(1);
            bare.Draw(i);
        }
        run.Restart();
        run.Play(1);
        var (gameTimes, bareTimes) = (new double[frames], new double[frames]);
        var clock = new Stopwatch();
        double Game()
        {
            clock.Restart();
            run.Play(1);
            return clock.Elapsed.TotalMilliseconds;
        }
        double Bare(int frame)
        {
            clock.Restart();
            bare.Draw(frame);
            return clock.Elapsed.TotalMilliseconds;
        }
        // Which of the two goes first changes every frame, so neither always follows the other's picture.
        for (var i = 0; i < frames; i++)
        {
            if (i % 2 == 0) gameTimes[i] = Game();
            bareTimes[i] = Bare(i);
            if (i % 2 == 1) gameTimes[i] = Game();
        }
        bare.Dispose();
        Say("quads", recorded.Sum(Quads) / recorded.Count);
        Say("game-ms", Csv(gameTimes));
        Say("bare-ms", Csv(bareTimes));
    }

    private const int WarmFrames = 300;

    /// <summary>Raylib-cs alone drawing recorded frames with textures and fonts of its own, read from the game's files.</summary>
    private sealed class BareLoop : IDisposable
    {
        private readonly List<Quorvik.Engine.Platform.Headless.DrawCall[]> _frames;
        private readonly Dictionary<string, SpriteTexture> _textures = [];
        private readonly Dictionary<string, Font> _fonts = [];
        private readonly Color _background;

        public BareLoop(List<Quorvik.Engine.Platform.Headless.DrawCall[]> frames, Quorvik.Engine.Rendering.Color background)
        {
            _frames = frames;
            var content = ContentRoot.Locate();
            foreach (var c in frames.SelectMany(f => f))
            {
                if (c.Sprite is { } s && !_textures.ContainsKey(s.Name))
                {
                    // Cropped to what is drawn, as the game's textures are: both fill the same pixels.
                    _textures[s.Name] = RaylibAssets.Upload(Path.Combine(content.Sprites, s.Name + ".png"));
                }
                if (c.Font is { } f && !_fonts.ContainsKey(f.Name))
                    _fonts[f.Name] = LoadFontEx(Path.Combine(content.Fonts, f.Name + ".ttf"), 96, null, 0);
            }
            // The level's sky colour; every frame of the run clears to it.
            _background = new Color((byte)(background.R * 255), (byte)(background.G * 255), (byte)(background.B * 255), (byte)255);
        }

        public void Draw(int frame)
        {
            BeginDrawing();
            ClearBackground(_background);
            foreach (var c in _frames[frame]) WindowRuns.Draw(c, _textures, _fonts);
            EndDrawing();
        }

        public void Dispose()
        {
            foreach (var t in _textures.Values) UnloadTexture(t.Texture);
            foreach (var f in _fonts.Values) UnloadFont(f);
        }
    }

    /// <summary>
    /// Level 1 left alone in a window at the game's own pace (60 frames a second), as a player who walks away
    /// leaves it: its resident memory after a minute and after the given frames.
    /// </summary>
    private static void Long(int frames)
    {
        using var platform = RaylibPlatform.Open("Quorvik bench", GameHost.DefaultScreenSize, WindowSize, false, null, 60);
        var run = new LevelRun(platform, frames);
        run.Idle(LevelRun.Level1);
        run.Play(Minute);
        Say("minute-rss-mib", ResidentMiB());
        run.Play(frames - Minute);
        Say("rss-mib", ResidentMiB());
    }

    public const int Minute = 3600;

    private static void Draw(Quorvik.Engine.Platform.Headless.DrawCall c, Dictionary<string, SpriteTexture> textures, Dictionary<string, Font> fonts)
    {
        var tint = new Color((byte)(c.Tint.R * 255), (byte)(c.Tint.G * 255), (byte)(c.Tint.B * 255), (byte)(c.Tint.A * 255));
        var a = c.Area;
        switch (c.Kind)
        {
            case DrawKind.Sprite:
            {
                var size = new Vector2(a.Width, a.Height);
                RaylibRenderer.DrawWhole(textures[c.Sprite!.Name], c.Sprite, new Vector2(a.X, a.Y) + size / 2, size, c.Rotation, tint, c.FlipX);
                break;
            }
            case DrawKind.Tiled:
            {
                var t = textures[c.Sprite!.Name];
                foreach (var (source, dest) in Tiles(c, c.Sprite.Width, c.Sprite.Height)) RaylibRenderer.DrawPiece(t, source, dest, tint);
                break;
            }
            case DrawKind.Image:
                if (c.Sprite is { } s)
                {
                    RaylibRenderer.DrawPiece(textures[s.Name], new Rectangle(0, 0, s.Width, s.Height), new Rectangle(a.X, a.Y, a.Width, a.Height), tint);
                }
                else DrawRectangleRec(new Rectangle(a.X, a.Y, a.Width, a.Height), tint);
                break;
            case DrawKind.Text:
            {
                var font = c.Font is { } f ? fonts[f.Name] : GetFontDefault();
                var at = new Vector2(a.X, a.Y);
                if (c.Outline > 0)
                    for (var dx = -1; dx <= 1; dx++)
                        for (var dy = -1; dy <= 1; dy++)
                            if (dx != 0 || dy != 0) DrawTextEx(font, c.Text!, at + new Vector2(dx, dy) * c.Outline, c.TextSize, c.TextSize / 20, Color.Black);
                DrawTextEx(font, c.Text!, at, c.TextSize, c.TextSize / 20, tint);
                break;
            }
        }
    }

    /// <summary>The tiles of a tiled call, cropped to its area: the quads a window draws for it.</summary>
    private static IEnumerable<(Rectangle source, Rectangle dest)> Tiles(Quorvik.Engine.Platform.Headless.DrawCall c, int width, int height)
    {
        var (area, tile) = (c.Area, c.Tile);
        for (var y = area.Y + c.Offset.Y; y < area.Y + area.Height; y += tile.Y)
        {
            var (y0, y1) = (Math.Max(y, area.Y), Math.Min(y + tile.Y, area.Y + area.Height));
            for (var x = area.X + c.Offset.X; x < area.X + area.Width; x += tile.X)
            {
                var (x0, x1) = (Math.Max(x, area.X), Math.Min(x + tile.X, area.X + area.Width));
                if (x1 <= x0 || y1 <= y0) continue;
                yield return (new Rectangle((x0 - x) / tile.X * width, (y0 - y) / tile.Y * height, (x1 - x0) / tile.X * width, (y1 - y0) / tile.Y * height),
                    new Rectangle(x0, y0, x1 - x0, y1 - y0));
            }
        }
    }

    private static int Quads(Quorvik.Engine.Platform.Headless.DrawCall[] calls) =>
        calls.Sum(c => c.Kind == DrawKind.Tiled ? Tiles(c, 1, 1).Count() : c.Kind == DrawKind.Text ? (c.Text?.Length ?? 0) * (c.Outline > 0 ? 9 : 1) : 1);

    private static string Csv(double[] times) => string.Join(',', times.Select(t => t.ToString("0.####", CultureInfo.InvariantCulture)));

    private static double ResidentMiB()
    {
        foreach (var line in File.ReadLines("/proc/self/status"))
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                return double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) / 1024;
        return double.NaN;
    }

    private static void Say(string key, object value) => Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{key} {value}"));
}
