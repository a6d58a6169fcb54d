/*
 * Checks which state SaveLock.Acquire reports for a save folder: held, in use by another holder,
 * or unavailable. Acquire returns an object in all three cases instead of throwing, so the tests
 * read State and dispose the object to let go.
 */
namespace BrassLine.Storage.Tests;

public sealed class SaveLockTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void One_holder_at_a_time_and_the_next_one_after_it_lets_go()
    {
        // There is no using here, because this lock has to be let go before the third attempt.
        var first = SaveLock.Acquire(_folder.Path);
        using (var second = SaveLock.Acquire(_folder.Path))
        {
            Assert.Equal(SaveLockState.Held, first.State);
            Assert.Equal(SaveLockState.InUse, second.State);
        }
        first.Dispose();

        using var third = SaveLock.Acquire(_folder.Path);
        Assert.Equal(SaveLockState.Held, third.State);
    }

    [Fact]
    public void A_lock_file_left_by_a_crash_does_not_block_the_next_start()
    {
        // The file exists but nobody has it open, so its mere presence must not count as a holder.
        File.WriteAllText(_folder.File(SaveLock.FileName), "");

        using var saveLock = SaveLock.Acquire(_folder.Path);

        Assert.Equal(SaveLockState.Held, saveLock.State);
    }

    [Fact]
    public void A_folder_that_cannot_be_made_gives_no_lock_and_says_why()
    {
        var blocker = _folder.File("blocker");
        // A plain file in the place of the parent folder makes creating "save" below it fail
        // without any change of permissions.
        File.WriteAllText(blocker, "not a folder");

        using var saveLock = SaveLock.Acquire(Path.Combine(blocker, "save"));

        Assert.Equal(SaveLockState.Unavailable, saveLock.State);
        Assert.False(string.IsNullOrEmpty(saveLock.Problem));
    }

    [Fact]
    public void A_lock_file_that_cannot_be_taken_lets_the_first_game_in_through_a_stand_in_and_keeps_the_second_out()
    {
        var save = Path.Combine(_folder.Path, "save");
        // A folder with the lock file's name cannot be opened as a file, while the save folder
        // around it stays usable.
        Directory.CreateDirectory(Path.Combine(save, SaveLock.FileName));
        var standIns = Path.Combine(_folder.Path, "tmp");
        Directory.CreateDirectory(standIns);

        using (var first = SaveLock.Acquire(save, standIns))
        {
            Assert.Equal(SaveLockState.Unavailable, first.State);
            Assert.Contains(SaveLock.FileName, first.Problem, StringComparison.Ordinal);
            Assert.True(File.Exists(SaveLock.StandInPath(save, standIns)));
            using var second = SaveLock.Acquire(save, standIns);
            Assert.Equal(SaveLockState.InUse, second.State);
            // Another save folder has a stand-in of its own.
            var other = Path.Combine(_folder.Path, "other");
            Directory.CreateDirectory(Path.Combine(other, SaveLock.FileName));
            using var elsewhere = SaveLock.Acquire(other, standIns);
            Assert.Equal(SaveLockState.Unavailable, elsewhere.State);
        }

        using var next = SaveLock.Acquire(save, standIns);
        Assert.Equal(SaveLockState.Unavailable, next.State);
    }
}
