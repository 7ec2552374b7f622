"""Myrtle's cupboard: "YOGOREPASS", "YOGOREPASSUP" (lock 5, Change2), "YOGOREPASSOPEN" and the milk.

The cupboard is drawn by objects.cupboard, the wall behind it by objects.alcove; this module lays out the views.
"""

from kits.alcove import Doc, noise, vignette
from husen import dial_face_art
from objects.alcove import put, wall_close
from objects.cupboard import change2_tile, milk_bottle  # noqa: F401 (the dial pictures, the milk)
import objects.cupboard as cupboard


def _cupboard_view(seed, opened, noise_seed):
    d = Doc(700, 1300, seed=seed)
    wall_close(d, skirting_y=830)
    put(d, cupboard.draw(opened=opened), (0, 0, 1.0), "cb_")
    noise(d, 0.06, seed=noise_seed)
    vignette(d)
    return d.render()


def dial_overlays():
    """The faces of the turned dials on the cupboard's lock box."""
    return dial_face_art("cupboard", [], 301, 31, while_shut=False)


def yogorepass_view():
    return _cupboard_view(301, False, 31)


def t05_labels():
    style = {"size": 28, "font": "serif", "color": "#4B2540", "align": "center", "valign": "middle",
             "bold": False, "effect": "none"}
    return [{"name": "T05_ja", "rect": [205, 186, 290, 38], "label": dict(style, text="ミルテの戸棚")},
            {"name": "T05_en", "rect": [205, 186, 290, 38], "label": dict(style, text="Myrtle's Cupboard")}]


def yogorepassup_view():
    d = Doc(700, 1300, seed=302)
    put(d, cupboard.lock_close(), (0, 0, 1.0), "lk_")
    noise(d, 0.06, seed=32)
    vignette(d)
    return d.render()


def yogorepassopen_view():
    return _cupboard_view(303, True, 33)
