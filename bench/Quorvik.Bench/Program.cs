using Quorvik.Bench;

// Level 1 measured against baselines that do the same work without the engine, one line a figure:
// "NAME: game X, baseline Y, ratio Z". The window figures run in child processes of this one (under
// xvfb-run when there is no display), so each starts as the real app does.
// "--headless-only" leaves the window figures out, "--window-only" the headless ones; "--long" adds half an
// hour of level 1 in a window, for its memory growth.
var frames = args.Length > 0 && int.TryParse(args[0], out var n) ? n : 20_000;
switch (args.FirstOrDefault())
{
    case WindowRuns.GameMode or WindowRuns.PairMode or WindowRuns.LongMode:
        return WindowRuns.Child(args);
    case Windowed.UnderDisplay:
        Windowed.Measure(args.Contains("--long"));
        return 0;
}
if (!args.Contains("--window-only")) Headless.Run(frames);
if (!args.Contains("--headless-only")) Windowed.Run(args.Contains("--long"));
return 0;
