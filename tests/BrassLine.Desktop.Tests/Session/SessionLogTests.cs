/*
 * Checks the log of a session: from Start until its disposal it takes the lines of DevLog, writes
 * them to a file in the log folder and shows some or all on the console. Start puts the given
 * first line at the top and, unless told otherwise, keeps the last session's file under a second
 * name. The later tests make the file fail, by a full disk or a blocked folder, and check that the
 * console still gets its lines.
 */
using BrassLine.Desktop.Session;
using BrassLine.Engine.Runtime;

namespace BrassLine.Desktop.Tests.Session;

// The session log hears every thread, so nothing else may log while it is checked.
[Collection(ProcessWideState.Name)]
public sealed class SessionLogTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "brassline-host-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// The expected console lines are joined by '|' and split again in the test. The first line is
    /// logged as Info, so without verbose the console does not show it either.
    /// </summary>
    [Theory]
    [InlineData(false, "[Warning] odd|[Error] broken")]
    [InlineData(true, "[Info] Brass Line 9.8.7|[Info] hello|[Warning] odd|[Error] broken")]
    public void Every_line_goes_to_the_file_and_the_console_shows_warnings_and_errors_unless_verbose(bool verbose, string console)
    {
        var output = new StringWriter();
        using (SessionLog.Start(_folder, output, "Brass Line 9.8.7", verbose))
        {
            DevLog.Info("hello");
            DevLog.Warning("odd");
            DevLog.Error("broken");
        }
        // Logged after the session was disposed, so it must be in neither place; the file keeps
        // its four lines in both cases.
        DevLog.Info("after the session");

        Assert.Equal(console.Split('|'), Lines(output));
        var lines = File.ReadAllLines(Path.Combine(_folder, SessionLog.FileName));
        Assert.Equal(4, lines.Length);
        // Compares only the ends, as lines in the file carry text before the level that the
        // console lines do not have.
        Assert.EndsWith(" [Info] Brass Line 9.8.7", lines[0], StringComparison.Ordinal);
        Assert.EndsWith(" [Info] hello", lines[1], StringComparison.Ordinal);
        Assert.EndsWith(" [Warning] odd", lines[2], StringComparison.Ordinal);
        Assert.EndsWith(" [Error] broken", lines[3], StringComparison.Ordinal);
    }

    [Fact]
    public void The_folder_keeps_this_session_and_the_one_before()
    {
        foreach (var session in new[] { "first", "second", "third" })
        {
            using (SessionLog.Start(_folder, TextWriter.Null, "Brass Line 9.8.7"))
                DevLog.Info($"the {session} session");
        }

        // Three sessions leave two files: the third is the current one, the second the previous
        // one, and the first is gone. The names are sorted, so the expected ones stand in sorted
        // order.
        Assert.Equal([SessionLog.PreviousFileName, SessionLog.FileName], Directory.GetFiles(_folder).Select(Path.GetFileName).Order());
        // Index 1, because each file begins with the line given to Start.
        Assert.EndsWith(" [Info] the third session", File.ReadAllLines(Path.Combine(_folder, SessionLog.FileName))[1], StringComparison.Ordinal);
        Assert.EndsWith(" [Info] the second session", File.ReadAllLines(Path.Combine(_folder, SessionLog.PreviousFileName))[1], StringComparison.Ordinal);
    }

    [Fact]
    public void A_session_that_does_not_start_anew_adds_to_the_running_sessions_file()
    {
        using (SessionLog.Start(_folder, TextWriter.Null, "Brass Line 9.8.7"))
        {
            DevLog.Info("the running game");
            // Started while the outer session is still open, so both have the same file in use.
            // The checks below look for the lines anywhere and leave their order and number open.
            using (SessionLog.Start(_folder, TextWriter.Null, "Brass Line 9.8.7", startsAnew: false))
                DevLog.Warning("already running");
        }

        Assert.False(File.Exists(Path.Combine(_folder, SessionLog.PreviousFileName)));
        var lines = File.ReadAllLines(Path.Combine(_folder, SessionLog.FileName));
        Assert.Contains(lines, static line => line.EndsWith(" [Info] the running game", StringComparison.Ordinal));
        Assert.Contains(lines, static line => line.EndsWith(" [Warning] already running", StringComparison.Ordinal));
    }

    /// <summary>A disk that takes <paramref name="room"/> bytes and then no more.</summary>
    private sealed class FullDisk(int room) : MemoryStream
    {
        public override void Write(byte[] buffer, int offset, int count)
        {
            // Throws before anything is stored, so a write that does not fit leaves no part of
            // itself behind.
            if (Length + count > room)
                throw new IOException("No space left on device");
            base.Write(buffer, offset, count);
        }
    }

    [Fact]
    public void A_log_file_on_a_full_disk_stops_taking_lines_says_so_once_and_the_game_goes_on()
    {
        var console = new StringWriter();
        var errors = new StringWriter();
        // This overload takes the function that opens the file and a separate writer for problems
        // of the log itself. Even without the text before the level, the first line and the
        // warning have 23 and 53 characters, 76 together, so 60 bytes run out by the warning at
        // the latest.
        using (SessionLog.Start(_folder, console, errors, "Brass Line 9.8.7", _ => new StreamWriter(new FullDisk(60)), verbose: true))
        {
            DevLog.Info("hello");
            DevLog.Warning("a long line that no longer fits on the disk");
            DevLog.Info("and another");
        }

        Assert.Equal(["[Info] Brass Line 9.8.7", "[Info] hello", "[Warning] a long line that no longer fits on the disk", "[Info] and another"],
            console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        // Later lines must not repeat the report, so exactly one is expected although more lines
        // follow the failure.
        var problem = Assert.Single(errors.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal($"brassline: log file {Path.Combine(_folder, SessionLog.FileName)} cannot be written (No space left on device); the log stops writing to it.", problem);
    }

    [Fact]
    public void The_first_line_comes_first_even_when_the_log_file_cannot_be_opened()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(_folder)!);
        // A file now has the folder's name, so the log folder cannot be created and the log file
        // cannot be opened.
        File.WriteAllText(_folder, "a file where the log folder should be");
        var console = new StringWriter();
        try
        {
            using (SessionLog.Start(_folder, console, "Brass Line 9.8.7", verbose: true))
                DevLog.Info("hello");
        }
        finally
        {
            // Dispose looks only for a directory, so this file has to be removed here, even when
            // Start throws.
            File.Delete(_folder);
        }

        var lines = Lines(console);
        Assert.Equal(3, lines.Length);
        Assert.Equal("[Info] Brass Line 9.8.7", lines[0]);
        // The failure is known before any line is logged, yet its warning has to wait until the
        // first line has been shown.
        Assert.StartsWith($"[Warning] Log file {Path.Combine(_folder, SessionLog.FileName)} could not be opened (", lines[1], StringComparison.Ordinal);
        Assert.Equal("[Info] hello", lines[2]);
    }

    /// <summary>
    /// The output ends with a line break, which would otherwise give an empty last entry and spoil
    /// the counts.
    /// </summary>
    private static string[] Lines(StringWriter console) => console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
}
