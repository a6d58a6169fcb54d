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

    [Fact]
    public void The_log_goes_to_the_console_and_to_a_file_beside_the_save_with_the_level_prefix()
    {
        var console = new StringWriter();
        using (SessionLog.Start(_folder, console, "Brass Line 9.8.7"))
        {
            DevLog.Info("hello");
            DevLog.Error("broken");
        }
        DevLog.Info("after the session");

        Assert.Equal($"[Info] Brass Line 9.8.7{Environment.NewLine}[Info] hello{Environment.NewLine}[Error] broken{Environment.NewLine}",
            console.ToString());
        var lines = File.ReadAllLines(Path.Combine(_folder, SessionLog.FileName));
        Assert.Equal(3, lines.Length);
        Assert.EndsWith(" [Info] Brass Line 9.8.7", lines[0], StringComparison.Ordinal);
        Assert.EndsWith(" [Info] hello", lines[1], StringComparison.Ordinal);
        Assert.EndsWith(" [Error] broken", lines[2], StringComparison.Ordinal);
    }

    /// <summary>A disk that takes <paramref name="room"/> bytes and then no more.</summary>
    private sealed class FullDisk(int room) : MemoryStream
    {
        public override void Write(byte[] buffer, int offset, int count)
        {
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
        using (SessionLog.Start(_folder, console, errors, "Brass Line 9.8.7", _ => new StreamWriter(new FullDisk(60))))
        {
            DevLog.Info("hello");
            DevLog.Warning("a long line that no longer fits on the disk");
            DevLog.Info("and another");
        }

        Assert.Equal(["[Info] Brass Line 9.8.7", "[Info] hello", "[Warning] a long line that no longer fits on the disk", "[Info] and another"],
            console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        var problem = Assert.Single(errors.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal($"brassline: log file {Path.Combine(_folder, SessionLog.FileName)} cannot be written (No space left on device); the log stops writing to it.", problem);
    }

    [Fact]
    public void The_first_line_comes_first_even_when_the_log_file_cannot_be_opened()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(_folder)!);
        File.WriteAllText(_folder, "a file where the log folder should be");
        var console = new StringWriter();
        try
        {
            using (SessionLog.Start(_folder, console, "Brass Line 9.8.7"))
                DevLog.Info("hello");
        }
        finally
        {
            File.Delete(_folder);
        }

        var lines = console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(3, lines.Length);
        Assert.Equal("[Info] Brass Line 9.8.7", lines[0]);
        Assert.StartsWith($"[Warning] Log file {Path.Combine(_folder, SessionLog.FileName)} could not be opened (", lines[1], StringComparison.Ordinal);
        Assert.Equal("[Info] hello", lines[2]);
    }
}
