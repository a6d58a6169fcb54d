using System.Globalization;
using BrassLine.Bench.Startup;

// Start-up of the game against a bare Raylib-cs window with the same flags, in alternating pairs:
//   BrassLine.Bench.Startup GAME [pairs] [--msaa on|off]   (GAME: the game's dll, run by dotnet, or a packaged
//                                                          game's executable; the flags it opens its window with)
//   BrassLine.Bench.Startup bare on|off K                  (the bare window itself, to its frame K)
// The bare window is timed to the same frame as the game's first frame of the world: both are paced at 60 frames
// a second, so the difference is what the game does beyond opening a window. The game's log line of the world on
// screen is an info line, which its console shows with --verbose.
const string worldLine = "World on screen at frame ";

if (args is ["bare", var flag, var frame])
    return BareWindow.Run(flag == "on", int.Parse(frame, CultureInfo.InvariantCulture));
if (args.Length == 0 || !File.Exists(args[0]))
{
    Console.Error.WriteLine("Usage: BrassLine.Bench.Startup GAME [pairs] [--msaa on|off]");
    return 2;
}
var game = Path.GetFullPath(args[0]);
var pairs = args.Length > 1 && int.TryParse(args[1], CultureInfo.InvariantCulture, out var n) ? n : 10;
var msaa = Array.IndexOf(args, "--msaa") is var at and >= 0 && at + 1 < args.Length ? args[at + 1] : "off";
// Each side starts the way it was built: a dll through dotnet, a natively compiled program by itself, so that a
// packaged game is held against a bare window published the same way.
(string File, string[] Arguments) Launcher(string program) =>
    program.EndsWith(".dll", StringComparison.OrdinalIgnoreCase) ? ("dotnet", [program]) : (program, []);
var self = Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet"
    ? Path.Combine(AppContext.BaseDirectory, typeof(BareWindow).Assembly.GetName().Name + ".dll")
    : Environment.ProcessPath!;
var scratch = Directory.CreateTempSubdirectory("brassline-start-");
var gameTimes = new List<double>();
var bareTimes = new List<double>();
for (var i = 0; i < pairs; i++)
{
    // A new player each time: no save, no log, nothing remembered from the run before.
    var save = Path.Combine(scratch.FullName, "run" + i);
    var gameStart = Launcher(game);
    var gameRun = StartTimer.Measure(gameStart.File, [.. gameStart.Arguments, "--verbose", "--save-dir", save, "--seed", "1", "--frames", "20"], worldLine);
    if (gameRun is not var (gameSeconds, line))
    {
        Console.Error.WriteLine($"Run {i + 1}: the game never said \"{worldLine}\".");
        return 1;
    }
    var shownAt = new string([.. line[(line.IndexOf(worldLine, StringComparison.Ordinal) + worldLine.Length)..].TakeWhile(char.IsDigit)]);
    var bareStart = Launcher(self);
    if (StartTimer.Measure(bareStart.File, [.. bareStart.Arguments, "bare", msaa, shownAt], BareWindow.FirstFrameLine) is not var (bareSeconds, _))
    {
        Console.Error.WriteLine($"Run {i + 1}: the bare window never said \"{BareWindow.FirstFrameLine}\".");
        return 1;
    }
    gameTimes.Add(gameSeconds);
    bareTimes.Add(bareSeconds);
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  pair {i + 1,2}: game {gameSeconds:F3} s (world at frame {shownAt}), bare {bareSeconds:F3} s"));
}
scratch.Delete(recursive: true);
double Median(List<double> values)
{
    var sorted = values.Order().ToArray();
    return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
}
var ratios = gameTimes.Zip(bareTimes, (g, b) => g / b).ToList();
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"start to the world on screen: game median {Median(gameTimes):F3} s, bare window (msaa {msaa}) median {Median(bareTimes):F3} s, ratio of medians {Median(gameTimes) / Median(bareTimes):F2}, median of pair ratios {Median(ratios):F2}"));
return 0;
