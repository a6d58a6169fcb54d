namespace BrassLine.Desktop.CommandLine;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    /// <summary>Print the player's options and exit.</summary>
    public bool Help { get; init; }

    /// <summary>Print the developer's options and exit.</summary>
    public bool DeveloperHelp { get; init; }

    /// <summary>Every log line on the console too, not only the warnings and errors.</summary>
    public bool Verbose { get; init; }

    /// <summary>Print the game's version and exit.</summary>
    public bool Version { get; init; }

    /// <summary>Write the game's icon (PNG) here and exit; needs no display.</summary>
    public string? ExportIcon { get; init; }

    /// <summary>Folder of the save and the log; null chooses the usual place.</summary>
    public string? SaveDir { get; init; }

    /// <summary>Where the game remembers what only makes the next start better; set at start from the system's folders.</summary>
    public string? CacheDir { get; init; }

    /// <summary>Start a new game; the old save is moved aside, not deleted.</summary>
    public bool Reset { get; init; }

    /// <summary>Seed of the game's random numbers; null picks one from the clock.</summary>
    public int? Seed { get; init; }

    /// <summary>Run this many frames, then exit.</summary>
    public int? Frames { get; init; }

    /// <summary>After the last of <see cref="Frames"/>, save the window's picture here.</summary>
    public string? Screenshot { get; init; }

    /// <summary>
    /// Step the game by the same time every frame, whatever the clock says, so that a seed and a frame count
    /// always give the same picture.
    /// </summary>
    public bool FixedStep { get; init; }

    public int WindowWidth { get; init; } = DefaultWidth;
    public int WindowHeight { get; init; } = DefaultHeight;

    /// <summary>The size came from the command line, so it wins over the size the last session left.</summary>
    public bool WindowSizeGiven { get; init; }

    /// <summary>Start in borderless full screen on the current monitor.</summary>
    public bool FullScreen { get; init; }

    /// <summary>The language of this session's texts, over the player's choice and the system's; null leaves it to them.</summary>
    public string? Lang { get; init; }

    /// <summary>A scripted player plays the game from the tutorial on, for anyone to watch.</summary>
    public bool Autoplay { get; init; }

    /// <summary>Show the renderer's demonstration scene instead of the game.</summary>
    public bool DemoScene { get; init; }

    /// <summary>How the local ad stand-in answers (simulated, instant, unavailable, failing); null leaves it to the environment.</summary>
    public string? Ads { get; init; }

    /// <summary>Seconds between interstitial breaks; null leaves it to the environment.</summary>
    public string? AdInterval { get; init; }

    /// <summary>Write every sound as a WAV file into this folder, then exit.</summary>
    public string? ExportSounds { get; init; }

    /// <summary>Write the save to this file as one portable document and exit.</summary>
    public string? ExportSave { get; init; }

    /// <summary>Make the save the one of this exported document, when it is sound, and exit.</summary>
    public string? ImportSave { get; init; }

    /// <summary>A HUD scene to play out after start-up, for pictures of it (see <see cref="Game.Autoplay.HudShowcase"/>).</summary>
    public string? Showcase { get; init; }

    /// <summary>A developer's session: the pause menu shows the ad modes (also $BRASSLINE_DEV=1).</summary>
    public bool Dev { get; init; }

    /// <summary>Whether the window asks for 4x multisampling (see <see cref="Window.Antialiasing"/>).</summary>
    public MsaaMode Msaa { get; init; } = MsaaMode.Auto;

    /// <summary>A benchmark to run instead of a session on the save: "full-load" (see <see cref="Bench.FullLoadBench"/>).</summary>
    public string? Bench { get; init; }
}
