using BrassLine.Content.Ui;
using BrassLine.Desktop.Window;
using Raylib_cs;

namespace BrassLine.Desktop.Tests.Window;

public sealed class WindowIconTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "brassline-icon-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void The_exported_icon_is_a_menu_sized_png_with_a_see_through_corner_and_the_brass_cog()
    {
        var path = Path.Combine(_folder, "share", "brassline.png");

        Assert.Null(WindowIcon.Export(path));

        var image = Raylib.LoadImage(path);
        try
        {
            Assert.Equal((GameIcon.MenuSize, GameIcon.MenuSize), (image.Width, image.Height));
            Assert.Equal(0, Raylib.GetImageColor(image, 0, 0).A);
            // A tooth at the top of the cog: opaque, and brass (more red than blue).
            var tooth = Raylib.GetImageColor(image, GameIcon.MenuSize / 2, GameIcon.MenuSize / 8);
            Assert.Equal(255, tooth.A);
            Assert.True(tooth.R > tooth.B + 80, $"tooth colour {tooth.R},{tooth.G},{tooth.B}");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [Fact]
    public void An_icon_that_cannot_be_written_says_where()
    {
        Directory.CreateDirectory(_folder);
        var blocker = Path.Combine(_folder, "taken");
        File.WriteAllText(blocker, "a file where the folder should be");

        var failure = WindowIcon.Export(Path.Combine(blocker, "brassline.png"));

        Assert.NotNull(failure);
        Assert.StartsWith($"the folder of {Path.Combine(blocker, "brassline.png")} could not be made (", failure, StringComparison.Ordinal);
    }
}
