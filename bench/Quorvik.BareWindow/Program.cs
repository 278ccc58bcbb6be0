using System.Globalization;
using Raylib_cs;
using static Raylib_cs.Raylib;

// A bare raylib window, as raylib's own basic-window program is: cleared each frame and one short line
// of text drawn in raylib's default font ("text"), or only cleared ("clear"); "exit" opens nothing.
// It writes "first frame shown" after its first frame, as the game's --first-frame-line does, its
// resident memory after a minute of frames in a longer run, and after the last. Unpaced unless FPS is given.
// Usage: Quorvik.BareWindow text|clear|exit [FRAMES [FPS]]
if (args.FirstOrDefault() is not ("text" or "clear")) return 0;
var text = args[0] == "text";
var frames = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 1;
const int Minute = 3600;
SetTraceLogLevel(TraceLogLevel.Error);
SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
InitWindow(1280, 720, text ? "basic raylib" : "empty raylib");
SetTargetFPS(args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 0);
for (var i = 0; i < frames; i++)
{
    BeginDrawing();
    ClearBackground(text ? Color.RayWhite : Color.Black);
    if (text) DrawText("Congrats! You created your first window!", 190, 200, 20, Color.LightGray);
    EndDrawing();
    if (i == 0) Console.WriteLine("first frame shown");
    if (i == Minute - 1 && frames > Minute) Say("minute-rss-mib");
}
Say("rss-mib");
CloseWindow();
return 0;

static void Say(string key)
{
    foreach (var line in File.ReadLines("/proc/self/status"))
        if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
            Console.WriteLine(key + " " + (double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) / 1024).ToString(CultureInfo.InvariantCulture));
}
