"""Reading the game's own SVG art and re-using it inside the walkthrough pictures.

Every view, object and picture file is copied element by element into the walkthrough SVG: the copy's
ids get a unique prefix (so that two embedded files never share a gradient or filter name), and the
copy is placed with a transform.  A view is composed the way the game composes it: the base art, then
the nodes of its view file in file order (depth first), each shown or hidden as the page's moment wants.
"""
import json
import re
from pathlib import Path

ROOT = Path(__file__).resolve().parents[3]
CONTENT = ROOT / "content"
ART = CONTENT / "art"
VIEWS_JSON = CONTENT / "GameScene" / "views"

_SVG_OPEN = re.compile(r"<svg\b[^>]*>", re.S)
_VIEWBOX = re.compile(r'viewBox="([^"]+)"')
_ID = re.compile(r'\bid="([^"]+)"')
_URL = re.compile(r"url\(#([^)]+)\)")
_HREF = re.compile(r'href="#([^"]+)"')

_cache = {}


class Counter:
    """Hands out unique id prefixes inside one output file."""

    def __init__(self, tag="e"):
        self.tag = tag
        self.n = 0

    def next(self):
        self.n += 1
        return f"{self.tag}{self.n}_"


def load(rel):
    """(inner markup, (vx, vy, vw, vh)) of an art file given relative to content/art."""
    if rel in _cache:
        return _cache[rel]
    text = (ART / rel).read_text(encoding="utf-8")
    m = _SVG_OPEN.search(text)
    if not m:
        raise ValueError(f"{rel}: no <svg> element")
    vb = _VIEWBOX.search(m.group(0))
    if vb:
        box = tuple(float(v) for v in vb.group(1).replace(",", " ").split())
    else:
        w = float(re.search(r'width="([\d.]+)"', m.group(0)).group(1))
        h = float(re.search(r'height="([\d.]+)"', m.group(0)).group(1))
        box = (0.0, 0.0, w, h)
    inner = text[m.end():text.rindex("</svg>")]
    _cache[rel] = (inner, box)
    return _cache[rel]


def prefixed(inner, prefix):
    inner = _ID.sub(lambda m: f'id="{prefix}{m.group(1)}"', inner)
    inner = _URL.sub(lambda m: f"url(#{prefix}{m.group(1)})", inner)
    inner = _HREF.sub(lambda m: f'href="#{prefix}{m.group(1)}"', inner)
    return inner


def place(rel, ids, x, y, w, h, opacity=1.0):
    """The art file `rel` stretched into the rectangle (x, y, w, h) of the current coordinates."""
    inner, (vx, vy, vw, vh) = load(rel)
    sx, sy = w / vw, h / vh
    op = f' opacity="{opacity:.3f}"' if opacity < 0.999 else ""
    return (f'<g transform="translate({x - vx * sx:.3f},{y - vy * sy:.3f}) scale({sx:.5f},{sy:.5f})"{op}>'
            f"{prefixed(inner, ids.next())}</g>")


def view_file(view):
    return json.loads((VIEWS_JSON / f"{view}.json").read_text(encoding="utf-8"))


def find_node(view, name):
    def walk(nodes):
        for n in nodes:
            if n.get("name") == name:
                return n
            r = walk(n.get("children", []))
            if r:
                return r
        return None
    return walk(view_file(view)["nodes"])


def compose(view, ids, show=(), hide=(), images=None, lang=None, neutral=None, label_fn=None):
    """Markup of `view` in its own 700 x 1300 coordinates at a given moment.

    show / hide: node names whose start visibility is overridden; images: node name -> art path that
    replaces the node's picture (a dial turned to the answer); lang: "ja" / "en" draws the labels of
    that language; neutral: label name -> language-neutral text drawn instead (used by the hint
    pictures, which carry no words); label_fn(node, text) draws a label.
    """
    show, hide = set(show), set(hide)
    images = images or {}
    neutral = neutral or {}
    vf = view_file(view)
    out = [place(vf["art"], ids, 0, 0, 700, 1300)]

    def walk(nodes):
        for n in nodes:
            name = n.get("name", "")
            # a drawing shown by a condition on the game's state (a solved thing) is left out unless asked for
            shown = n.get("shown", True) and "shownWhen" not in n
            if name in show:
                shown = True
            if name in hide:
                shown = False
            if not shown:
                continue
            img = images.get(name, n.get("image"))
            if img and "rect" in n:
                x, y, w, h = n["rect"]
                if (ART / img).exists():
                    alpha = 1.0
                    col = n.get("color", "")
                    if len(col) == 9:
                        alpha = int(col[7:9], 16) / 255
                    out.append(place(img, ids, x, y, w, h, alpha))
            if "label" in n and label_fn:
                text = None
                if name in neutral:
                    text = neutral[name]
                elif lang and name.endswith("_" + lang):
                    text = n["label"].get("text", "")
                if text:
                    out.append(label_fn(n, text))
            walk(n.get("children", []))

    walk(vf["nodes"])
    return "".join(out)
