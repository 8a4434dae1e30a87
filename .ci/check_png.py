"""Fails when a screenshot is missing or blank (one colour, or nearly so)."""
import struct
import sys
import zlib

path = sys.argv[1]
with open(path, "rb") as f:
    data = f.read()
if data[:8] != b"\x89PNG\r\n\x1a\n":
    sys.exit(f"{path}: not a PNG")

pos, idat, width, height, channels = 8, b"", 0, 0, 4
while pos < len(data):
    length, kind = struct.unpack(">I4s", data[pos:pos + 8])
    body = data[pos + 8:pos + 8 + length]
    if kind == b"IHDR":
        width, height, depth, colour = struct.unpack(">IIBB", body[:10])
        channels = {0: 1, 2: 3, 4: 2, 6: 4}.get(colour, 4)
    elif kind == b"IDAT":
        idat += body
    pos += 12 + length

raw = zlib.decompress(idat)
stride = width * channels + 1
# sample pixel values from unfiltered-enough rows: count distinct byte triples along rows
colours = set()
for row in range(0, height, max(1, height // 64)):
    line = raw[row * stride + 1:(row + 1) * stride]
    for x in range(0, len(line) - channels, channels * 7):
        colours.add(line[x:x + 3])
if len(colours) < 12:
    sys.exit(f"{path}: looks blank ({len(colours)} distinct samples)")
print(f"{path}: {width}x{height}, {len(colours)} distinct samples")
