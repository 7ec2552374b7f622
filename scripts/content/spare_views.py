#!/usr/bin/env python3
"""Writes the view files of the spare cells of the view grid: the numbered cells that no operation leads to.

Cells "7_2" to "7_5" hold off-stage objects and have view files of their own; they are left alone.
Run from the repository root: python3 scripts/content/spare_views.py
"""
import json, os

views = os.path.join(os.path.dirname(__file__), '..', '..', 'content', 'GameScene', 'views')
names = ['1_21', '4_21'] + ['5_%d' % c for c in range(13, 22)]
names += ['6_%d' % c for c in range(2, 22)] + ['7_%d' % c for c in range(6, 22)] + ['8_%d' % c for c in range(2, 21)]
for n in ['7_2', '7_3', '7_4', '7_5']:
    if not os.path.exists(os.path.join(views, n + '.json')):
        names.append(n)
for n in names:
    with open(os.path.join(views, n + '.json'), 'w') as f:
        json.dump({"view": n, "art": "views/_spare.svg", "nodes": []}, f)
        f.write('\n')
print(len(names), 'spare view files')
