"""The dusty bottle of "VIN DE LUNE" lying in the rack of the wine table.

Frame: the close-up "WINE" (700 x 1300), the bottle in (80, 420, 260, 160). "NAKA" and "NAKA2" show it in the rack.
"""
from kits.study import BRASS, MOSS, Doc, f2, lines
from objects import Piece, far

BOX = (80, 420, 260, 160)


def wine_bottle(d, x, y, w, h, label=True, dust=True, distance=1.0):
    """A dark-green bottle lying on its side in (x, y, w, h), neck to the right."""
    OL, OL_THIN = lines(distance)
    cy = y + h / 2
    r = h * 0.42
    body_end = x + w * 0.62
    neck_r = h * 0.15
    s = [d.shadow(x + w * 0.5, y + h * 0.95, w * 0.45, h * 0.12, 0.5, max(3, h * 0.06))]
    p = (f"M{f2(x + r * 0.4)},{f2(cy - r)} L{f2(body_end)},{f2(cy - r)} C{f2(body_end + w * 0.1)},{f2(cy - r)} "
         f"{f2(body_end + w * 0.12)},{f2(cy - neck_r)} {f2(body_end + w * 0.2)},{f2(cy - neck_r)} L{f2(x + w * 0.93)},{f2(cy - neck_r)} "
         f"L{f2(x + w * 0.93)},{f2(cy + neck_r)} L{f2(body_end + w * 0.2)},{f2(cy + neck_r)} C{f2(body_end + w * 0.12)},{f2(cy + neck_r)} "
         f"{f2(body_end + w * 0.1)},{f2(cy + r)} {f2(body_end)},{f2(cy + r)} L{f2(x + r * 0.4)},{f2(cy + r)} "
         f"C{f2(x - r * 0.1)},{f2(cy + r)} {f2(x - r * 0.1)},{f2(cy - r)} {f2(x + r * 0.4)},{f2(cy - r)} Z")
    gg = d.lin([(0, "#6F9A66"), (0.25, MOSS), (0.7, "#1F3A22"), (1, "#0C1A0E")], 0, 0, 0, 1)
    s.append(f'<path d="{p}" fill="{gg}" {OL}/>')
    # cork and wax seal
    s.append(f'<rect x="{f2(x + w * 0.9)}" y="{f2(cy - neck_r * 1.25)}" width="{f2(w * 0.09)}" height="{f2(neck_r * 2.5)}" rx="{f2(neck_r * 0.4)}" '
             f'fill="{d.lin([(0, "#C04050"), (1, "#5A0E1C")])}" {OL_THIN}/>')
    if label:
        lx, lw = x + w * 0.18, w * 0.36
        s.append(f'<rect x="{f2(lx)}" y="{f2(cy - r * 0.78)}" width="{f2(lw)}" height="{f2(r * 1.56)}" rx="{f2(r * 0.1)}" '
                 f'fill="{d.lin([(0, "#EFE3C0"), (1, "#B8A67E")])}" {OL_THIN}/>')
        # the name in two lines, as large as the label allows
        fs = min(r * 0.34, lw / 4.6)
        for k, word in enumerate(("VIN DE", "LUNE")):
            s.append(f'<text x="{f2(lx + lw / 2)}" y="{f2(cy - fs * 0.12 + k * fs * 1.02)}" font-family="serif" '
                     f'font-size="{f2(fs)}" font-weight="bold" text-anchor="middle" fill="#4A2A1A" '
                     f'letter-spacing="{f2(fs * 0.06)}">{word}</text>')
        s.append(f'<path d="M{f2(lx + lw / 2 - fs * 0.35)},{f2(cy - r * 0.62)} a{f2(fs * 0.42)},{f2(fs * 0.42)} 0 1,0 {f2(fs * 0.5)},{f2(fs * 0.62)} '
                 f'a{f2(fs * 0.32)},{f2(fs * 0.32)} 0 1,1 {f2(-fs * 0.5)},{f2(-fs * 0.62)} Z" fill="{BRASS}"/>')
        s.append(f'<path d="M{f2(lx + lw * 0.12)},{f2(cy + r * 0.45)} H{f2(lx + lw * 0.88)}" stroke="#7B1E3A" stroke-width="{f2(max(1, r * 0.05))}"/>')
    # glass highlights
    s.append(f'<path d="M{f2(x + r * 0.4)},{f2(cy - r * 0.72)} L{f2(body_end)},{f2(cy - r * 0.72)}" stroke="#DFF5D8" stroke-opacity="0.55" '
             f'stroke-width="{f2(max(1.5, h * 0.04))}" stroke-linecap="round"/>')
    s.append(f'<path d="M{f2(body_end + w * 0.2)},{f2(cy - neck_r * 0.55)} L{f2(x + w * 0.89)},{f2(cy - neck_r * 0.55)}" stroke="#DFF5D8" '
             f'stroke-opacity="0.5" stroke-width="{f2(max(1, h * 0.025))}" stroke-linecap="round"/>')
    if dust:
        s.append(d.noise(x, y, w, h, seed=61, freq="1.6", alpha=0.12, tone=0.8, clip=d.clip(f'<path d="{p}"/>')))
    return "".join(s)


def draw(*, distance=1.0):
    """The bottle lying on its side, neck to the right; its label is lettered where it can be read."""
    d = Doc(700, 1300)
    d.add(wine_bottle(d, *BOX, label=True, dust=not far(distance, 0.3), distance=distance))
    return Piece.of(d, (700, 1000))
