"""Drawing vocabularies: the Doc classes, palettes, gradients, effects and small strokes a family of drawings is
written in. A kit draws no object of the house; objects/ does, in whichever kit suits it, and any generator may
import any kit (`from kits import carved`), so an object is never redrawn because its kit lives elsewhere."""
