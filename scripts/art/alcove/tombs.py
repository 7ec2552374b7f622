"""The display case of the four sisters' little tombstones: "AlfHAKA" and "AlfHAKA1" ... "AlfHAKA4".

The case and the stones are drawn by objects.tombs; this module lays out the views and their labels.
"""

from kits.alcove import AMBER, BRASS_HI, DWALNUT, PLUM, WALNUT, Doc, floor_planks, light_pool, noise, rounded_rect, shade, vignette, wallpaper
from objects.alcove import put
from objects.tombs import SISTERS  # noqa: F401 (the views of the stones)
import objects.tombs as tombs

KATAKANA_ID = {"AlfHAKA1": "T14a", "AlfHAKA2": "T14b", "AlfHAKA3": "T14c", "AlfHAKA4": "T14d"}


def alfhaka_view():
    d = Doc(700, 1300, seed=501)
    wallpaper(d, 0, 0, 700, 560, top=shade(PLUM, 1.05), bottom=shade(PLUM, 0.7), motif_op=0.08)
    # dado, wainscot, skirting behind the case
    d.add(f'<rect x="0" y="560" width="700" height="14" fill="{d.lin([(0, shade(WALNUT, 1.3)), (1, WALNUT)])}"/>')
    d.add(f'<rect x="0" y="560" width="700" height="2" fill="{BRASS_HI}" opacity="0.6"/>')
    d.add(f'<rect x="0" y="574" width="700" height="300" fill="{d.lin([(0, WALNUT), (1, shade(WALNUT, 0.7))])}"/>')
    for px in range(10, 700, 170):
        d.add(f'<rect {rounded_rect(px, 596, 150, 250, 6)} fill="{shade(WALNUT, 0.85)}" stroke="{shade(WALNUT, 1.2)}" '
              f'stroke-width="2"/>')
    d.add(f'<rect x="0" y="874" width="700" height="30" fill="{DWALNUT}"/>')
    floor_planks(d, 904, seed=13, vp=(350, 420))
    d.add(f'<rect x="0" y="880" width="700" height="40" fill="#000" opacity="0.45" filter="{d.blur(10)}"/>')
    light_pool(d, 140, 160, 420, 360, AMBER, 0.16)
    put(d, tombs.case(), (0, 0, 1.0), "tc_")
    noise(d, 0.06, seed=51)
    vignette(d)
    return d.render()


def alfhaka_n_view(view):
    d = Doc(700, 1300, seed=600 + int(view[-1]))
    put(d, tombs.sister(view), (0, 0, 1.0), "ts_")
    noise(d, 0.06, seed=61)
    vignette(d)
    return d.render()


def katakana_label(view):
    _, _, kana, _ = SISTERS[view]
    return {"name": f"{KATAKANA_ID[view]}_ja", "rect": [210, 472, 280, 58],
            "label": {"text": kana, "size": 38, "font": "serif", "color": "#0E0C12", "align": "center",
                      "valign": "middle", "bold": True, "effect": "engraved"}}
