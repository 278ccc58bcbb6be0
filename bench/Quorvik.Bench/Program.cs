using Quorvik.Bench;

// Level 1 measured against baselines that do the same work without the engine, one line a figure:
// "NAME: game X, baseline Y, ratio Z". The window figures run in child processes of this one (under
// xvfb-run when there is no display), so each starts as the real app does.
// "--headless-only" leaves the window figures out, "--window-only" the headless ones.
var frames = args.Length > 0 && int.TryParse(args[0], out var n) ? n : 20_000;
switch (args.FirstOrDefault())
{
    case WindowRuns.EmptyApp:
        return 0;
    case WindowRuns.GameMode or WindowRuns.PairMode or WindowRuns.EmptyWindowMode or WindowRuns.BasicWindowMode:
        return WindowRuns.Child(args);
    case Windowed.UnderDisplay:
        Windowed.Measure();
        return 0;
}
if (!args.Contains("--window-only")) Headless.Run(frames);
if (!args.Contains("--headless-only")) Windowed.Run();
return 0;
