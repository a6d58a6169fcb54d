#!/usr/bin/env python3
"""Fails unless a PNG screenshot shows a picture: enough distinct colours and no colour covering nearly all of it.

Standard library only: the PNG is decoded here (8-bit RGB or RGBA, non-interlaced, as raylib writes it).
"""
import struct
import sys
import zlib

MIN_COLOURS = 8
MAX_SHARE = 0.98


def read_png(path):
    with open(path, "rb") as f:
        data = f.read()
    if data[:8] != b"\x89PNG\r\n\x1a\n":
        raise ValueError("not a PNG file")
    pos, idat, header = 8, [], None
    while pos < len(data):
        length, kind = struct.unpack(">I4s", data[pos:pos + 8])
        body = data[pos + 8:pos + 8 + length]
        pos += 12 + length
        if kind == b"IHDR":
            header = struct.unpack(">IIBBBBB", body)
        elif kind == b"IDAT":
            idat.append(body)
        elif kind == b"IEND":
            break
    if header is None:
        raise ValueError("no IHDR chunk")
    width, height, depth, colour_type, _, _, interlace = header
    channels = {2: 3, 6: 4}.get(colour_type)
    if depth != 8 or channels is None or interlace != 0:
        raise ValueError(f"unsupported PNG (bit depth {depth}, colour type {colour_type}, interlace {interlace})")
    raw = zlib.decompress(b"".join(idat))
    stride = width * channels
    rows, previous = [], bytearray(stride)
    for y in range(height):
        start = y * (stride + 1)
        kind, line = raw[start], bytearray(raw[start + 1:start + 1 + stride])
        unfilter(kind, line, previous, channels)
        rows.append(bytes(line))
        previous = line
    return width, height, channels, rows


def unfilter(kind, line, previous, bpp):
    for i in range(len(line)):
        left = line[i - bpp] if i >= bpp else 0
        up = previous[i]
        up_left = previous[i - bpp] if i >= bpp else 0
        if kind == 1:
            line[i] = (line[i] + left) & 0xFF
        elif kind == 2:
            line[i] = (line[i] + up) & 0xFF
        elif kind == 3:
            line[i] = (line[i] + ((left + up) >> 1)) & 0xFF
        elif kind == 4:
            p = left + up - up_left
            pa, pb, pc = abs(p - left), abs(p - up), abs(p - up_left)
            predictor = left if pa <= pb and pa <= pc else (up if pb <= pc else up_left)
            line[i] = (line[i] + predictor) & 0xFF
        elif kind != 0:
            raise ValueError(f"unknown PNG filter {kind}")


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
