#!/usr/bin/env python3
"""What a Windows program (a PE file) says of itself: its subsystem (a console or a GUI program), the strings of
its version resource and the sizes of its icon. Standard library only.

  pe_info.py FILE    prints "subsystem: ...", one "Name: value" line a version string, and "icon: 16, 32, ..."
"""
import struct
import sys

SUBSYSTEMS = {2: "windows-gui", 3: "windows-console"}
RT_ICON, RT_GROUP_ICON, RT_VERSION = 3, 14, 16
FIXED_FILE_INFO_SIGNATURE = 0xFEEF04BD


class PeFile:
    def __init__(self, data):
        if data[:2] != b"MZ":
            raise ValueError("not a PE file (no MZ header)")
        pe = struct.unpack_from("<I", data, 0x3C)[0]
        if data[pe:pe + 4] != b"PE\0\0":
            raise ValueError("not a PE file (no PE signature)")
        sections, optional_size = struct.unpack_from("<2xH12xH", data, pe + 4)
        optional = pe + 24
        magic = struct.unpack_from("<H", data, optional)[0]
        if magic not in (0x10B, 0x20B):
            raise ValueError(f"unknown optional header magic {magic:#x}")
        self.data = data
        self.subsystem = struct.unpack_from("<H", data, optional + 68)[0]
        directories = optional + (96 if magic == 0x10B else 112)
        self.resource_rva = struct.unpack_from("<I", data, directories + 2 * 8)[0]
        table = optional + optional_size
        self.sections = [struct.unpack_from("<8xIIII", data, table + 40 * i) for i in range(sections)]

    def offset(self, rva):
        for virtual_size, address, raw_size, raw_pointer in self.sections:
            if address <= rva < address + max(virtual_size, raw_size):
                return raw_pointer + rva - address
        raise ValueError(f"address {rva:#x} lies in no section")

    def resources(self):
        """Every resource as ((type, name, language), bytes); names given as strings are skipped."""
        if self.resource_rva == 0:
            return {}
        root = self.offset(self.resource_rva)
        found = {}

        def walk(directory, path):
            named, ids = struct.unpack_from("<12xHH", self.data, root + directory)
            for i in range(named + ids):
                name, target = struct.unpack_from("<II", self.data, root + directory + 16 + 8 * i)
                key = None if name & 0x80000000 else name
                if target & 0x80000000:
                    walk(target & 0x7FFFFFFF, path + [key])
                elif None not in path and key is not None:
                    rva, size = struct.unpack_from("<II", self.data, root + target)
                    start = self.offset(rva)
                    found[tuple(path + [key])] = self.data[start:start + size]

        walk(0, [])
        return found


def version_strings(block):
    """The StringFileInfo strings of a VS_VERSIONINFO block, and its fixed file and product versions."""
    strings, fixed = {}, None

    def node(pos):
        length, value_length, kind = struct.unpack_from("<HHH", block, pos)
        end = block.index(b"\0\0", pos + 6)
        while (end - pos - 6) % 2:
            end = block.index(b"\0\0", end + 1)
        key = block[pos + 6:end].decode("utf-16-le")
        value = (end + 2 + 3) & ~3
        return length, value_length, kind, key, value

    def walk(pos, limit, depth):
        nonlocal fixed
        while pos < limit:
            length, value_length, kind, key, value = node(pos)
            if length == 0:
                break
            children = value
            if depth == 0 and value_length:
                signature, _, file_ms, file_ls, product_ms, product_ls = struct.unpack_from("<6I", block, value)
                if signature == FIXED_FILE_INFO_SIGNATURE:
                    fixed = (file_ms >> 16, file_ms & 0xFFFF, file_ls >> 16, file_ls & 0xFFFF)
                children = (value + value_length + 3) & ~3
            elif depth == 3:
                text = block[value:value + 2 * value_length].decode("utf-16-le").rstrip("\0")
                strings[key] = text
                children = pos + length
            if depth < 3 and (depth != 1 or key == "StringFileInfo"):
                walk(children, pos + length, depth + 1)
            pos = (pos + length + 3) & ~3

    walk(0, len(block), 0)
    return strings, fixed


def icon_sizes(resources):
    sizes = []
    for (kind, _, _), group in resources.items():
        if kind != RT_GROUP_ICON:
            continue
        count = struct.unpack_from("<4xH", group)[0]
        for i in range(count):
            width = group[6 + 14 * i]
            sizes.append(width or 256)
    return sorted(sizes)


def main(argv):
    if len(argv) != 1:
        print(__doc__.strip(), file=sys.stderr)
        return 2
    try:
        with open(argv[0], "rb") as f:
            pe = PeFile(f.read())
        resources = pe.resources()
        print(f"subsystem: {SUBSYSTEMS.get(pe.subsystem, pe.subsystem)}")
        for (kind, _, _), block in resources.items():
            if kind == RT_VERSION:
                strings, fixed = version_strings(block)
                if fixed:
                    print("FixedFileVersion: " + ".".join(map(str, fixed)))
                for key, value in strings.items():
                    print(f"{key}: {value}")
        print("icon: " + (", ".join(map(str, icon_sizes(resources))) or "none"))
    except (OSError, ValueError, struct.error, UnicodeDecodeError) as e:
        print(f"{argv[0]}: {e}", file=sys.stderr)
        return 1
    return 0


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]))
