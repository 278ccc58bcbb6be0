using Quorvik.App;
using Quorvik.Engine.Input;

// The desktop app: parses the command line, then runs the game in a window or headless.
try
{
    var options = CommandLine.Parse(args);
    if (options.Help)
    {
        Console.WriteLine(CommandLine.Usage);
        return 0;
    }
    return new GameRunner(options).Run();
}
catch (UsageException e)
{
    Console.Error.WriteLine($"quorvik: {e.Message}");
    Console.Error.WriteLine(CommandLine.Usage);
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
