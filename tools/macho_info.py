#!/usr/bin/env python3
"""What a Mach-O file (a macOS program or library) says of itself: the lowest macOS it runs on and whether it
carries a code signature. Standard library only.

  macho_info.py FILE...          one line a file (or a slice of a universal file): path, CPU, minos, signed
  macho_info.py --min FILE...    only the highest of their minimum versions: the lowest macOS that runs them all
"""
import struct
import sys

MH_MAGIC_64 = 0xFEEDFACF
FAT_MAGIC = 0xCAFEBABE
LC_CODE_SIGNATURE = 0x1D
LC_VERSION_MIN_MACOSX = 0x24
LC_BUILD_VERSION = 0x32
PLATFORM_MACOS = 1
CPUS = {0x01000007: "x86_64", 0x0100000C: "arm64"}


def version(packed):
    """A version as Mach-O packs it: xxxx.yy.zz in nibbles."""
    major, minor, patch = packed >> 16, (packed >> 8) & 0xFF, packed & 0xFF
    return (major, minor, patch)


def show(v):
    return f"{v[0]}.{v[1]}" + (f".{v[2]}" if v[2] else "")


def slices(data):
    """The thin Mach-O images in the file: one, or each of a universal file's."""
    if struct.unpack_from(">I", data)[0] == FAT_MAGIC:
        count = struct.unpack_from(">I", data, 4)[0]
        for i in range(count):
            _, _, offset, size, _ = struct.unpack_from(">5I", data, 8 + 20 * i)
            yield data[offset:offset + size]
    else:
        yield data


def read_slice(image):
    magic, cpu, _, _, ncmds, _, _, _ = struct.unpack_from("<8I", image)
    if magic != MH_MAGIC_64:
        raise ValueError("not a 64-bit Mach-O file")
    minos, signed, pos = None, False, 32
    for _ in range(ncmds):
        cmd, size = struct.unpack_from("<II", image, pos)
        if cmd == LC_BUILD_VERSION:
            platform, packed = struct.unpack_from("<II", image, pos + 8)
            if platform == PLATFORM_MACOS:
                minos = version(packed)
        elif cmd == LC_VERSION_MIN_MACOSX:
            minos = version(struct.unpack_from("<I", image, pos + 8)[0])
        elif cmd == LC_CODE_SIGNATURE:
            signed = True
        pos += size
    if minos is None:
        raise ValueError("no macOS minimum version in its load commands")
    return CPUS.get(cpu, hex(cpu)), minos, signed


def read(path):
    with open(path, "rb") as f:
        data = f.read()
    if len(data) < 32:
        raise ValueError("too short for a Mach-O file")
    return [read_slice(image) for image in slices(data)]


def main(argv):
    only_min = argv[:1] == ["--min"]
    paths = argv[1:] if only_min else argv
    if not paths:
        print(__doc__.strip(), file=sys.stderr)
        return 2
    highest = (0, 0, 0)
    for path in paths:
        try:
            found = read(path)
        except (OSError, ValueError, struct.error) as e:
            print(f"{path}: {e}", file=sys.stderr)
            return 1
        for cpu, minos, signed in found:
            highest = max(highest, minos)
            if not only_min:
                print(f"{path}: {cpu}, macOS {show(minos)} or later, {'signed' if signed else 'not signed'}")
    if only_min:
        print(show(highest))
    return 0


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]))
