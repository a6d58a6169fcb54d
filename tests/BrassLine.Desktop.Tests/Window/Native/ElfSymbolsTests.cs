/*
 * Checks that functions can be found by name in the raylib library, including ones its export
 * table does not offer. ElfSymbols reads offsets from the file alone, and RaylibInternals turns
 * names into addresses in the loaded library. The second is compared with what the system loader
 * says.
 */
using BrassLine.Desktop.Window.Native;

namespace BrassLine.Desktop.Tests.Window.Native;

public sealed class ElfSymbolsTests
{
    private static readonly string ShippedRaylib = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");

    [Fact]
    public void The_shipped_raylib_names_the_glfw_setter_and_raylibs_own_callback_beside_its_exports()
    {
        // A name that is not there is left out of the result and raises no error.
        var found = ElfSymbols.Functions(ShippedRaylib, ["glfwSetMouseButtonCallback", "MouseButtonCallback", "InitWindow", "NoSuchFunction"]);

        Assert.Equal(["InitWindow", "MouseButtonCallback", "glfwSetMouseButtonCallback"], found.Keys.Order(StringComparer.Ordinal));
        Assert.All(found.Values, offset => Assert.True(offset > 0));
        // Three different offsets show that no two names were matched to the same function.
        Assert.Equal(3, found.Values.Distinct().Count());
    }

    [Fact]
    public void Functions_found_by_name_sit_where_the_loaded_library_has_them()
    {
        // Needs no window: only the library is loaded, and the exported probe must land where the loader put it.
        Assert.True(RaylibInternals.TryFind(["glfwSetMouseButtonCallback", "InitWindow"], out var at, out var problem), problem);

        // Loading a library that is already loaded gives the same module, so its export address
        // can be compared with the one found.
        var library = System.Runtime.InteropServices.NativeLibrary.Load(Raylib_cs.Raylib.NativeLibName, typeof(Raylib_cs.Raylib).Assembly, null);
        Assert.Equal(System.Runtime.InteropServices.NativeLibrary.GetExport(library, "InitWindow"), at["InitWindow"]);
        Assert.NotEqual(at["InitWindow"], at["glfwSetMouseButtonCallback"]);
        Assert.False(RaylibInternals.TryFind(["NoSuchFunction"], out _, out problem));
        Assert.Contains("NoSuchFunction", problem, StringComparison.Ordinal);
    }

    [Fact]
    public void A_file_that_is_not_elf_names_nothing()
    {
        var path = Path.GetTempFileName();
        try
        {
            // The text is longer than an ELF header, so it must be turned down for its content and
            // not for its length.
            File.WriteAllText(path, "MZ not a shared object at all, just text that is long enough to have a header of sixty-four bytes");
            Assert.Empty(ElfSymbols.Functions(path, ["InitWindow"]));
        }
        finally
        {
            File.Delete(path);
        }
    }
}
