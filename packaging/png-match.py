#!/usr/bin/env python3
"""Tells whether two screenshots show the same picture: the same size, and at most a small share of pixels
whose colour differs by more than the tolerance (the rasterisers of two builds may round an edge apart).
Usage: png-match.py A.png B.png [TOLERANCE] [SHARE]   (defaults 24 per channel, 0.002 of the pixels)
Exit 0 when they match, 1 when not; one line says how far apart they are."""
import struct
import sys
import zlib


def read(path):
    data = open(path, "rb").read()
    assert data[:8] == b"\x89PNG\r\n\x1a\n", f"{path} is not a PNG"
    at, idat = 8, b""
    while at < len(data):
        length, kind = struct.unpack_from(">I4s", data, at)
        body = data[at + 8:at + 8 + length]
        if kind == b"IHDR":
            width, height, depth, colour, _, _, interlace = struct.unpack(">IIBBBBB", body)
            assert depth == 8 and colour in (2, 6) and interlace == 0, f"{path}: only 8-bit RGB or RGBA"
        elif kind == b"IDAT":
            idat += body
        at += 12 + length
    channels = 3 if colour == 2 else 4
    raw, stride = zlib.decompress(idat), width * channels
    rows, previous = [], bytearray(stride)
    for y in range(height):
        line = raw[y * (stride + 1):(y + 1) * (stride + 1)]
        kind, row = line[0], bytearray(line[1:])
        for x in range(stride):
            left = row[x - channels] if x >= channels else 0
            up, corner = previous[x], previous[x - channels] if x >= channels else 0
            if kind == 1: row[x] = (row[x] + left) & 255
            elif kind == 2: row[x] = (row[x] + up) & 255
            elif kind == 3: row[x] = (row[x] + (left + up) // 2) & 255
            elif kind == 4:
                p = left + up - corner
                pa, pb, pc = abs(p - left), abs(p - up), abs(p - corner)
                row[x] = (row[x] + (left if pa <= pb and pa <= pc else up if pb <= pc else corner)) & 255
        rows.append(bytes(row))
        previous = row
    return width, height, channels, rows


a, b = read(sys.argv[1]), read(sys.argv[2])
tolerance = int(sys.argv[3]) if len(sys.argv) > 3 else 24
share = float(sys.argv[4]) if len(sys.argv) > 4 else 0.002
if a[:2] != b[:2]:
    print(f"the sizes differ: {a[0]}x{a[1]} against {b[0]}x{b[1]}")
    sys.exit(1)
width, height = a[0], a[1]
apart, worst = 0, 0
for ra, rb in zip(a[3], b[3]):
    for x in range(width):
        pa, pb = ra[x * a[2]:x * a[2] + 3], rb[x * b[2]:x * b[2] + 3]
        d = max(abs(i - j) for i, j in zip(pa, pb))
        worst = max(worst, d)
        if d > tolerance: apart += 1
ratio = apart / (width * height)
print(f"{apart} of {width * height} pixels ({ratio:.4%}) differ by more than {tolerance}; the largest difference is {worst}")
sys.exit(0 if ratio <= share else 1)
