#!/usr/bin/env python3
"""Writes the licences of everything a release archive ships besides the game itself, read from the program's
dependency file (LamplightManor.deps.json) and the NuGet packages it names:

    python3 scripts/package/notices.py PROGRAM_DIR OUT_DIR

OUT_DIR/README.txt lists each package with its version, licence, authors, copyright and project address (from the
package's .nuspec); the licence and notice files a package carries are copied to OUT_DIR/<package>/; a package that
carries none but names the MIT licence gets that licence's text with its copyright line. The fonts' licence stays
beside the fonts (content/fonts/OFL.txt).
"""

import glob
import json
import os
import shutil
import sys
import xml.etree.ElementTree as ET

MIT = """Permission is hereby granted, free of charge, to any person obtaining a copy of this software and associated
documentation files (the "Software"), to deal in the Software without restriction, including without limitation the
rights to use, copy, modify, merge, publish, distribute, sublicense, and/or sell copies of the Software, and to permit
persons to whom the Software is furnished to do so, subject to the following conditions:

The above copyright notice and this permission notice shall be included in all copies or substantial portions of the
Software.

THE SOFTWARE IS PROVIDED "AS IS", WITHOUT WARRANTY OF ANY KIND, EXPRESS OR IMPLIED, INCLUDING BUT NOT LIMITED TO THE
WARRANTIES OF MERCHANTABILITY, FITNESS FOR A PARTICULAR PURPOSE AND NONINFRINGEMENT. IN NO EVENT SHALL THE AUTHORS OR
COPYRIGHT HOLDERS BE LIABLE FOR ANY CLAIM, DAMAGES OR OTHER LIABILITY, WHETHER IN AN ACTION OF CONTRACT, TORT OR
OTHERWISE, ARISING FROM, OUT OF OR IN CONNECTION WITH THE SOFTWARE OR THE USE OR OTHER DEALINGS IN THE SOFTWARE.
"""


def packages_folder():
    return os.environ.get("NUGET_PACKAGES") or os.path.join(os.path.expanduser("~"), ".nuget", "packages")


def nuspec_fields(folder):
    specs = glob.glob(os.path.join(folder, "*.nuspec"))
    if not specs:
        return {}
    meta = next((e for e in ET.parse(specs[0]).getroot().iter() if e.tag.endswith("metadata")), None)
    fields = {}
    for e in meta if meta is not None else []:
        name = e.tag.rsplit("}", 1)[-1]
        if name in ("license", "licenseUrl", "projectUrl", "copyright", "authors") and (e.text or "").strip():
            fields[name] = e.text.strip()
    return fields


def main(argv):
    if len(argv) != 2:
        sys.exit("usage: notices.py PROGRAM_DIR OUT_DIR")
    program, out = argv
    deps = json.load(open(os.path.join(program, "LamplightManor.deps.json"), encoding="utf-8"))
    os.makedirs(out, exist_ok=True)
    lines = ["Licences of the libraries this program ships (besides the game itself).", ""]
    for key, lib in sorted(deps["libraries"].items()):
        name, version = key.split("/", 1)
        if lib["type"] == "runtimepack":
            name = name[len("runtimepack."):]
        elif lib["type"] != "package":
            continue
        folder = os.path.join(packages_folder(), name.lower(), version)
        if not os.path.isdir(folder):
            sys.exit(f"notices.py: the package {name} {version} is not in {packages_folder()}")
        fields = nuspec_fields(folder)
        files = sorted(f for f in os.listdir(folder)
                       if f.upper().startswith(("LICENSE", "LICENCE", "THIRD-PARTY-NOTICES", "NOTICE", "COPYING")))
        target = os.path.join(out, name)
        if files or fields.get("license") == "MIT":
            os.makedirs(target, exist_ok=True)
        for f in files:
            shutil.copyfile(os.path.join(folder, f), os.path.join(target, f))
        if not files and fields.get("license") == "MIT":
            with open(os.path.join(target, "LICENSE.txt"), "w", encoding="utf-8", newline="\n") as f:
                f.write("MIT License\n\n" + fields.get("copyright", "Copyright (c) " + fields.get("authors", name)) + "\n\n" + MIT)
        lines.append(f"{name} {version}")
        for label, field in (("licence", "license"), ("licence text", "licenseUrl"), ("authors", "authors"),
                             ("copyright", "copyright"), ("project", "projectUrl")):
            if field in fields:
                lines.append(f"  {label}: {fields[field]}")
        if files or fields.get("license") == "MIT":
            lines.append(f"  files: {name}/")
        lines.append("")
    with open(os.path.join(out, "README.txt"), "w", encoding="utf-8", newline="\n") as f:
        f.write("\n".join(lines))
    return 0


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]))
