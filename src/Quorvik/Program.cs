using Quorvik.App;
using Quorvik.Engine.Input;
using Quorvik.Game;

// The desktop app: parses the command line, then runs the game in a window or headless. Whatever goes
// wrong ends in one line for the player: a bad command line or file with exit 2, a game that cannot
// start with 1, and anything unforeseen with 70, its stack in the crash log.
CrashLog? log = null;
try
{
    var options = CommandLine.Parse(args);
    if (options.Help)
    {
        Console.WriteLine(CommandLine.HelpText);
        return 0;
    }
    if (options.Version)
    {
        Console.WriteLine(AppVersion.Line);
        return 0;
    }
    var crashLog = log = new CrashLog(Path.Combine(CrashLog.DefaultFolder(options.SaveDir, GameSetup.AppName), CrashLog.FileName), args);
    // An error on another thread (the pictures read ahead, say) ends the game as one on this thread does.
    AppDomain.CurrentDomain.UnhandledException += (_, e) => Environment.Exit(Stopped(crashLog, e.ExceptionObject as Exception));
    return new GameRunner(options, crashLog).Run();
}
catch (UsageException e)
{
    Console.Error.WriteLine($"quorvik: {e.Message}");
    Console.Error.WriteLine(CommandLine.Usage);
    Console.Error.WriteLine("quorvik --help says what each option does");
    return 2;
}
catch (Exception e) when (e is InputScriptException or BadInputException)
{
    Console.Error.WriteLine($"quorvik: {e.Message}");
    return 2;
}
catch (StartupException e)
{
    Console.Error.WriteLine($"quorvik: {e.Message}");
    return 1;
}
catch (Exception e)
{
    return Stopped(log, e);
}

static int Stopped(CrashLog? log, Exception? e)
{
    const int Crashed = 70;
    Console.Error.WriteLine(log != null ? log.Stopped(e) : CrashLog.StoppedLine(e, ""));
    return Crashed;
}
