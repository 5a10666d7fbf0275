#!/usr/bin/env python3
# Compares two pictures of the same size pixel by pixel: prints the largest difference of any
# colour channel, how many pixels differ at all, and how many by more than 8 levels.
# Exit 1 when the sizes differ or the largest difference is above --max (default 0).
# Standard library only. Usage: pngdiff.py [--max N] BEFORE.png AFTER.png
import sys

from pngcheck import read_png


def main():
    args = sys.argv[1:]
    limit = 0
    if len(args) >= 2 and args[0] == '--max':
        limit = int(args[1])
        args = args[2:]
    if len(args) != 2:
        print('usage: pngdiff.py [--max N] BEFORE.png AFTER.png')
        sys.exit(2)
    wa, ha, ba, ra = read_png(args[0])
    wb, hb, bb, rb = read_png(args[1])
    if (wa, ha) != (wb, hb):
        print('sizes differ: %dx%d against %dx%d' % (wa, ha, wb, hb))
        sys.exit(1)
    largest, differing, visible, where = 0, 0, 0, None
    for y in range(ha):
        a, b = ra[y], rb[y]
        if a == b and ba == bb:
            continue
        for x in range(wa):
            d = max(abs(a[x * ba + c] - b[x * bb + c]) for c in range(3))
            if d:
                differing += 1
                if d > 8:
                    visible += 1
                if d > largest:
                    largest, where = d, (x, y)
    at = ' at %d,%d' % where if where else ''
    print('%s: largest difference %d%s, %d pixels differ, %d by more than 8' % (args[1], largest, at, differing, visible))
    sys.exit(1 if largest > limit else 0)


if __name__ == '__main__':
    main()
