#!/usr/bin/env python3
"""Writes the artwork of the item bar and the item close-up under content/art/ui/.

    ui/slot_back.svg       82 x 82   a bar slot: dark velvet inset in a Brass frame
    ui/slot_frame.svg      82 x 82   the selection frame: a glowing Lamp Amber border
    ui/examine.svg        216 x 82   the examine button's plate with a magnifier (the text is a label)
    ui/closeup_frame.svg  620 x 900  the close-up's Walnut frame around the 580 x 700 picture
    ui/closeup_close.svg   70 x 56   the close-up's close button
    ui/closeup_back.svg    90 x 56   the close-up's back button

Run from anywhere: python3 scripts/art/inventory/generate.py. The output is the same on every run.
"""

import os

HERE = os.path.dirname(os.path.abspath(__file__))
OUT = os.path.normpath(os.path.join(HERE, "..", "..", "..", "content", "art", "ui"))

BRASS = ('<linearGradient id="brass" x1="0" y1="0" x2="0" y2="1">'
         '<stop offset="0" stop-color="#F3DC92"/><stop offset="0.5" stop-color="#C9A24E"/>'
         '<stop offset="1" stop-color="#8A6A2A"/></linearGradient>')
PLATE = ('<linearGradient id="plate" x1="0" y1="0" x2="0" y2="1">'
         '<stop offset="0" stop-color="#2a1a12"/><stop offset="1" stop-color="#150c08"/></linearGradient>')


def svg(w, h, body):
    return (f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">\n'
            + body + '\n</svg>\n')


def slot_back():
    return svg(82, 82, f'''  <defs>
    {BRASS}
    <radialGradient id="velvet" cx="0.4" cy="0.35" r="0.8">
      <stop offset="0" stop-color="#4a1428"/><stop offset="0.7" stop-color="#2a0a17"/><stop offset="1" stop-color="#16050c"/>
    </radialGradient>
    <linearGradient id="inset" x1="0" y1="0" x2="0" y2="1">
      <stop offset="0" stop-color="#000000" stop-opacity="0.55"/><stop offset="0.25" stop-color="#000000" stop-opacity="0"/>
    </linearGradient>
  </defs>
  <rect x="1.5" y="1.5" width="79" height="79" rx="9" fill="#120E12" fill-opacity="0.8"/>
  <rect x="3" y="3" width="76" height="76" rx="8" fill="url(#brass)"/>
  <rect x="7" y="7" width="68" height="68" rx="5" fill="url(#velvet)"/>
  <rect x="7" y="7" width="68" height="68" rx="5" fill="url(#inset)"/>
  <rect x="7" y="7" width="68" height="68" rx="5" fill="none" stroke="#120E12" stroke-opacity="0.8" stroke-width="1.5"/>
  <path d="M6 14 Q6 6 14 6 H60" fill="none" stroke="#FFF3C4" stroke-opacity="0.55" stroke-width="1.2" stroke-linecap="round"/>
  <g fill="#8A6A2A"><circle cx="8" cy="8" r="1.6"/><circle cx="74" cy="8" r="1.6"/><circle cx="8" cy="74" r="1.6"/><circle cx="74" cy="74" r="1.6"/></g>''')


def slot_frame():
    return svg(82, 82, '''  <defs>
    <filter id="glow" x="-0.2" y="-0.2" width="1.4" height="1.4"><feGaussianBlur stdDeviation="2.5"/></filter>
  </defs>
  <rect x="4" y="4" width="74" height="74" rx="8" fill="none" stroke="#FFB648" stroke-opacity="0.9" stroke-width="6" filter="url(#glow)"/>
  <rect x="2" y="2" width="78" height="78" rx="9" fill="none" stroke="#FFB648" stroke-width="4"/>
  <rect x="2" y="2" width="78" height="78" rx="9" fill="none" stroke="#FFE3A8" stroke-opacity="0.8" stroke-width="1.2"/>''')


def examine():
    return svg(216, 82, f'''  <defs>
    {BRASS}
    {PLATE}
    <radialGradient id="lens" cx="0.38" cy="0.34" r="0.7">
      <stop offset="0" stop-color="#EAF2FF" stop-opacity="0.55"/><stop offset="0.6" stop-color="#9FB4D8" stop-opacity="0.25"/>
      <stop offset="1" stop-color="#232B57" stop-opacity="0.35"/>
    </radialGradient>
  </defs>
  <rect x="2" y="2" width="212" height="78" rx="14" fill="url(#plate)" stroke="#8A6A2A" stroke-width="2.5"/>
  <rect x="6" y="6" width="204" height="70" rx="11" fill="none" stroke="#E8CC7A" stroke-opacity="0.28" stroke-width="1"/>
  <g transform="translate(41 41)">
    <path d="M9 9 L22 22" stroke="#120E12" stroke-opacity="0.8" stroke-width="11" stroke-linecap="round"/>
    <path d="M9 9 L22 22" stroke="#6B4428" stroke-width="7" stroke-linecap="round"/>
    <path d="M11 10 L20 19" stroke="#A0704A" stroke-width="2" stroke-linecap="round"/>
    <circle cx="-4" cy="-4" r="19" fill="#120E12" fill-opacity="0.8"/>
    <circle cx="-4" cy="-4" r="17" fill="url(#brass)"/>
    <circle cx="-4" cy="-4" r="13" fill="url(#lens)"/>
    <path d="M-14 -8 A11 11 0 0 1 -6 -15" fill="none" stroke="#FFFFFF" stroke-opacity="0.8" stroke-width="2" stroke-linecap="round"/>
  </g>
  <path d="M78 16 V66" stroke="#8A6A2A" stroke-opacity="0.6" stroke-width="1"/>''')


def closeup_frame():
    # the picture (580 x 700) sits at (20, 70) inside the frame
    return svg(620, 900, f'''  <defs>
    {BRASS}
    <linearGradient id="walnut" x1="0" y1="0" x2="1" y2="1">
      <stop offset="0" stop-color="#8A5A36"/><stop offset="0.45" stop-color="#6B4428"/><stop offset="1" stop-color="#3B2417"/>
    </linearGradient>
    <linearGradient id="bevel" x1="0" y1="0" x2="0" y2="1">
      <stop offset="0" stop-color="#FFE3A8" stop-opacity="0.35"/><stop offset="0.08" stop-color="#FFE3A8" stop-opacity="0"/>
      <stop offset="0.92" stop-color="#000000" stop-opacity="0"/><stop offset="1" stop-color="#000000" stop-opacity="0.45"/>
    </linearGradient>
    <filter id="soft" x="-0.1" y="-0.1" width="1.2" height="1.2"><feGaussianBlur stdDeviation="10"/></filter>
  </defs>
  <rect x="14" y="22" width="600" height="872" rx="22" fill="#000000" fill-opacity="0.5" filter="url(#soft)"/>
  <rect x="3" y="3" width="614" height="894" rx="20" fill="#120E12" fill-opacity="0.8"/>
  <rect x="5" y="5" width="610" height="890" rx="18" fill="url(#walnut)"/>
  <g fill="none" stroke="#3B2417" stroke-opacity="0.35" stroke-width="1.2">
    <path d="M12 40 Q150 34 300 42 T608 38"/><path d="M12 410 Q200 404 330 414 T608 408"/>
    <path d="M12 850 Q170 844 320 852 T608 846"/><path d="M30 12 Q26 300 32 600 T28 888"/>
    <path d="M592 12 Q596 320 590 610 T594 888"/>
  </g>
  <rect x="5" y="5" width="610" height="890" rx="18" fill="url(#bevel)"/>
  <rect x="13" y="63" width="594" height="714" rx="6" fill="url(#brass)"/>
  <rect x="18" y="68" width="584" height="704" rx="4" fill="#120E12"/>
  <path d="M220 14 Q310 2 400 14" fill="none" stroke="url(#brass)" stroke-width="4" stroke-linecap="round"/>
  <circle cx="310" cy="30" r="9" fill="url(#brass)" stroke="#120E12" stroke-opacity="0.8" stroke-width="1.5"/>
  <rect x="230" y="806" width="160" height="44" rx="10" fill="url(#brass)" stroke="#120E12" stroke-opacity="0.8" stroke-width="2"/>
  <rect x="238" y="813" width="144" height="30" rx="7" fill="none" stroke="#8A6A2A" stroke-width="1.5"/>
  <path d="M278 828 Q310 812 342 828 Q310 844 278 828 Z" fill="#8A6A2A" fill-opacity="0.7"/>
  <g fill="url(#brass)" stroke="#120E12" stroke-opacity="0.6" stroke-width="1">
    <circle cx="26" cy="26" r="6"/><circle cx="594" cy="26" r="6"/><circle cx="26" cy="874" r="6"/><circle cx="594" cy="874" r="6"/>
  </g>''')


def small_button(w, h, glyph):
    return svg(w, h, f'''  <defs>
    {BRASS}
    {PLATE}
  </defs>
  <rect x="3" y="3" width="{w - 6}" height="{h - 6}" rx="12" fill="url(#plate)" stroke="#8A6A2A" stroke-width="2"/>
  <rect x="6" y="6" width="{w - 12}" height="{h - 12}" rx="9" fill="none" stroke="#E8CC7A" stroke-opacity="0.25" stroke-width="1"/>
  <g fill="none" stroke-linecap="round" stroke-linejoin="round">
    <path d="{glyph}" stroke="#120E12" stroke-opacity="0.8" stroke-width="9"/>
    <path d="{glyph}" stroke="url(#brass)" stroke-width="5"/>
  </g>''')


FILES = {
    "slot_back.svg": slot_back,
    "slot_frame.svg": slot_frame,
    "examine.svg": examine,
    "closeup_frame.svg": closeup_frame,
    "closeup_close.svg": lambda: small_button(70, 56, "M24 17 L46 39 M46 17 L24 39"),
    "closeup_back.svg": lambda: small_button(90, 56, "M52 16 L36 28 L52 40"),
}

if __name__ == "__main__":
    os.makedirs(OUT, exist_ok=True)
    for name, make in FILES.items():
        with open(os.path.join(OUT, name), "w", encoding="utf-8") as fh:
            fh.write(make())
    print(len(FILES), "files in", os.path.relpath(OUT))
