#!/usr/bin/env fontforge -lang=py -script
# Converts the Debian caption and dialogue fonts (OpenType with CFF outlines, which raylib's
# loader cannot read) to TrueType outlines under content/fonts/, with their licence texts.
# Run from anywhere:  fontforge -lang=py -script tools/fonts/convert-fonts.py
# Needs the Debian packages fontforge, python3-fontforge, fonts-bebas-neue and fonts-comic-neue.
import os
import shutil
import sys

import fontforge

HERE = os.path.dirname(os.path.abspath(__file__))
OUT = os.path.normpath(os.path.join(HERE, "..", "..", "content", "fonts"))

FONTS = [
    ("/usr/share/fonts/opentype/bebas-neue/BebasNeue-Regular.otf", "BebasNeue-Regular.ttf"),
    ("/usr/share/fonts/opentype/bebas-neue/BebasNeue-Bold.otf", "BebasNeue-Bold.ttf"),
    ("/usr/share/fonts/opentype/comic-neue/ComicNeue-Regular.otf", "ComicNeue-Regular.ttf"),
    ("/usr/share/fonts/opentype/comic-neue/ComicNeue-Bold.otf", "ComicNeue-Bold.ttf"),
]

LICENCES = [
    ("/usr/share/doc/fonts-bebas-neue/copyright", "BebasNeue-LICENSE.txt"),
    ("/usr/share/doc/fonts-comic-neue/copyright", "ComicNeue-LICENSE.txt"),
]


def main():
    # A fixed date in the font headers keeps the converted files the same on every run.
    os.environ["SOURCE_DATE_EPOCH"] = "1704067200"
    os.makedirs(OUT, exist_ok=True)
    missing = [src for src, _ in FONTS + LICENCES if not os.path.exists(src)]
    if missing:
        sys.exit("convert-fonts: missing " + ", ".join(missing)
                 + " (apt-get install fonts-bebas-neue fonts-comic-neue)")
    for src, name in FONTS:
        font = fontforge.open(src)
        # TrueType wants quadratic curves; fontforge converts the cubic CFF outlines on save.
        font.layers[font.activeLayer].is_quadratic = True
        font.generate(os.path.join(OUT, name), flags=("opentype", "omit-instructions", "no-FFTM-table"))
        font.close()
        print("convert-fonts: wrote", name)
    for src, name in LICENCES:
        shutil.copyfile(src, os.path.join(OUT, name))
        print("convert-fonts: copied", name)


main()
