"""Prints "X Y" of a unit of the given side (blue or red) on the ground in the Xvfb framebuffer, so a play script
can click it although units move; prints nothing when none is seen. Looks right of x=MIN_X to skip the castle."""
import struct, sys

def pixels(source):
    data = open(source, 'rb').read()
    header = struct.unpack('>25I', data[:100])
    width, height, bytes_per_line = header[4], header[5], header[12]
    return data[header[0] + header[19] * 12:], width, height, bytes_per_line

def is_side(side, r, g, b):
    return (b > 150 and r < 90 and g < 140) if side == 'blue' else (r > 150 and g < 60 and b < 60)

def find(source, side, min_x):
    data, width, height, line = pixels(source)
    hits = [(x, y) for y in range(390, 560, 2) for x in range(min_x, width, 2)
            if is_side(side, data[y * line + 4 * x + 2], data[y * line + 4 * x + 1], data[y * line + 4 * x])]
    if not hits: return None
    x0 = min(x for x, _ in hits)          # the unit nearest the castle: its pixels lie within 30 px of the first
    near = [(x, y) for x, y in hits if x - x0 < 30]
    return sum(x for x, _ in near) // len(near), sum(y for _, y in near) // len(near)

if __name__ == '__main__':
    spot = find(sys.argv[1], sys.argv[2], int(sys.argv[3]) if len(sys.argv) > 3 else 420)
    if spot: print(*spot)
