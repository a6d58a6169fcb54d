#!/usr/bin/env python3
"""Reads back what the player packages say of themselves and fails where one falls short: each archive's
listing and size; the Windows program's subsystem, version resource and icon and the zip's size; each macOS app
bundle's Info.plist against the programs and libraries it ships; the Linux package's installer and metainfo.

  package_check.py DIST VERSION COPYRIGHT    (DIST: the folder of the archives, as tools/publish leaves it)
Standard library only; reads the binaries with tools/pe_info.py and tools/macho_info.py.
"""
import io
import os
import plistlib
import sys
import tarfile
import zipfile

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "tools"))
import macho_info  # noqa: E402
import pe_info  # noqa: E402

MAX_WINDOWS_ZIP = 20_000_000
APP = "Brass Line.app/Contents"
BUNDLE_ID = "org.brassline.BrassLine"
problems = []


def check(ok, what):
    if not ok:
        problems.append(what)


def listing(name, entries):
    """entries: (path, size, mode or None)."""
    size = os.path.getsize(name)
    print(f"{os.path.basename(name)}: {size:,} bytes ({size / 1e6:.1f} MB), {len(entries)} entries")
    for path, length, mode in entries:
        print(f"  {oct(mode)[-3:] if mode is not None else '   '} {length:>11,}  {path}")


def windows(path, version, copyright_line):
    with zipfile.ZipFile(path) as archive:
        listing(path, [(i.filename, i.file_size, None) for i in archive.infolist()])
        root = archive.namelist()[0].split("/")[0]
        exe = archive.read(f"{root}/BrassLine.exe")
        names = set(archive.namelist())
    for needed in ["raylib.dll", "e_sqlite3.dll", "README.txt", "licenses/THIRD-PARTY.txt", "licenses/NotoSansCJK-LICENSE.txt",
                   "Assets/Fonts/DejaVuSans.ttf", "Assets/Fonts/NotoSansSC-Regular.otf"]:
        check(f"{root}/{needed}" in names, f"{path}: no {needed}")
    check(os.path.getsize(path) <= MAX_WINDOWS_ZIP, f"{path}: {os.path.getsize(path):,} bytes, more than {MAX_WINDOWS_ZIP:,}")
    pe = pe_info.PeFile(exe)
    resources = pe.resources()
    strings, fixed = {}, None
    for (kind, _, _), block in resources.items():
        if kind == pe_info.RT_VERSION:
            strings, fixed = pe_info.version_strings(block)
    icons = pe_info.icon_sizes(resources)
    subsystem = pe_info.SUBSYSTEMS.get(pe.subsystem, pe.subsystem)
    print(f"BrassLine.exe: subsystem {subsystem}; icon {', '.join(map(str, icons)) or 'none'}; file version "
          f"{'.'.join(map(str, fixed or ()))}")
    for key in ["ProductName", "ProductVersion", "FileDescription", "CompanyName", "LegalCopyright"]:
        print(f"  {key}: {strings.get(key)}")
    check(subsystem == "windows-gui", f"BrassLine.exe is a {subsystem} program, not a GUI one")
    check(strings.get("ProductName") == "Brass Line", f"BrassLine.exe: ProductName {strings.get('ProductName')!r}")
    check(strings.get("ProductVersion") == version, f"BrassLine.exe: ProductVersion {strings.get('ProductVersion')!r}")
    check(strings.get("LegalCopyright") == copyright_line, f"BrassLine.exe: LegalCopyright {strings.get('LegalCopyright')!r}")
    check(fixed is not None and ".".join(map(str, fixed)).startswith(version), f"BrassLine.exe: file version {fixed}")
    check(16 in icons and 256 in icons, f"BrassLine.exe: icon sizes {icons}")


def macos(path, version):
    with tarfile.open(path) as archive:
        members = archive.getmembers()
        listing(path, [(m.name, m.size, m.mode) for m in members if not m.isdir()])
        root = members[0].name.split("/")[0]
        contents = f"{root}/{APP}"
        files = {m.name: m for m in members}
        read = lambda name: archive.extractfile(files[name]).read()  # noqa: E731
        plist = plistlib.loads(read(f"{contents}/Info.plist"))
        binaries = [n for n in files if n.startswith(f"{contents}/MacOS/") and (n.endswith(".dylib") or n.endswith("/BrassLine"))]
        slices = {n: macho_info.read_slice(read(n)) for n in binaries}
        icns = read(f"{contents}/Resources/{plist.get('CFBundleIconFile')}.icns")
        program = files.get(f"{contents}/MacOS/{plist.get('CFBundleExecutable')}")
    needed = max(minos for _, minos, _ in slices.values())
    print(f"{os.path.basename(path)}: Info.plist {BUNDLE_ID if plist.get('CFBundleIdentifier') == BUNDLE_ID else plist.get('CFBundleIdentifier')}"
          f" {plist.get('CFBundleShortVersionString')}, LSMinimumSystemVersion {plist.get('LSMinimumSystemVersion')},"
          f" NSHighResolutionCapable {plist.get('NSHighResolutionCapable')}")
    for name, (cpu, minos, signed) in sorted(slices.items()):
        print(f"  {name.split('/')[-1]}: {cpu}, macOS {macho_info.show(minos)} or later, {'signed' if signed else 'not signed'}")
    check(plist.get("CFBundleIdentifier") == BUNDLE_ID, f"{path}: bundle id {plist.get('CFBundleIdentifier')!r}")
    check(plist.get("CFBundleShortVersionString") == version, f"{path}: version {plist.get('CFBundleShortVersionString')!r}")
    check(plist.get("NSHighResolutionCapable") is True, f"{path}: NSHighResolutionCapable is not on")
    check(plist.get("LSMinimumSystemVersion") == macho_info.show(needed),
          f"{path}: LSMinimumSystemVersion {plist.get('LSMinimumSystemVersion')!r}, the shipped binaries need {macho_info.show(needed)}")
    check(program is not None and program.mode & 0o111 != 0, f"{path}: the bundle's program is missing or not executable")
    check(icns[:4] == b"icns", f"{path}: the icon is not an icns file")
    # Apple silicon runs no code without a signature, if only an ad-hoc one.
    for name, (cpu, _, signed) in slices.items():
        check(cpu != "arm64" or signed, f"{path}: {name} is not signed")


def linux(path, version):
    with tarfile.open(path) as archive:
        members = archive.getmembers()
        listing(path, [(m.name, m.size, m.mode) for m in members if not m.isdir()])
        root = members[0].name.split("/")[0]
        files = {m.name: m for m in members}
        metainfo = archive.extractfile(files[f"{root}/{BUNDLE_ID}.metainfo.xml"]).read().decode()
    for program in ["BrassLine", "install.sh"]:
        member = files.get(f"{root}/{program}")
        check(member is not None and member.mode & 0o111 != 0, f"{path}: {program} is missing or not executable")
    check(f'version="{version}"' in metainfo and "@" not in metainfo, f"{path}: the metainfo names no release {version}")


def main(argv):
    if len(argv) != 3:
        print(__doc__.strip(), file=sys.stderr)
        return 2
    dist, version, copyright_line = argv
    for system, check_one in [("linux-x64.tar.gz", linux), ("win-x64.zip", windows), ("osx-x64.tar.gz", macos), ("osx-arm64.tar.gz", macos)]:
        path = os.path.join(dist, f"BrassLine-{version}-{system}")
        if not os.path.exists(path):
            problems.append(f"no package {path}")
            continue
        if check_one is windows:
            windows(path, version, copyright_line)
        else:
            check_one(path, version)
        print()
    for problem in problems:
        print(f"package check: {problem}", file=sys.stderr)
    print(f"package check: {'ok' if not problems else f'{len(problems)} problems'}")
    return 1 if problems else 0


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]))
