"""Fails when a screenshot is not the expected size, or has a band left undrawn or repeated.

Usage: check_bands.py FILE WIDTH HEIGHT. A band is an eighth of the picture across or down; it is
undrawn when all of it is one colour, and repeated when a strip at the bottom or the right edge is an
exact copy of the strip before it (a picture drawn for an old size and stretched or tiled).
"""
import struct
import sys
import zlib


def read(path):
    data = open(path, "rb").read()
    if data[:8] != b"\x89PNG\r\n\x1a\n":
        sys.exit(f"{path}: not a PNG")
    pos, idat = 8, b""
    while pos < len(data):
        length, kind = struct.unpack(">I4s", data[pos:pos + 8])
        body = data[pos + 8:pos + 8 + length]
        if kind == b"IHDR":
            width, height, depth, colour = struct.unpack(">IIBB", body[:10])
            channels = {0: 1, 2: 3, 4: 2, 6: 4}[colour]
        elif kind == b"IDAT":
            idat += body
        pos += 12 + length
    raw = zlib.decompress(idat)
    stride = width * channels
    rows, prev = [], bytearray(stride)
    for y in range(height):
        kind = raw[y * (stride + 1)]
        line = bytearray(raw[y * (stride + 1) + 1:(y + 1) * (stride + 1)])
        for x in range(stride):
            a = line[x - channels] if x >= channels else 0
            b = prev[x]
            c = prev[x - channels] if x >= channels else 0
            if kind == 1:
                line[x] = (line[x] + a) & 255
            elif kind == 2:
                line[x] = (line[x] + b) & 255
            elif kind == 3:
                line[x] = (line[x] + (a + b) // 2) & 255
            elif kind == 4:
                p = a + b - c
                pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
                line[x] = (line[x] + (a if pa <= pb and pa <= pc else b if pb <= pc else c)) & 255
        rows.append(bytes(line))
        prev = line
    return width, height, channels, rows


path, want_w, want_h = sys.argv[1], int(sys.argv[2]), int(sys.argv[3])
width, height, channels, rows = read(path)
if (width, height) != (want_w, want_h):
    sys.exit(f"{path}: {width}x{height}, not the window's {want_w}x{want_h}")

def pixel(x, y):
    return rows[y][x * channels:x * channels + 3]

for i in range(8):
    across = {pixel(x, y) for y in range(i * height // 8, (i + 1) * height // 8, 3) for x in range(0, width, 7)}
    down = {pixel(x, y) for x in range(i * width // 8, (i + 1) * width // 8, 3) for y in range(0, height, 7)}
    if len(across) < 3 or len(down) < 3:
        sys.exit(f"{path}: band {i + 1} of 8 is one colour: left undrawn")

strip = height // 8
if rows[height - strip:] == rows[height - 2 * strip:height - strip]:
    sys.exit(f"{path}: the bottom strip repeats the one above it")
cols = width // 8
if all(r[(width - cols) * channels:] == r[(width - 2 * cols) * channels:(width - cols) * channels] for r in rows):
    sys.exit(f"{path}: the right strip repeats the one beside it")
print(f"{path}: {width}x{height}, every band drawn once")
