// Marks where the game's Japanese texts may break: reads a JSON list of texts on standard input and writes
// {text: [offsets]} on standard output, each offset (in UTF-16 code units, as the game indexes strings) the
// start of a phrase after the first. The phrases are budoux's, mended by rules of our own:
// - a break follows every space (but none comes just before one), every list mark 「・」, arrow 「→」,
//   colon 「：」 and dash 「――」, and falls between two bracketed names 「〉〈」;
// - no break inside an item name in 〈〉, a short quotation in 「」 (up to ten characters), or one of the
//   words listed in words.json that budoux would split.
import { readFileSync } from "node:fs";
import { loadDefaultJapaneseParser } from "budoux";

const words = JSON.parse(readFileSync(new URL("./words.json", import.meta.url), "utf8")).unbroken;
const parser = loadDefaultJapaneseParser();
const SPACE = new Set([" ", "\u3000"]);
const AFTER = new Set(["・", "→", "："]);
const SHORT_QUOTE = 10;
// a line never starts with these, nor ends with the openers (the layout keeps the same rules)
const NO_START = new Set([..."、。，．,.・：；:;？！?!ー―～…‥」』）)】〕〉》ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ"]);
const NO_END = new Set([..."「『（(【〔〈《"]);

function spans(text, open, close, longest) {
  const out = [];
  for (let i = text.indexOf(open); i >= 0; i = text.indexOf(open, i + 1)) {
    const j = text.indexOf(close, i + 1);
    if (j > i && j - i - 1 <= longest) out.push([i, j + 1]);
  }
  return out;
}

function boundaries(text) {
  const cuts = new Set();
  let at = 0;
  for (const para of text.split("\n")) {
    let pos = at;
    const phrases = parser.parse(para);
    for (let i = 0; i < phrases.length - 1; i++) {
      pos += phrases[i].length;
      cuts.add(pos);
    }
    for (let i = 0; i < para.length - 1; i++) {
      const c = para[i], next = para[i + 1];
      if (SPACE.has(c) || AFTER.has(c) || (c === "―" && next !== "―") || (c === "〉" && next === "〈")) cuts.add(at + i + 1);
    }
    at += para.length + 1;
    if (at < text.length) cuts.add(at);
  }
  const closed = [...spans(text, "〈", "〉", Infinity), ...spans(text, "「", "」", SHORT_QUOTE)];
  for (const w of words)
    for (let i = text.indexOf(w); i >= 0; i = text.indexOf(w, i + 1)) closed.push([i, i + w.length]);
  for (const [a, b] of closed)
    for (let k = a + 1; k < b; k++) cuts.delete(k);
  return [...cuts]
    .filter((c) => c > 0 && c < text.length && !SPACE.has(text[c]) && text[c] !== "\n" && !NO_START.has(text[c]) && !NO_END.has(text[c - 1]))
    .sort((a, b) => a - b);
}

const texts = JSON.parse(readFileSync(0, "utf8"));
const out = {};
for (const t of texts) out[t] = boundaries(t);
process.stdout.write(JSON.stringify(out));
