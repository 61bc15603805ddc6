#!/usr/bin/env python3
"""Checks the window smoke test's screenshot of the engine test scene, with the standard library only.

The scene (src/Brindlewick.Desktop/TestScene/EngineTestScene.cs) draws a caramel panel on cream with
"Brindlewick" (flour with a cocoa outline) and "欢迎来到面包坊" (cocoa) in two bands, and two badges.
"""
import struct
import sys
import zlib

CREAM = (0xFF, 0xF4, 0xE0)
CARAMEL = (0xE8, 0xA2, 0x5C)
STRAWBERRY = (0xF0, 0x7A, 0x94)
COCOA = (0x5A, 0x3A, 0x22)


def read_png(path):
    data = open(path, "rb").read()
    if data[:8] != b"\x89PNG\r\n\x1a\n":
        raise ValueError("not a PNG file")
    pos, idat, header = 8, b"", None
    while pos < len(data):
        length, kind = struct.unpack(">I4s", data[pos:pos + 8])
        body = data[pos + 8:pos + 8 + length]
        if kind == b"IHDR":
            header = struct.unpack(">IIBBBBB", body)
        elif kind == b"IDAT":
            idat += body
        pos += 12 + length
    width, height, depth, colour, _, _, interlace = header
    if depth != 8 or colour not in (2, 6) or interlace:
        raise ValueError(f"unexpected PNG format depth={depth} colour={colour} interlace={interlace}")
    bpp = 3 if colour == 2 else 4
    raw = zlib.decompress(idat)
    stride = width * bpp
    rows, prev = [], bytearray(stride)
    for y in range(height):
        f = raw[y * (stride + 1)]
        line = bytearray(raw[y * (stride + 1) + 1:(y + 1) * (stride + 1)])
        for i in range(stride):
            a = line[i - bpp] if i >= bpp else 0
            b = prev[i]
            c = prev[i - bpp] if i >= bpp else 0
            if f == 1: line[i] = (line[i] + a) & 255
            elif f == 2: line[i] = (line[i] + b) & 255
            elif f == 3: line[i] = (line[i] + (a + b) // 2) & 255
            elif f == 4:
                p = a + b - c
                pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
                line[i] = (line[i] + (a if pa <= pb and pa <= pc else b if pb <= pc else c)) & 255
        rows.append([tuple(line[x * bpp:x * bpp + 3]) for x in range(width)])
        prev = line
    return width, height, rows


def near(p, q, tolerance=12):
    return all(abs(a - b) <= tolerance for a, b in zip(p, q))


def share(rows, colour, y0=0, y1=None):
    region = rows[y0:y1]
    count = sum(1 for row in region for p in row if near(p, colour))
    return count / (len(region) * len(region[0]))


def main(png, log):
    problems = []
    width, height, rows = read_png(png)
    if (width, height) != (1280, 720):
        problems.append(f"the image is {width}x{height}, not 1280x720")
    else:
        if share(rows, CREAM) < 0.3: problems.append("the cream background is missing")
        if share(rows, CARAMEL) < 0.15: problems.append("the caramel panel is missing")
        if share(rows, STRAWBERRY) < 0.002: problems.append("the badge sprites are missing")
        # The title sits in rows 210-330 and the Chinese line in 330-410 at 1280x720.
        if share(rows, COCOA, 210, 330) < 0.01: problems.append("no Latin text pixels in the title band")
        if share(rows, COCOA, 330, 410) < 0.01: problems.append("no Chinese text pixels in their band")
    text = open(log, encoding="utf-8").read()
    if "fell back to its default font" in text or "is not in the assets folder" in text:
        problems.append("a font or texture did not load (see the log)")
    for p in problems:
        print("screenshot check: " + p)
    return not problems


if __name__ == "__main__":
    sys.exit(0 if main(sys.argv[1], sys.argv[2]) else 1)
