using BrassLine.Bench.Headless;
using BrassLine.Game.Autoplay;
using BrassLine.Storage;

// Headless step benchmark of a fully loaded first world, a writer of demo saves for screenshots, and the newcomer's
// minutes to the second gun and the first hire.
if (args is ["save", var kind, var folder])
{
    Directory.CreateDirectory(folder);
    var store = SqliteKeyValueStore.Open(Path.Combine(folder, SavePaths.FileName));
    switch (kind)
    {
        case "several":
            DemoSave.SeveralNests(store);
            break;
        case "next":
            DemoSave.NextWorldPaid(store);
            break;
        default:
            Console.Error.WriteLine($"Unknown save \"{kind}\": several or next.");
            return 2;
    }
    (store as IDisposable)?.Dispose();
    Console.WriteLine($"Wrote the \"{kind}\" save to {folder}.");
    return 0;
}
if (args is ["newcomer", var guide, .. var rest])
{
    var hand = rest.Contains("hand");
    var minutes = rest.Where(static a => a != "hand").Select(static a => double.Parse(a, System.Globalization.CultureInfo.InvariantCulture)).DefaultIfEmpty(40).First();
    return NewcomerRun.Run(guide, minutes, hand, Console.Out);
}
if (args.Length > 0)
{
    Console.Error.WriteLine("Usage: BrassLine.Bench.Headless [save several|next FOLDER | newcomer goals|hint [MINUTES] [hand]]");
    return 2;
}
return StepBenchmark.Run(Console.Out);
