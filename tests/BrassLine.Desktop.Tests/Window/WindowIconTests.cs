/*
 * Exports the game's icon as PNG, ICO and ICNS through WindowIcon.Export, which returns null on
 * success and a message on failure, and reads the files back. The two container formats are taken
 * apart by hand here, byte by byte, so a mistake in their writers cannot hide behind a matching
 * reader. Raylib decodes the pictures inside, and AssertPng checks their size, a clear corner and
 * an opaque cog tooth.
 */
using System.Buffers.Binary;
using System.Text;
using BrassLine.Content.Ui;
using BrassLine.Desktop.Window;
using Raylib_cs;

namespace BrassLine.Desktop.Tests.Window;

public sealed class WindowIconTests : IDisposable
{
    /// <summary>
    /// Only a name is made up here. Export has to create the folder itself, and Dispose must cope
    /// with a test that never got that far.
    /// </summary>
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
    public void The_windows_icon_holds_a_png_of_every_size_windows_asks_for()
    {
        var file = Export("BrassLine.ico");

        // An ICO file opens with three little-endian 16-bit words: zero, the type (1 for icons)
        // and the number of pictures.
        Assert.Equal((0, 1, IcoFile.Sizes.Length), (BinaryPrimitives.ReadUInt16LittleEndian(file), BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(2)),
            BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(4))));
        var sizes = new List<int>();
        for (var i = 0; i < IcoFile.Sizes.Length; i++)
        {
            // The header takes 6 bytes and each entry 16, so the third entry starts at 6 + 16 * 2
            // = 38.
            var entry = file.AsSpan(6 + 16 * i);
            // Width and height have one byte each, so 256 does not fit and is stored as 0.
            var size = entry[0] == 0 ? 256 : entry[0];
            // The offset counts from the start of the file, not from the entry.
            var (length, offset) = (BinaryPrimitives.ReadInt32LittleEndian(entry[8..]), BinaryPrimitives.ReadInt32LittleEndian(entry[12..]));
            Assert.Equal((size, 32), (entry[1] == 0 ? 256 : entry[1], (int)BinaryPrimitives.ReadUInt16LittleEndian(entry[6..])));
            AssertPng(file.AsSpan(offset, length), size);
            sizes.Add(size);
        }
        Assert.Equal(IcoFile.Sizes, sizes);
        // Intersect keeps the order of the file's sizes, so further sizes may be present, but
        // these four must be there in rising order.
        Assert.Equal(new[] { 16, 32, 48, 256 }, sizes.Intersect([16, 32, 48, 256]));
    }

    [Fact]
    public void The_macos_icon_holds_a_png_of_every_size_from_16_to_1024()
    {
        var file = Export("BrassLine.icns");

        Assert.Equal("icns", Encoding.ASCII.GetString(file, 0, 4));
        // ICNS numbers are big-endian, and the total includes the 8 bytes of this header.
        Assert.Equal(file.Length, BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(4)));
        var found = new List<(string, int)>();
        // There is no table of contents: each block's length leads to the next, so a wrong one
        // fails in the slice or the type lookup.
        for (var at = 8; at < file.Length;)
        {
            var (type, length) = (Encoding.ASCII.GetString(file, at, 4), BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at + 4)));
            // Single throws for a type that is unknown or listed twice.
            var size = IcnsFile.Pictures.Single(p => p.Type == type).Size;
            // A block's length includes its own type and length fields, 8 bytes, which are not
            // part of the picture.
            AssertPng(file.AsSpan(at + 8, length - 8), size);
            found.Add((type, size));
            at += length;
        }
        Assert.Equal(IcnsFile.Pictures, found);
        // Distinct is needed because several types may hold the same size.
        Assert.Equal([16, 32, 64, 128, 256, 512, 1024], found.Select(static p => p.Item2).Distinct().Order());
    }

    private byte[] Export(string name)
    {
        var path = Path.Combine(_folder, name);
        Assert.Null(WindowIcon.Export(path));
        return File.ReadAllBytes(path);
    }

    /// <summary>
    /// The probe points scale with the picture: a 16 pixel icon is checked at (8, 2), a 1024 pixel
    /// one at (512, 128).
    /// </summary>
    private static void AssertPng(ReadOnlySpan<byte> png, int size)
    {
        var image = Raylib.LoadImageFromMemory(".png", png.ToArray());
        try
        {
            Assert.Equal((size, size), (image.Width, image.Height));
            Assert.Equal(0, Raylib.GetImageColor(image, 0, 0).A);
            Assert.Equal(255, Raylib.GetImageColor(image, size / 2, size / 8).A);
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
        // A plain file in the folder's place makes creating the folder fail, whatever rights the
        // test runs with.
        var blocker = Path.Combine(_folder, "taken");
        File.WriteAllText(blocker, "a file where the folder should be");

        var failure = WindowIcon.Export(Path.Combine(blocker, "brassline.png"));

        Assert.NotNull(failure);
        // Only the start is compared, since the reason in the brackets may differ between systems.
        Assert.StartsWith($"the folder of {Path.Combine(blocker, "brassline.png")} could not be made (", failure, StringComparison.Ordinal);
    }
}
