#!/usr/bin/env python3
# Fails (exit 1) when a PNG is blank: too few distinct colours or almost no spread of brightness.
# Standard library only (zlib), so the check needs nothing installed.
import struct
import sys
import zlib


def read_png(path):
    data = open(path, 'rb').read()
    if data[:8] != b'\x89PNG\r\n\x1a\n':
        raise ValueError('not a PNG')
    pos, idat, width, height, ctype, depth = 8, b'', 0, 0, 0, 0
    while pos < len(data):
        (length,) = struct.unpack('>I', data[pos:pos + 4])
        kind = data[pos + 4:pos + 8]
        body = data[pos + 8:pos + 8 + length]
        pos += 12 + length
        if kind == b'IHDR':
            width, height, depth, ctype = struct.unpack('>IIBB', body[:10])
        elif kind == b'IDAT':
            idat += body
    if depth != 8 or ctype not in (0, 2, 4, 6):
        raise ValueError('unsupported PNG format')
    bpp = {0: 1, 2: 3, 4: 2, 6: 4}[ctype]
    raw = zlib.decompress(idat)
    stride = width * bpp
    prev = bytearray(stride)
    rows = []
    i = 0
    for _ in range(height):
        f = raw[i]
        line = bytearray(raw[i + 1:i + 1 + stride])
        i += 1 + stride
        for x in range(stride):
            a = line[x - bpp] if x >= bpp else 0
            b = prev[x]
            c = prev[x - bpp] if x >= bpp else 0
            if f == 1:
                line[x] = (line[x] + a) & 255
            elif f == 2:
                line[x] = (line[x] + b) & 255
            elif f == 3:
                line[x] = (line[x] + ((a + b) >> 1)) & 255
            elif f == 4:
                p = a + b - c
                pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
                line[x] = (line[x] + (a if pa <= pb and pa <= pc else b if pb <= pc else c)) & 255
        rows.append(line)
        prev = line
    return width, height, bpp, rows


def main():
    bad = 0
    for path in sys.argv[1:]:
        try:
            w, h, bpp, rows = read_png(path)
        except (OSError, ValueError, zlib.error) as e:
            print('BLANK? ' + path + ': cannot read (' + str(e) + ')')
            bad += 1
            continue
        colours = set()
        lum = []
        for y in range(0, h, 4):
            row = rows[y]
            for x in range(0, w, 4):
                px = tuple(row[x * bpp:x * bpp + min(bpp, 3)])
                colours.add(px)
                lum.append(sum(px) / len(px))
        mean = sum(lum) / len(lum)
        spread = (sum((v - mean) ** 2 for v in lum) / len(lum)) ** 0.5
        ok = len(colours) >= 64 and spread >= 8
        print(('ok     ' if ok else 'BLANK  ') + path + ': %dx%d, %d colours, brightness spread %.1f' % (w, h, len(colours), spread))
        bad += 0 if ok else 1
    sys.exit(1 if bad else 0)


if __name__ == '__main__':
    main()
