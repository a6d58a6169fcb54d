#!/usr/bin/env python3
"""Compares a screenshot with its golden picture, within a tolerance.

A pixel differs when one of its colour channels is off by more than COLOUR_TOLERANCE; the pictures match when
at most MAX_DIFFERING_SHARE of the pixels differ. Prints the share; on a mismatch writes a diff picture: the
golden in dim grey with every differing pixel in red. Exit code 0 on a match, 1 otherwise.
"""
import sys
import zlib

from pngfile import read_png, write_png

# Small enough to see a changed digit of a price or a timer; the slack is for edge smoothing, not for content.
COLOUR_TOLERANCE = 16
MAX_DIFFERING_SHARE = 0.0002


def same_bytes(path_a, path_b):
    # Decoding costs about a second a picture in pure Python; a deterministic renderer mostly gives the same file.
    with open(path_a, "rb") as a, open(path_b, "rb") as b:
        return a.read() == b.read()


def differing_pixels(actual, golden, width):
    """Yields (row, column) of every pixel that differs by more than the tolerance."""
    _, _, actual_channels, actual_rows = actual
    _, _, golden_channels, golden_rows = golden
    for y, (a_row, g_row) in enumerate(zip(actual_rows, golden_rows)):
        if a_row == g_row and actual_channels == golden_channels:
            continue
        for x in range(width):
            a, g = x * actual_channels, x * golden_channels
            if (abs(a_row[a] - g_row[g]) > COLOUR_TOLERANCE
                    or abs(a_row[a + 1] - g_row[g + 1]) > COLOUR_TOLERANCE
                    or abs(a_row[a + 2] - g_row[g + 2]) > COLOUR_TOLERANCE):
                yield y, x


def diff_picture(golden, differing):
    """The golden in dim grey, differing pixels in red, as RGB rows."""
    width, _, channels, rows = golden
    out = []
    for row in rows:
        line = bytearray(width * 3)
        for x in range(width):
            grey = (row[x * channels] + row[x * channels + 1] + row[x * channels + 2]) // 6
            line[x * 3:x * 3 + 3] = bytes((grey, grey, grey))
        out.append(line)
    for y, x in differing:
        out[y][x * 3:x * 3 + 3] = b"\xff\x00\x00"
    return out


def main():
    if len(sys.argv) != 4:
        print("usage: compare_screenshot.py ACTUAL.png GOLDEN.png DIFF.png", file=sys.stderr)
        return 2
    actual_path, golden_path, diff_path = sys.argv[1:]
    try:
        if same_bytes(actual_path, golden_path):
            print(f"{actual_path} matches {golden_path}: the same file")
            return 0
        actual, golden = read_png(actual_path), read_png(golden_path)
    except (OSError, ValueError, zlib.error) as e:
        print(f"{actual_path}: cannot compare with {golden_path}: {e}", file=sys.stderr)
        return 1
    width, height = golden[0], golden[1]
    if (actual[0], actual[1]) != (width, height):
        print(f"{actual_path}: {actual[0]}x{actual[1]}, but the golden {golden_path} is {width}x{height}", file=sys.stderr)
        return 1
    differing = list(differing_pixels(actual, golden, width))
    share = len(differing) / (width * height)
    verdict = "matches" if share <= MAX_DIFFERING_SHARE else "DIFFERS from"
    print(f"{actual_path} {verdict} {golden_path}: {share:.3%} of pixels off by more than {COLOUR_TOLERANCE} "
          f"({len(differing)} of {width * height}; at most {MAX_DIFFERING_SHARE:.3%} allowed)")
    if share <= MAX_DIFFERING_SHARE:
        return 0
    write_png(diff_path, width, height, diff_picture(golden, differing))
    print(f"differing pixels are red in {diff_path}")
    return 1


if __name__ == "__main__":
    sys.exit(main())
