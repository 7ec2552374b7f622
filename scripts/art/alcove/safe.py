"""The wall safe of the alcove: "HUSENPASS", "HUSENPASSUP" (lock 1, Change1), "HUSENPASSOPEN".

The safe is drawn by objects.balloon_safe, its balloons by objects.balloons, the wall behind by objects.alcove;
this module lays out the three views.
"""

from kits.alcove import Doc, noise, vignette
from husen import dial_face_art
from objects.alcove import put, wall_close
from objects.balloon_safe import digit_tile, moon_coin  # noqa: F401 (the dial pictures, the coin)
import objects.balloon_safe as balloon_safe
import objects.balloons as balloons


def _safe_view(seed, opened):
    d = Doc(700, 1300, seed=seed)
    wall_close(d)
    put(d, balloon_safe.draw(opened=opened), (0, 0, 1.0), "sf_")
    # the balloons float above, only their bottoms peek in at the top edge
    put(d, balloons.bunch(ring=balloon_safe.ring(opened), view="safe"), (0, 0, 1.0), "bl_")
    noise(d, 0.06, seed=23 if not opened else 25)
    vignette(d)
    return d.render()


def husenpass_view():
    return _safe_view(202, opened=False)


def dial_overlays():
    """The faces of the turned dials on the safe's door."""
    return dial_face_art("safe", [], 202, 23, while_shut=False)


def husenpassup_view():
    d = Doc(700, 1300, seed=203)
    put(d, balloon_safe.dials_close(), (0, 0, 1.0), "dp_")
    noise(d, 0.06, seed=24)
    vignette(d)
    return d.render()


def husenpassopen_view():
    return _safe_view(204, opened=True)
