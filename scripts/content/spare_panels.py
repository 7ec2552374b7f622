#!/usr/bin/env python3
"""Writes the off-stage spare lock panels of cells "7_2" and "7_3" and their field bindings.

"7_2": the four light locks Tentou1..Tentou4, six small round lamps each (hidden at start).
"7_3": the spare colour dials Iroiro2..Iroiro6 (four gem dials each, showing the first gem of the crown's
lists) and the spare picture button Button3 (five plain placeholder pictures, shown at the first).
Nothing leads to these cells and no hot spot of them is bound: they only give the lock panels the
objects and pictures their lists need.

Also writes the art they use: objects/7_2/lamp.svg and pictures/Button3_Sp/0..4.svg, and the field file
fields/locks.json. Run from anywhere: python3 scripts/content/spare_panels.py
"""
import json, os

root = os.path.join(os.path.dirname(os.path.abspath(__file__)), '..', '..', 'content')
game = os.path.join(root, 'GameScene')
art = os.path.join(root, 'art')


def write(path, text):
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, 'w', encoding='utf-8') as f:
        f.write(text)


def write_json(path, data):
    """Writes one key (or one view node) per line."""
    def one(v):
        return json.dumps(v, ensure_ascii=False)
    lines = ['{']
    items = list(data.items())
    for i, (k, v) in enumerate(items):
        end = ',' if i < len(items) - 1 else ''
        if isinstance(v, list) and v and isinstance(v[0], dict):
            lines.append(f'  {one(k)}: [')
            lines += [f'    {one(n)}' + (',' if j < len(v) - 1 else '') for j, n in enumerate(v)]
            lines.append('  ]' + end)
        elif isinstance(v, dict):
            lines.append(f'  {one(k)}: {{')
            sub = list(v.items())
            lines += [f'    {one(a)}: {one(b)}' + (',' if j < len(sub) - 1 else '') for j, (a, b) in enumerate(sub)]
            lines.append('  }' + end)
        else:
            lines.append(f'  {one(k)}: {one(v)}' + end)
    lines.append('}')
    write(path, '\n'.join(lines) + '\n')


LAMP = 70

lamp_svg = f'''<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {LAMP} {LAMP}" width="{LAMP}" height="{LAMP}">
<defs>
<radialGradient id="glow" cx="0.5" cy="0.5" r="0.5"><stop offset="0" stop-color="#FFB648" stop-opacity="0.7"/><stop offset="1" stop-color="#FFB648" stop-opacity="0"/></radialGradient>
<radialGradient id="bulb" cx="0.5" cy="0.5" r="0.5" fx="0.38" fy="0.34"><stop offset="0" stop-color="#FFF3D0"/><stop offset="0.55" stop-color="#FFB648"/><stop offset="1" stop-color="#E86A2C"/></radialGradient>
</defs>
<circle cx="35" cy="35" r="35" fill="url(#glow)"/>
<circle cx="35" cy="35" r="19" fill="url(#bulb)" stroke="#120E12" stroke-opacity="0.8" stroke-width="3"/>
<path d="M25,29 Q29,22 37,21" stroke="#FFFFFF" stroke-opacity="0.7" stroke-width="2" fill="none" stroke-linecap="round"/>
</svg>
'''

# one colour per placeholder picture: [0] idle, [1]..[4] the press areas (top left, top right, bottom left, bottom right)
PLACEHOLDER = 280
cells = [(0, 0), (140, 0), (0, 140), (140, 140)]


def button3_svg(k):
    parts = [f'<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {PLACEHOLDER} {PLACEHOLDER}" width="{PLACEHOLDER}" height="{PLACEHOLDER}">',
             '<rect x="4" y="4" width="272" height="272" rx="18" fill="#3B2417" stroke="#C9A24E" stroke-width="6"/>']
    for i, (x, y) in enumerate(cells, start=1):
        lit = i == k
        fill = '#FFB648' if lit else '#6B4428'
        parts.append(f'<rect x="{x + 18}" y="{y + 18}" width="104" height="104" rx="12" fill="{fill}" '
                     f'stroke="#120E12" stroke-opacity="0.8" stroke-width="3"/>')
        parts.append(f'<circle cx="{x + 70}" cy="{y + 70}" r="16" fill="{"#FFF3D0" if lit else "#3B2417"}"/>')
    parts.append('</svg>\n')
    return '\n'.join(parts)


write(os.path.join(art, 'objects', '7_2', 'lamp.svg'), lamp_svg)
for k in range(5):
    write(os.path.join(art, 'pictures', 'Button3_Sp', f'{k}.svg'), button3_svg(k))

# ---- 7_2: the light locks ----
nodes = []
fields = {}
for lamp_lock in range(1, 5):
    names = []
    for i in range(6):
        name = f'Tentou{lamp_lock}_Go[{i}]'
        names.append(name)
        nodes.append({"name": name, "rect": [95 + 90 * i, 200 + 200 * (lamp_lock - 1), LAMP, LAMP],
                      "image": "objects/7_2/lamp.svg", "shown": False})
    fields[f'Tentou{lamp_lock}_Go'] = names
write_json(os.path.join(game, 'views', '7_2.json'), {"view": "7_2", "art": "views/_spare.svg", "nodes": nodes})

# ---- 7_3: the spare colour dials and the spare picture button ----
nodes = []
for dial_lock in range(2, 7):
    names = []
    for j in range(4):
        name = f'Iroiro{dial_lock}_Go[{j}]'
        names.append(name)
        nodes.append({"name": name, "rect": [130 + 120 * j, 120 + 120 * (dial_lock - 2), 90, 90],
                      "image": f"pictures/Iroiro1_{j + 1}_Sp/0.svg"})
        fields[f'Iroiro{dial_lock}_{j + 1}_Sp'] = [f"pictures/Iroiro1_{j + 1}_Sp/{p}.svg" for p in range(3)]
    fields[f'Iroiro{dial_lock}_Go'] = names
nodes.append({"name": "Button3_Go", "rect": [210, 700, PLACEHOLDER, PLACEHOLDER], "image": "pictures/Button3_Sp/0.svg"})
fields['Button3_Go'] = 'Button3_Go'
fields['Button3_Sp'] = [f"pictures/Button3_Sp/{k}.svg" for k in range(5)]
write_json(os.path.join(game, 'views', '7_3.json'), {"view": "7_3", "art": "views/_spare.svg", "nodes": nodes})

# ---- the lock manager's references and the spare panels' lists ----
order = ['MOVE', 'ITEM', 'SOUND'] + [f'Tentou{k}_Go' for k in range(1, 5)] + [f'Iroiro{k}_Go' for k in range(2, 7)]
order += [f'Iroiro{k}_{j}_Sp' for k in range(2, 7) for j in range(1, 5)] + ['Button3_Go', 'Button3_Sp']
fields.update({'MOVE': 'MoveManager', 'ITEM': 'ItemManager', 'SOUND': 'SOUND'})
write_json(os.path.join(game, 'fields', 'locks.json'), {"ButtonPassManager": {k: fields[k] for k in order}})
print('spare lock panels written')
