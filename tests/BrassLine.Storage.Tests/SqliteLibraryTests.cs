/*
 * Requires the SQLite library in use to report version 3.50.2 or later, compared number by number.
 */
namespace BrassLine.Storage.Tests;

public sealed class SqliteLibraryTests
{
    [Fact]
    public void The_shipped_sqlite_names_its_version_and_is_past_the_fix_of_CVE_2025_6965()
    {
        var version = Version.Parse(SqliteLibrary.Version());

        Assert.True(version >= new Version(3, 50, 2), $"SQLite {version}");
    }
}
