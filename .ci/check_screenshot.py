#!/usr/bin/env python3
"""Fails unless a PNG screenshot shows a picture: enough distinct colours and no colour covering nearly all of it.

Standard library only (see pngfile.py).
"""
import sys
import zlib

from pngfile import read_png

MIN_COLOURS = 8
MAX_SHARE = 0.98


def main():
    if len(sys.argv) != 2:
        print("usage: check_screenshot.py FILE.png", file=sys.stderr)
        return 2
    path = sys.argv[1]
    try:
        width, height, channels, rows = read_png(path)
    except (OSError, ValueError, zlib.error) as e:
        print(f"screenshot {path}: cannot read it: {e}", file=sys.stderr)
        return 1
    counts = {}
    for row in rows:
        for x in range(0, len(row), channels):
            colour = row[x:x + 3]
            counts[colour] = counts.get(colour, 0) + 1
    total = width * height
    top_colour, top_count = max(counts.items(), key=lambda item: item[1])
    share = top_count / total
    print(f"screenshot {path}: {width}x{height}, {len(counts)} colours, most common #{top_colour.hex()} covers {share:.1%}")
    if len(counts) < MIN_COLOURS:
        print(f"screenshot shows almost nothing: fewer than {MIN_COLOURS} colours", file=sys.stderr)
        return 1
    if share > MAX_SHARE:
        print(f"screenshot shows almost nothing: one colour covers more than {MAX_SHARE:.0%}", file=sys.stderr)
        return 1
    return 0


if __name__ == "__main__":
    sys.exit(main())
