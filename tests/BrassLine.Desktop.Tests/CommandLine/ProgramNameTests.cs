/*
 * Checks that ProgramName.From takes the file name of the first argument, then of the process path
 * if that argument is null or empty, then "BrassLine". A .dll or .exe ending is dropped, except
 * where nothing would remain, as with ".exe".
 */
using BrassLine.Desktop.CommandLine;

namespace BrassLine.Desktop.Tests.CommandLine;

public sealed class ProgramNameTests
{
    [Theory]
    [InlineData("./BrassLine", "/opt/game/BrassLine", "BrassLine")]
    [InlineData("brassline", "/home/me/.local/share/brassline/game/BrassLine", "brassline")]
    [InlineData("/work/bin/BrassLine.dll", "/usr/bin/dotnet", "BrassLine")]
    [InlineData("BrassLine.EXE", null, "BrassLine")]
    [InlineData("", "/opt/game/BrassLine", "BrassLine")]
    [InlineData(null, "/opt/game/game-renamed", "game-renamed")]
    [InlineData(null, null, "BrassLine")]
    [InlineData(".exe", null, ".exe")]
    public void The_program_is_named_by_the_file_it_was_called_as(string? firstArgument, string? processPath, string expected) =>
        Assert.Equal(expected, ProgramName.From(firstArgument, processPath));
}
