using System.Diagnostics;
using System.Globalization;
using Quorvik.Engine.Content;
using Quorvik.Fuzz;

// The game's own fuzzer: damaged scenes, templates, animations, saves, preferences, config files and input
// scripts fed to the loaders and a second of play, in process. A failure is what the app would not answer
// with a clear error: an exception that escapes, an input that runs past a few seconds, or memory past a cap.
// Each failing input is kept, with what happened, to be played again alone (--seed S --input N).
//
//   dotnet run --project tools/Quorvik.Fuzz -c Release -- [--seconds N | --inputs N] [--seed N] [--input N] [--keep DIR]
var options = args.Select((a, i) => (a, i)).Where(p => p.a.StartsWith("--", StringComparison.Ordinal))
    .ToDictionary(p => p.a, p => p.i + 1 < args.Length ? args[p.i + 1] : "");
long Number(string name, long fallback) => options.TryGetValue(name, out var v) ? long.Parse(v, CultureInfo.InvariantCulture) : fallback;
var seed = (int)Number("--seed", 1);
// A count of inputs runs as long as it takes; without one, a minute.
var deadline = options.ContainsKey("--seconds") || !(options.ContainsKey("--inputs") || options.ContainsKey("--input"))
    ? TimeSpan.FromSeconds(Number("--seconds", 60)) : TimeSpan.MaxValue;
var inputs = options.TryGetValue("--input", out var only) ? 1 : Number("--inputs", long.MaxValue);
var first = options.ContainsKey("--input") ? long.Parse(only!, CultureInfo.InvariantCulture) : 0;
var keep = options.TryGetValue("--keep", out var k) ? k : Path.Combine(Path.GetTempPath(), $"quorvik-fuzz-failures-{seed}");

var repo = Repo();
using var sandbox = new Sandbox(new ContentRoot(Path.Combine(repo, "content")), Path.Combine(repo, "tests", "replays"));
var limit = TimeSpan.FromSeconds(5);
const long MemoryCap = 2L << 30;

var clock = Stopwatch.StartNew();
long done = 0, refused = 0, faulted = 0, failures = 0;
// A component fault is caught by the engine and the game goes on, as in the app: not a failure, but each
// kind (the routine and the exception) is kept once, with its input, to be looked at.
var faultKinds = new HashSet<string>(StringComparer.Ordinal);
var longest = (Time: TimeSpan.Zero, What: "");
var nextReport = TimeSpan.FromSeconds(10);
for (var n = first; n - first < inputs && clock.Elapsed < deadline; n++)
{
    var rng = new Random(HashCode.Combine(seed, n) ^ (int)(n >> 32));
    var input = Input.Make(sandbox, rng);
    var started = clock.Elapsed;
    var run = Task.Factory.StartNew(() => input.Run(sandbox), TaskCreationOptions.LongRunning);
    string? failure = null;
    try
    {
        if (!run.Wait(limit)) failure = $"still running after {limit.TotalSeconds} s";
        else if (run.Result == Outcome.Refused) refused++;
    }
    catch (AggregateException e)
    {
        failure = e.InnerException!.ToString();
    }
    var took = clock.Elapsed - started;
    if (took > longest.Time) longest = (took, $"input {n}: {input.Describe()}");
    faulted += input.Faults.Count > 0 ? 1 : 0;
    foreach (var fault in input.Faults)
    {
        var kind = string.Join(':', fault.Split(':').Take(2));
        if (!faultKinds.Add(kind)) continue;
        Directory.CreateDirectory(keep);
        var kept = Path.Combine(keep, $"fault-seed{seed}-input{n}-{input.Target}-{Path.GetFileName(input.Path)}");
        File.WriteAllText(kept, input.Text);
        File.WriteAllText(kept + ".why.txt", $"seed {seed}, input {n}: {input.Describe()}\n{fault}\n");
        Console.WriteLine($"fault kind {faultKinds.Count}, input {n} ({input.Describe()}): {fault}");
    }
    if (failure == null && GC.GetTotalMemory(false) is var heap && heap > MemoryCap) failure = $"the heap holds {heap >> 20} MB after it";
    done++;
    if (failure != null)
    {
        failures++;
        Directory.CreateDirectory(keep);
        var name = Path.Combine(keep, $"seed{seed}-input{n}-{input.Target}-{Path.GetFileName(input.Path)}");
        File.WriteAllText(name, input.Text);
        File.WriteAllText(name + ".why.txt", $"seed {seed}, input {n}: {input.Describe()}\n{failure}\n");
        Console.WriteLine($"FAILURE input {n} ({input.Describe()}): {failure.Split('\n')[0]}; kept as {name}");
        // A hung input's thread cannot be stopped: the run ends here.
        if (!run.IsCompleted) break;
    }
    if (clock.Elapsed > nextReport)
    {
        Console.WriteLine($"fuzz: {done:N0} inputs, {done / clock.Elapsed.TotalSeconds:N0} a second, {failures} failures");
        nextReport += TimeSpan.FromSeconds(10);
    }
}
var total = clock.Elapsed.TotalSeconds;
Console.WriteLine($"fuzz: {done:N0} inputs in {total:N1} s, {done / total:N0} inputs a second (seed {seed}); {refused:N0} refused with a clear error, " +
    $"{faulted:N0} played with a component fault caught ({faultKinds.Count} kinds); the longest took {longest.Time.TotalMilliseconds:N0} ms ({longest.What}); " +
    $"{failures} failures{(failures > 0 ? $", kept in {keep}" : "")}; peak memory {Process.GetCurrentProcess().PeakWorkingSet64 >> 20} MB");
return failures == 0 ? 0 : 1;

static string Repo()
{
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "Quorvik.slnx"))) return dir.FullName;
    throw new DirectoryNotFoundException("the repository was not found above " + AppContext.BaseDirectory);
}
