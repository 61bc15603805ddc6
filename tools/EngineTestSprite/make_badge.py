#!/usr/bin/env python3
"""Draws the engine test scene's sprite: a strawberry badge with a white star, in the game's palette.

Run by hand: python3 tools/EngineTestSprite/make_badge.py src/Brindlewick.Desktop/TestScene/badge.png
Only the standard library: the PNG is written with zlib, edges are smoothed by 4x4 supersampling.
"""
import math
import struct
import sys
import zlib

SIZE = 96
STRAWBERRY = (0xF0, 0x7A, 0x94)
BERRY = (0xD9, 0x48, 0x5F)
WHITE = (0xFF, 0xFD, 0xF7)


def star_contains(x, y, cx, cy, outer, inner):
    angle = math.atan2(y - cy, x - cx) + math.pi / 2
    r = math.hypot(x - cx, y - cy)
    sector = math.pi / 5
    a = angle % (2 * sector)
    # Distance to the star's edge along this angle, between an outer and an inner vertex.
    t = abs(a - sector) / sector
    edge = inner + (outer - inner) * t
    return r <= edge


def shade(x, y):
    c = SIZE / 2
    d = math.hypot(x - c, y - c)
    if d > 44:
        return None
    if d > 40:
        return BERRY
    if star_contains(x, y, c, c + 1.5, 27, 12):
        return WHITE
    return STRAWBERRY


def pixel(px, py):
    samples = []
    for sy in range(4):
        for sx in range(4):
            samples.append(shade(px + (sx + 0.5) / 4, py + (sy + 0.5) / 4))
    covered = [s for s in samples if s is not None]
    if not covered:
        return (0, 0, 0, 0)
    rgb = tuple(round(sum(s[i] for s in covered) / len(covered)) for i in range(3))
    return rgb + (round(255 * len(covered) / len(samples)),)


def write_png(path, rows):
    raw = b"".join(b"\x00" + bytes(v for p in row for v in p) for row in rows)

    def chunk(kind, data):
        return struct.pack(">I", len(data)) + kind + data + struct.pack(">I", zlib.crc32(kind + data) & 0xFFFFFFFF)

    png = b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", SIZE, SIZE, 8, 6, 0, 0, 0))
    png += chunk(b"IDAT", zlib.compress(raw, 9)) + chunk(b"IEND", b"")
    with open(path, "wb") as f:
        f.write(png)


if __name__ == "__main__":
    if len(sys.argv) != 2:
        sys.exit("usage: make_badge.py OUT.png")
    write_png(sys.argv[1], [[pixel(x, y) for x in range(SIZE)] for y in range(SIZE)])
