using BrassLine.Content;
using BrassLine.Content.Lang;
using BrassLine.Desktop.Audio;
using BrassLine.Desktop.Bench;
using BrassLine.Desktop.CommandLine;
using BrassLine.Desktop.Demo;
using BrassLine.Desktop.Rendering;
using BrassLine.Desktop.Session;
using BrassLine.Desktop.Window;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;
using BrassLine.Game.App;
using BrassLine.Game.Autoplay;
using BrassLine.Game.Lang;
using BrassLine.Game.Meta;
using BrassLine.Game.Player;
using BrassLine.Game.Publisher;
using BrassLine.Game.Ui;
using BrassLine.Storage;

namespace BrassLine.Desktop;

/// <summary>
/// The composition root: command line, display check, the work a start does aside (pictures, fonts, sound device),
/// quit signals, log, the save folder's lock, save, engine context, the scene to start with, and the window that runs it.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        ParentConsole.Attach();
        var program = ProgramName.Current;
        LaunchOptions options;
        try
        {
            options = LaunchOptionsParser.Parse(args);
        }
        catch (LaunchOptionsException e)
        {
            Console.Error.WriteLine($"{program}: {e.Message} See --help.");
            return ExitCode.BadCommandLine;
        }
        if (options.Help || options.DeveloperHelp)
        {
            Console.WriteLine(HelpText.For(options.Help ? Audience.Player : Audience.Developer, program));
            return ExitCode.Ok;
        }
        if (options.Version)
        {
            Console.WriteLine(GameVersion.Banner);
            return ExitCode.Ok;
        }
        if (options.ExportIcon is { } iconPath)
        {
            if (WindowIcon.Export(iconPath) is not { } failure)
                return ExitCode.Ok;
            Console.Error.WriteLine($"{program}: {failure}");
            return ExitCode.Failed;
        }
        if (options.ExportSounds is { } soundFolder)
            return ExportSounds(soundFolder, program);
        if (options.ExportSave is { } exportTo)
            return SaveTransfer.Export(SavePaths.Resolve(options.SaveDir).Save, exportTo, Console.Out, Console.Error);
        if (options.ImportSave is { } importFrom)
            return SaveTransfer.Import(SavePaths.Resolve(options.SaveDir).Save, importFrom, Console.Out, Console.Error);
        if (DisplayCheck.Problem(Environment.GetEnvironmentVariable) is { } problem)
        {
            Console.Error.WriteLine($"{program}: {problem}");
            return ExitCode.NoDisplay;
        }

        // The slow parts of a start run on worker threads while the save and the window open: painting in code, the
        // fonts' glyphs (once the save has said which language) and the sound device.
        _ = ContentCatalog.WarmPicturesAndTables();
        using var sound = new SoundOpening(static player =>
        {
            if (player.IsAvailable)
                _ = ContentCatalog.WarmSoundEffects();
        });
        using var signals = new QuitSignals();
        FullLoadBench? bench = null;
        if (options.Bench is not null)
        {
            // A benchmark never touches the player's save: it plays a save of its own in a scratch folder.
            options = options with
            {
                SaveDir = options.SaveDir ?? Directory.CreateTempSubdirectory("brassline-bench-").FullName,
                Reset = true,
                Frames = options.Frames ?? FullLoadBench.DefaultFrames,
                Seed = options.Seed ?? 1,
            };
            bench = new FullLoadBench(options.Frames.Value, Console.Out);
        }
        var folders = SavePaths.Resolve(options.SaveDir);
        // Locked before an earlier save is brought over, so two first starts cannot copy it at once; and before the
        // log starts, so a second game on the same save does not put the running game's log aside.
        using var saveLock = SaveLock.Acquire(folders.Save);
        using var log = SessionLog.Start(folders.Logs, Console.Out, GameVersion.Banner, options.Verbose,
            startsAnew: saveLock.State != SaveLockState.InUse);
        DevLog.Info($"SQLite {SqliteLibrary.Version()}");
        if (!SaveFolderGuard.MayPlay(saveLock, folders.Save))
            return ExitCode.SaveInUse;
        var saveFolder = EarlierSave.BringOver(folders);
        options = options with { SaveDir = saveFolder, CacheDir = folders.Cache };
        var backups = new SaveBackups(Path.Combine(saveFolder, SavePaths.FileName));
        var readOnly = SaveFolderGuard.WhyReadOnly(saveLock);
        var store = SaveSetup.Open(saveFolder, options.Reset, readOnly, backups);
        if (store is null)
            return ExitCode.Failed;
        if (bench is not null)
            DemoSave.FullLoad(store);
        // Chosen once for the process: the fonts bake its characters, and a session a restored backup starts keeps it.
        var language = LanguageChoice.Resolve(Language.Find(options.Lang),
            store.TryGetString(SettingKey.Language.Name, out var stored) ? stored : null,
            LanguageChoice.SystemLocale(Environment.GetEnvironmentVariable));
        var fonts = FontSet.Bake(FontSet.DefaultFolder, language);
        var seed = options.Seed ?? Environment.TickCount;
        var start = new StartWork(fonts, sound);
        while (true)
        {
            var (code, shelf) = Play(options, folders, saveFolder, seed, language, store, start, signals, bench, backups);
            // A backup chosen in the pause menu: the session has ended and closed the save; the game starts again from it.
            if (shelf?.RestoreChosen() != true || signals.Requested)
                return code;
            store = SaveSetup.Open(saveFolder, reset: false, readOnly, backups)!;
        }
    }

    /// <summary>One session on the open <paramref name="store"/>, from the first scene to the end that closes the store.</summary>
    private static (int Code, BackupShelf? Shelf) Play(LaunchOptions options, GameFolders folders, string saveFolder, int seed,
        Language language, Engine.Runtime.Storage.IKeyValueStore store, StartWork start, QuitSignals signals, FullLoadBench? bench, SaveBackups backups)
    {
        using var events = new EventLogWriter(Path.Combine(folders.Logs, PublisherSettings.EVENT_LOG_FILE_NAME));
        var publisher = PublisherSettings.From(options.Ads, options.AdInterval, Environment.GetEnvironmentVariable)
            with { EventLog = events };
        DevLog.Info($"Brass Line starting: save {saveFolder}, logs {folders.Logs}, seed {seed}");
        DevLog.Info($"Texts in {language.Name} ({language.Code})");
        using var context = new EngineContext(seed, store);
        TextTables.Use(language);
        Game.App.Util.TimeMgr.Instance.Clock = ShiftedClock.FromEnvironment(Environment.GetEnvironmentVariable);
        PublisherSettings.Current = publisher;
        DevMode.IsOn = DevMode.Asked(options.Dev, Environment.GetEnvironmentVariable);
        // Only a save this game writes has backups: a read-only one is never changed, a full disk has no room.
        BackupShelf? shelf = null;
        BackupSchedule? schedule = null;
        if (store is SqliteKeyValueStore && bench is null)
        {
            shelf = new BackupShelf(backups, context);
            IBackupShelf.Current = shelf;
            schedule = new BackupSchedule(backups);
            schedule.Start();
        }
        var sessionEnd = new SessionEnd(context, events, signals, schedule);
        var code = new GameWindow(options, context, start, sessionEnd, bench, schedule).Run(() => BuildFirstScene(options, context));
        // The sound device serves every session of the process: the next starts in silence.
        start.Sound.Take().Silence();
        return (code, shelf);
    }

    private static int ExportSounds(string folder, string program)
    {
        try
        {
            Console.WriteLine($"{program}: wrote {SoundExport.Run(folder).Count} sounds to {folder}");
            return ExitCode.Ok;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"{program}: could not write the sounds to {folder}: {e.Message}");
            return ExitCode.Failed;
        }
    }

    /// <summary>The scene the session starts with: the game, or the renderer's demo scene.</summary>
    private static void BuildFirstScene(LaunchOptions options, EngineContext context)
    {
        // The demo scene returns early, so no game content, ads, input components or autoplay are
        // set up with it.
        if (options.DemoScene)
        {
            DevLog.Info("Showing the demo scene.");
            DemoScene.Build();
            return;
        }
        ContentCatalog.RegisterAll(context.Resources);
        StartScene.Create();
        AdManager.Setup();
        // Showcase and autoplay are additions to the normal start scene: both can be on together,
        // and keyboard and pad components are added either way.
        if (options.Showcase is { } scene)
            HudShowcase.Start(scene);
        new GameObject(nameof(KeyboardSteering)).AddComponent<KeyboardSteering>();
        new GameObject(nameof(PadNavigator)).AddComponent<PadNavigator>();
        if (options.Autoplay)
            new GameObject(nameof(PlayScript)).AddComponent<PlayScript>().KeepPlaying = true;
    }
}
