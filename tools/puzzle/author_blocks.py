"""Re-cuts stage puzzles. explore tries random cuts of each named stage's cells to cover (the
outline outside the starting island) into blocks of about the stage's block sizes, keeps the cuts
the blocks lay in one way only and that hold a look-alike pair, and saves one cut for each score of
extra places found (the sum over the blocks of the places each fits on its own, less one).
explore-outlines also grows a new outline of as many cells for each try. apply writes the chosen
cuts (and their outlines) into content/Json/blockdata.json and mapdata.json, each block at its old
top-left corner.

usage: python3 tools/puzzle/author_blocks.py explore SECONDS FOUND.json STAGE...
       python3 tools/puzzle/author_blocks.py explore-outlines SECONDS FOUND.json STAGE...
       python3 tools/puzzle/author_blocks.py apply FOUND.json STAGE=SCORE...
"""
import json
import random
import re
import sys
import time

from puzzle_lib import SIZE, JSON_DIR, campaign, land, count_solutions, extra_places, normalise, placements, turns_and_mirrors

NEIGHBOURS = ((1, 0), (-1, 0), (0, 1), (0, -1))


def grow(free, size, rng, compactness):
    """A connected piece of the given size grown in the free cells from their most hemmed-in cell, or None."""
    tightest = min(sum((r + dr, c + dc) in free for dr, dc in NEIGHBOURS) for r, c in free)
    starts = [cell for cell in free if sum((cell[0] + dr, cell[1] + dc) in free for dr, dc in NEIGHBOURS) == tightest]
    piece = {rng.choice(starts)}
    while len(piece) < size:
        frontier = [(r + dr, c + dc) for r, c in piece for dr, dc in NEIGHBOURS if (r + dr, c + dc) in free - piece]
        if not frontier:
            return None
        if rng.random() < compactness:
            most = max(sum((r + dr, c + dc) in piece for dr, dc in NEIGHBOURS) for r, c in frontier)
            frontier = [(r, c) for r, c in frontier if sum((r + dr, c + dc) in piece for dr, dc in NEIGHBOURS) == most]
        piece.add(rng.choice(frontier))
    return piece


def look_alike_of(piece, free, rng):
    """A turned or mirrored copy of the piece (never the same shape) laid on free cells, or None."""
    shape = normalise(piece)
    spots = [laid for other in turns_and_mirrors(shape) - {shape} for laid in placements(other, free)]
    return set(rng.choice(spots)) if spots else None


def cut(target, sizes, rng, compactness):
    """
    One random cut of the target cells into connected pieces of the given sizes, or None. When two
    pieces have the same size, the second of the first such pair is a turned or mirrored copy of the first.
    """
    free = set(target)
    pieces = [None] * len(sizes)
    order = sorted(range(len(sizes)), key=lambda _: rng.random())
    pair = next(((a, b) for a in order for b in order if a != b and sizes[a] == sizes[b]), None)
    if pair is not None:
        order = [pair[0], pair[1]] + [k for k in order if k not in pair]
    for k in order:
        if not free:
            return None
        if pair is not None and k == pair[1]:
            piece = look_alike_of(pieces[pair[0]], free, rng)
        else:
            piece = grow(free, sizes[k], rng, compactness)
        if piece is None:
            return None
        free -= piece
        pieces[k] = sorted(piece)
    return pieces


def sizes_near(old_sizes, least, rng):
    """Block sizes summing to the old total, each within two of its old size and at least its least; often with a pair of equal sizes."""
    sizes = list(old_sizes)
    for _ in range(rng.randrange(4)):
        a, b = rng.sample(range(len(sizes)), 2)
        if sizes[a] - 1 >= max(least[a], old_sizes[a] - 2) and sizes[b] + 1 <= old_sizes[b] + 2:
            sizes[a] -= 1
            sizes[b] += 1
    if len(set(sizes)) == len(sizes) and rng.random() < 0.8:
        a, b = rng.sample(range(len(sizes)), 2)
        gap = sizes[a] - sizes[b]
        if abs(gap) <= 2 and gap % 2 == 0 and min(sizes[a], sizes[b]) + abs(gap) // 2 >= 3:
            sizes[a] -= gap // 2
            sizes[b] += gap // 2
    return sizes if all(s >= l for s, l in zip(sizes, least)) else list(old_sizes)


def span(cells):
    return (max(r for r, _ in cells) - min(r for r, _ in cells) + 1, max(c for _, c in cells) - min(c for _, c in cells) + 1)


def has_look_alikes(pieces):
    shapes = [normalise(p) for p in pieces]
    return any(shapes[a] != shapes[b] and shapes[b] in turns_and_mirrors(shapes[a])
               for a in range(len(shapes)) for b in range(a + 1, len(shapes)))


def units_on(record):
    text = record.get("monster") or ""
    return sum(int(piece.split(",")[1]) for piece in text.split(":") if piece.strip())


def outline_near(start, target, rng):
    """
    A new outline of as many cells to cover as the old one: land grown out from the starting
    island, compactly, inside the old outline's box widened by one cell each way.
    """
    cells = start | target
    top, bottom = max(min(r for r, _ in cells) - 1, 0), min(max(r for r, _ in cells) + 1, SIZE - 1)
    left, right = max(min(c for _, c in cells) - 1, 0), min(max(c for _, c in cells) + 1, SIZE - 1)
    grown = set()
    while len(grown) < len(target):
        frontier = [(r + dr, c + dc) for r, c in start | grown for dr, dc in NEIGHBOURS
                    if top <= r + dr <= bottom and left <= c + dc <= right and (r + dr, c + dc) not in start | grown]
        most = max(sum((r + dr, c + dc) in start | grown for dr, dc in NEIGHBOURS) for r, c in frontier)
        if rng.random() < 0.6:
            frontier = [(r, c) for r, c in frontier if sum((r + dr, c + dc) in start | grown for dr, dc in NEIGHBOURS) == most]
        grown.add(rng.choice(frontier))
    return frozenset(grown)


def explore(start, target, blocks, seconds, rng, new_outlines):
    """
    Every extra-places score found for a cut with one solution and a look-alike pair: score ->
    (cells to cover, pieces). With new_outlines, each try first grows a new outline.
    """
    old_sizes = [len(cells) for _, cells in blocks]
    least = [max(3, units_on(record)) for record, _ in blocks]
    widest = max(max(max(span(cells)) for _, cells in blocks), 4)
    found = {}
    deadline = time.time() + seconds
    old_target = target
    while time.time() < deadline:
        if new_outlines:
            target = outline_near(start, old_target, rng)
        pieces = cut(target, sizes_near(old_sizes, least, rng), rng, rng.random())
        if pieces is None or any(max(span(p)) > widest for p in pieces):
            continue
        if len({normalise(p) for p in pieces}) < len(pieces) or not has_look_alikes(pieces):
            continue
        score = extra_places(target, pieces)
        if score in found or count_solutions(target, pieces) != 1:
            continue
        found[score] = (sorted(target), pieces)
    return found


def moved_to(cells, old_cells):
    """The piece's shape with its top-left corner at the old block's, kept inside the frame."""
    shape = normalise(cells)
    height, width = span(shape)
    top = min(min(r for r, _ in old_cells), SIZE - height)
    left = min(min(c for _, c in old_cells), SIZE - width)
    return [(r + top, c + left) for r, c in shape]


def write_grids(table, field, new_cells_by_id):
    """Rewrites the named grid of each listed record of the table, leaving the file's layout as it is."""
    path = f"{JSON_DIR}/{table}"
    with open(path, encoding="utf-8") as f:
        lines = f.read().split("\n")
    block_id = None
    for n, line in enumerate(lines):
        found = re.match(r'\s*"id": "?(\d+)"?,', line)
        if found:
            block_id = found.group(1)
        if f'"{field}"' in line and block_id in new_cells_by_id:
            cells = set(new_cells_by_id[block_id])
            for i in range(SIZE):
                row = lines[n + 1 + i]
                indent = row[: len(row) - len(row.lstrip())]
                ending = "," if i < SIZE - 1 else ""
                lines[n + 1 + i] = indent + "[" + ",".join("1" if (i, j) in cells else "0" for j in range(SIZE)) + "]" + ending
    with open(path, "w", encoding="utf-8") as f:
        f.write("\n".join(lines))


def main(args):
    """explore SECONDS FOUND.json STAGE...: finds cuts; apply FOUND.json STAGE=SCORE...: writes the chosen ones."""
    stages = {stage_id: (record, target, blocks) for stage_id, _, record, target, blocks in campaign()}
    if args[0] in ("explore", "explore-outlines"):
        seconds, path = float(args[1]), args[2]
        found = {}
        for stage_id in map(int, args[3:]):
            record, target, blocks = stages[stage_id]
            start = frozenset(land(record["initBlock"]))
            found[stage_id] = explore(start, target, blocks, seconds, random.Random(stage_id), args[0] == "explore-outlines")
            print(f"stage {stage_id}: {len(target)} cells, scores {sorted(found[stage_id])}", flush=True)
        with open(path, "w", encoding="utf-8") as f:
            json.dump(found, f)
        return
    with open(args[1], encoding="utf-8") as f:
        found = json.load(f)
    chosen = {}
    outlines = {}
    for arg in args[2:]:
        stage_id, score = arg.split("=")
        record, _, blocks = stages[int(stage_id)]
        cells, pieces = found[stage_id][score]
        target = frozenset(tuple(cell) for cell in cells)
        outlines[record["id"]] = target | set(land(record["initBlock"]))
        pieces = [[tuple(cell) for cell in piece] for piece in pieces]
        places = [len(placements(p, target)) for p in pieces]
        print(f"stage {stage_id}: {score} extra places, places per block {places}, sizes {[len(p) for p in pieces]}")
        for (record, old_cells), piece in zip(blocks, pieces):
            chosen[str(record["id"])] = moved_to(piece, old_cells)
    write_grids("blockdata.json", "BlockDataList", chosen)
    write_grids("mapdata.json", "MapData", outlines)


if __name__ == "__main__":
    main(sys.argv[1:])
