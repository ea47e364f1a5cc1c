#!/usr/bin/env python3
"""Prints what a Windows program file declares: its subsystem, its resources (icon, version, manifest), the
version strings and the manifest's settings. Usage: pe-check.py FILE.exe"""
import re
import struct
import sys

data = open(sys.argv[1], "rb").read()
pe = struct.unpack_from("<I", data, 0x3C)[0]
assert data[pe:pe + 4] == b"PE\0\0", "not a PE file"
sections_count = struct.unpack_from("<H", data, pe + 6)[0]
optional_size = struct.unpack_from("<H", data, pe + 20)[0]
optional = pe + 24
magic = struct.unpack_from("<H", data, optional)[0]
subsystem = struct.unpack_from("<H", data, optional + 68)[0]
directories = optional + (112 if magic == 0x20B else 96)
resource_rva = struct.unpack_from("<I", data, directories + 2 * 8)[0]
sections = []
for i in range(sections_count):
    at = optional + optional_size + 40 * i
    size, rva, raw_size, raw = struct.unpack_from("<IIII", data, at + 8)
    sections.append((rva, max(size, raw_size), raw))


def offset(rva):
    for start, size, raw in sections:
        if start <= rva < start + size:
            return rva - start + raw
    raise ValueError(f"rva {rva:#x} is in no section")


base = offset(resource_rva)


def entries(directory):
    named, numbered = struct.unpack_from("<HH", data, directory + 12)
    for i in range(named + numbered):
        name, target = struct.unpack_from("<II", data, directory + 16 + 8 * i)
        yield name, target


def leaves(target):
    if target & 0x80000000:
        for _, inner in entries(base + (target & 0x7FFFFFFF)):
            yield from leaves(inner)
    else:
        rva, size = struct.unpack_from("<II", data, base + target)
        yield data[offset(rva):offset(rva) + size]


kinds = {3: "icon", 14: "icon-group", 16: "version", 24: "manifest"}
found = {}
for name, target in entries(base):
    found[kinds.get(name, str(name))] = list(leaves(target))
print("subsystem", {2: "windows", 3: "console"}.get(subsystem, subsystem))
print("resources", " ".join(sorted(found)))
for blob in found.get("version", []):
    text = blob.decode("utf-16-le", "replace")
    for key in ("ProductName", "ProductVersion", "FileVersion", "LegalCopyright"):
        at = text.find(key)
        if at >= 0:
            value = text[at + len(key):].lstrip("\0").split("\0")[0]
            print(f"{key} {value}")
for blob in found.get("manifest", []):
    manifest = blob.decode("utf-8", "replace")
    identity = re.search(r'<assemblyIdentity[^>]*\sversion="([^"]+)"', manifest)
    if identity:
        print("manifestVersion", identity.group(1))
    for key in ("dpiAwareness", "longPathAware"):
        at = manifest.find(f"<{key}")
        if at >= 0:
            print(key, manifest[manifest.index(">", at) + 1:manifest.index("<", at + 1)])
