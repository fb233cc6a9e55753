"""Converts the Xvfb framebuffer (an XWD file, 32-bit BGRX) into a PNG, without image libraries."""
import struct, sys, zlib

def convert(source, target):
    data = open(source, 'rb').read()
    header = struct.unpack('>25I', data[:100])
    header_size, width, height, bytes_per_line, colours = header[0], header[4], header[5], header[12], header[19]
    offset = header_size + colours * 12
    rows = []
    for y in range(height):
        row = data[offset + y * bytes_per_line: offset + y * bytes_per_line + width * 4]
        rgb = bytearray(width * 3)
        rgb[0::3], rgb[1::3], rgb[2::3] = row[2::4], row[1::4], row[0::4]
        rows.append(b'\x00' + bytes(rgb))
    def chunk(kind, body):
        return struct.pack('>I', len(body)) + kind + body + struct.pack('>I', zlib.crc32(kind + body) & 0xffffffff)
    ihdr = struct.pack('>IIBBBBB', width, height, 8, 2, 0, 0, 0)
    png = b'\x89PNG\r\n\x1a\n' + chunk(b'IHDR', ihdr) + chunk(b'IDAT', zlib.compress(b''.join(rows), 3)) + chunk(b'IEND', b'')
    open(target, 'wb').write(png)

if __name__ == '__main__':
    convert(sys.argv[1], sys.argv[2])
