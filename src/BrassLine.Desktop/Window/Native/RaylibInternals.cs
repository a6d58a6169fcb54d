using System.Runtime.InteropServices;
using Raylib_cs;

namespace BrassLine.Desktop.Window.Native;

/// <summary>
/// Functions inside the loaded raylib that it does not export, such as those of the GLFW it carries built in: found
/// by name in the library's own symbol table (the Linux build ships with one) and placed at its load address. The
/// place is trusted only when an exported function found the same way lands exactly where the loader put it.
/// </summary>
internal static partial class RaylibInternals
{
    // Any exported function serves to check the arithmetic.
    private const string Probe = "InitWindow";

    public static bool TryFind(IReadOnlyCollection<string> names, out Dictionary<string, nint> addresses, out string problem)
    {
        addresses = [];
        if (!OperatingSystem.IsLinux())
        {
            problem = "only the Linux build of raylib carries a symbol table";
            return false;
        }
        var library = NativeLibrary.Load(Raylib.NativeLibName, typeof(Raylib).Assembly, null);
        var probe = NativeLibrary.GetExport(library, Probe);
        if (Dl.Address(probe, out var info) == 0 || info.FileName == 0)
        {
            problem = "the loader does not say which file raylib is";
            return false;
        }
        var path = Marshal.PtrToStringUTF8(info.FileName)!;
        var offsets = ElfSymbols.Functions(path, [.. names, Probe]);
        if (!offsets.TryGetValue(Probe, out var probeOffset) || info.LoadAddress + (nint)probeOffset != probe)
        {
            problem = path + " has no symbol table that matches the loaded library";
            return false;
        }
        foreach (var name in names)
        {
            if (!offsets.TryGetValue(name, out var offset))
            {
                problem = path + " does not name " + name;
                return false;
            }
            addresses[name] = info.LoadAddress + (nint)offset;
        }
        problem = string.Empty;
        return true;
    }

    private static partial class Dl
    {
        [StructLayout(LayoutKind.Sequential)]
        public struct Info
        {
            public nint FileName;
            public nint LoadAddress;
            public nint SymbolName;
            public nint SymbolAddress;
        }

        [LibraryImport("libc", EntryPoint = "dladdr")]
        public static partial int Address(nint address, out Info info);
    }
}
