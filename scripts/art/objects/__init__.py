"""One drawing per object of the house.

Each module here draws one object (or one piece of furniture with its parts: a sideboard with its safe, mask and
drawer) and is the only place that object is drawn. Every view that shows the object calls it; the group folders
(walls/, garden/, sideboard/, ...) only compose: they say which objects a view shows, where, in which state, and
lay out its hot spots and labels.

An object function takes
  - its state as keyword arguments (`opened=False`, `lit=False`, `eyes=0`, ...): every state a lock, a pickup or an
    item use gives the object, so every view shows the same progress;
  - `distance`: the scale the view shows it at, 1.0 in its own close-up, about 0.3-0.5 on a wall of the room, less
    from across the garden. Below about 0.5 a drawing drops what would turn to hairlines or unreadable text and
    keeps its outlines at least a screen unit wide (`keep_line`).
and returns a `Piece` in the object's own frame (the coordinates of its close-up), which `place` puts anywhere.

A Piece carries the defs it uses. `place` prefixes their ids with a name of the caller's choosing, so two objects
(or one object twice) never share an id in one file, whatever kit each was drawn with.
"""

import re

_ID = re.compile(r'\bid="([^"]+)"')


class Piece:
    """An object's drawing: its defs (gradients, clips, filters) and its body, in its own frame."""

    def __init__(self, defs, body, size=None):
        self.defs = defs if isinstance(defs, str) else "\n".join(defs)
        self.body = body if isinstance(body, str) else "\n".join(body)
        self.size = size  # (w, h) of the frame, where the object has one

    @staticmethod
    def of(doc, size=None):
        """The drawing collected in a kit's Doc (anything with `defs` and `body` lists)."""
        return Piece(doc.defs, doc.body, size or (getattr(doc, "w", None), getattr(doc, "h", None)))

    def renamed(self, prefix):
        """The same drawing with every id it defines prefixed, and every reference to those ids with it."""
        ids = set(_ID.findall(self.defs)) | set(_ID.findall(self.body))
        if not ids:
            return Piece(self.defs, self.body, self.size)
        names = "|".join(sorted((re.escape(i) for i in ids), key=len, reverse=True))
        refs = re.compile(r'(\bid="|url\(#|href="#)(' + names + r')(?=["\)])')

        def fix(text):
            return refs.sub(lambda m: m.group(1) + prefix + m.group(2), text)
        return Piece(fix(self.defs), fix(self.body), self.size)


def fmt(v):
    if isinstance(v, float):
        s = f"{v:.3f}".rstrip("0").rstrip(".")
        return "0" if s in ("-0", "") else s
    return str(v)


def place(piece, x, y, scale=1.0, prefix=None, extra=""):
    """(defs, body) of `piece` drawn with its frame's origin at (x, y), `scale` view units to one of its own.
    With a prefix its ids are renamed (see Piece.renamed); use one per object a file shows."""
    if prefix:
        piece = piece.renamed(prefix)
    if (x, y, scale) == (0, 0, 1.0) and not extra:
        return piece.defs, piece.body
    tf = f"translate({fmt(x)} {fmt(y)})" + ("" if scale == 1.0 else f" scale({fmt(scale)})")
    return piece.defs, f'<g transform="{tf}"{(" " + extra) if extra else ""}>\n{piece.body}\n</g>'


def keep_line(width, distance, least=1.0):
    """A stroke width in the object's units that stays at least `least` view units wide at `distance`."""
    return max(width, least / max(distance, 1e-6))


def far(distance, below=0.5):
    """True when the object is seen from far enough that fine detail (hairlines, small text) should be dropped."""
    return distance < below


def used_defs(defs, body):
    """Of `defs` (definitions one a line, as the wall kit writes them), those `body` refers to."""
    refs = set(re.findall(r'(?:url\(#|href="#)([^")]+)', body))
    return "\n".join(line for line in defs.split("\n") if set(_ID.findall(line)) & refs)


def put(doc, piece, x=0, y=0, scale=1.0, prefix=None, sy=None):
    """`piece` placed into a kit's Doc: its defs added to the doc's, its body returned (as `place` draws it).
    Without a prefix each call gets the doc's next one; `sy` gives it a vertical scale of its own
    (an object seen from an angle)."""
    if prefix is None:
        doc._placed = getattr(doc, "_placed", 0) + 1
        prefix = f"p{doc._placed}_"
    if sy is None or sy == scale:
        defs, body = place(piece, x, y, scale, prefix)
    else:
        piece = piece.renamed(prefix)
        defs = piece.defs
        body = f'<g transform="translate({fmt(x)} {fmt(y)}) scale({fmt(scale)} {fmt(sy)})">\n{piece.body}\n</g>'
    if defs:
        doc.defs.append(defs)
    return body
