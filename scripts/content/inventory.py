#!/usr/bin/env python3
"""Writes the content of the inventory: the item bar, the item close-up, the off-stage inventory objects and
their field bindings.

    GameScene/layers/itembar.json   the ten bar slots and the examine button
    GameScene/layers/closeup.json   the item close-up layer
    GameScene/views/7_4.json        item dials 2-4, item sets 1-4, panel B, panel A's third piece (off-stage)
    GameScene/views/7_5.json        the pickup objects of items 18-40 (off-stage)
    GameScene/fields/items.json     the ItemManager fields of all of these, and the picture lists

The pictures are drawn by scripts/art/items/gen.py (items) and scripts/art/inventory/generate.py (bar and frame).
Run from anywhere: python3 scripts/content/inventory.py
"""
import json
import os

HERE = os.path.dirname(os.path.abspath(__file__))
SCENE = os.path.normpath(os.path.join(HERE, '..', '..', 'content', 'GameScene'))

BLANK = 'items/blank.svg'
BONE_WHITE = '#ECE6DA'


def slot_rect(k):
    """Bar slot k (1..10): slots 1-5 on the upper item row, 6-10 on the lower one."""
    col, row = (k - 1) % 5, (k - 1) // 5
    return [14 + 90 * col, 1072 + 86 * row, 82, 82]


def item_bar():
    nodes = []
    for k in range(1, 11):
        x, y, w, h = slot_rect(k)
        nodes.append({
            'name': f'Item_IconBack[{k - 1}]', 'rect': [x, y, w, h], 'shown': False,
            'image': 'ui/slot_back.svg', 'button': [f'ItemManager.PushItem{k}sentaku'],
            'children': [
                {'name': f'Item_Icon[{k - 1}]', 'rect': [x + 6, y + 6, 70, 70], 'image': BLANK},
                {'name': f'item_Flame[{k - 1}]', 'rect': [x, y, w, h], 'shown': False, 'image': 'ui/slot_frame.svg'},
            ],
        })
    label = {'size': 30, 'font': 'sans', 'color': BONE_WHITE, 'align': 'center', 'valign': 'middle', 'effect': 'none'}
    nodes.append({
        'name': 'ExamineButton', 'rect': [470, 1072, 216, 82], 'image': 'ui/examine.svg',
        'button': ['ItemManager.Push_About_Item'],
        'children': [
            # the text keeps clear of the button's rim (it ends at 686)
            {'name': 'T22_ja', 'rect': [554, 1072, 122, 82], 'label': dict(label, text='しらべる')},
            {'name': 'T22_en', 'rect': [554, 1072, 122, 82], 'label': dict(label, text='EXAMINE', size=26)},
        ],
    })
    return nodes


def close_up():
    return [{
        'name': 'About_Item_Close', 'rect': [0, 0, 700, 1068], 'shown': False,
        # the dim backdrop also takes the taps meant for the view below; the item rows stay usable
        'image': '', 'color': '#0F1026C8', 'button': [],
        'children': [
            {'name': 'Item_Panel', 'pos': [0, 0], 'children': [
                {'name': 'About_Item_Frame', 'rect': [40, 60, 620, 900], 'image': 'ui/closeup_frame.svg'},
                {'name': 'About_Item', 'rect': [60, 130, 580, 700], 'image': BLANK,
                 'button': ['ItemManager.Push_About_Item_Change']},
            ]},
            {'name': 'About_Item_CloseButton', 'rect': [580, 70, 70, 56], 'image': 'ui/closeup_close.svg',
             'button': ['ItemManager.Push_About_Item_End']},
            {'name': 'itemDeepBackButton', 'rect': [50, 70, 90, 56], 'shown': False, 'image': 'ui/closeup_back.svg',
             'button': ['ItemManager.ItemDeepBack']},
        ],
    }]


def spare_mechanisms():
    """Cell "7_4": what the inventory needs to exist but that no view of play shows."""
    nodes = []
    for d in (2, 3, 4):
        y = 60 + 130 * (d - 2)
        for i in range(3):
            nodes.append({'name': f'Coin_Go{d}[{i}]', 'rect': [60 + 130 * i, y, 112, 112], 'image': 'pictures/Coin_Sp/0.svg'})
    for s, suffix in enumerate(['', '2', '3', '4']):
        y = 590 + 60 * s
        for i in range(6):
            nodes.append({'name': f'Set_Go{suffix}[{i}]', 'rect': [40 + 60 * i, y, 50, 50], 'shown': False,
                          'image': '', 'color': '#8E8C98'})
    for i in range(3):
        x = 40 + 120 * i
        nodes.append({'name': f'PanelB_Go[{i}]', 'rect': [x, 840, 100, 100], 'shown': False, 'image': '', 'color': '#3A6FD8'})
        nodes.append({'name': f'PanelBHiki_Go[{i}]', 'rect': [x + 30, 945, 40, 40], 'shown': False, 'image': '', 'color': '#3A6FD8'})
    nodes.append({'name': 'PanelBOpen_Go', 'rect': [460, 840, 180, 140], 'shown': False, 'image': '', 'color': '#232B57'})
    nodes.append({'name': 'PanelA_Go[2]', 'rect': [460, 590, 100, 100], 'shown': False, 'image': '', 'color': '#C9A24E'})
    nodes.append({'name': 'PanelAHiki_Go[2]', 'rect': [580, 620, 40, 40], 'shown': False, 'image': '', 'color': '#C9A24E'})
    nodes.append({'name': 'PanelAOpen_Go', 'rect': [460, 700, 180, 120], 'shown': False, 'image': '', 'color': '#8B5BC9'})
    return nodes


def spare_pickups():
    """Cell "7_5": the pickup objects of items 18-40, grey question-mark tokens in rows of five (no hot spots)."""
    nodes = []
    for j, n in enumerate(range(18, 41)):
        col, row = j % 5, j // 5
        y = 80 + 120 * row + (180 if row >= 3 else 0)  # clear of the crest in the middle of the cell
        nodes.append({'name': f'Item{n}_Ari', 'rect': [70 + 120 * col, y, 80, 80], 'image': f'items/icon/{n}.svg'})
    return nodes


def fields():
    item = {
        'Item_IconBack': [f'Item_IconBack[{i}]' for i in range(10)],
        'Item_Icon': [f'Item_Icon[{i}]' for i in range(10)],
        'item_Flame': [f'item_Flame[{i}]' for i in range(10)],
        'Item_Panel': 'Item_Panel',
        'About_Item': 'About_Item',
        'About_Item_Close': 'About_Item_Close',
        'itemDeepBackButton': 'itemDeepBackButton',
    }
    for k in range(1, 11):
        item[f'item{k}'] = [BLANK] + [f'items/icon/{k + 10 * j}.svg' for j in range(4)] + [BLANK, BLANK]
    item['about_Item_Jp'] = [f'items/closeup/ja/{i}.svg' for i in range(60)]
    item['about_Item_En'] = [f'items/closeup/en/{i}.svg' for i in range(60)]
    coin = [f'pictures/Coin_Sp/{v}.svg' for v in range(4)]
    for d in (2, 3, 4):
        item[f'Coin_Go{d}'] = [f'Coin_Go{d}[{i}]' for i in range(3)]
        for i in (1, 2, 3):
            item[f'Coin{d}_Sp{i}'] = coin
    for suffix in ['', '2', '3', '4']:
        item[f'Set_Go{suffix}'] = [f'Set_Go{suffix}[{i}]' for i in range(6)]
    item['PanelB_Go'] = [f'PanelB_Go[{i}]' for i in range(3)]
    item['PanelBHiki_Go'] = [f'PanelBHiki_Go[{i}]' for i in range(3)]
    item['PanelBOpen_Go'] = 'PanelBOpen_Go'
    item['PanelAOpen_Go'] = 'PanelAOpen_Go'
    item['partial:PanelA_Go'] = {'2': 'PanelA_Go[2]'}
    item['partial:PanelAHiki_Go'] = {'2': 'PanelAHiki_Go[2]'}
    for n in range(18, 41):
        item[f'Item{n}_Ari'] = f'Item{n}_Ari'
    return {'ItemManager': item}


def write(rel, value):
    path = os.path.join(SCENE, rel)
    with open(path, 'w', encoding='utf-8') as fh:
        json.dump(value, fh, ensure_ascii=False, indent=1)
        fh.write('\n')


if __name__ == '__main__':
    write('layers/itembar.json', item_bar())
    write('layers/closeup.json', close_up())
    write('views/7_4.json', {'view': '7_4', 'art': 'views/_spare.svg', 'nodes': spare_mechanisms()})
    write('views/7_5.json', {'view': '7_5', 'art': 'views/_spare.svg', 'nodes': spare_pickups()})
    write('fields/items.json', fields())
    print('inventory content written')
