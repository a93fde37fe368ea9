"""Stage puzzles as exact covers: load the campaign's maps and blocks, lay blocks, count solutions."""
import json
import os

SIZE = 10
ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
JSON_DIR = os.path.join(ROOT, "content", "Json")


def load(name):
    with open(os.path.join(JSON_DIR, name), encoding="utf-8") as f:
        return json.load(f)


def land(grid):
    return [(i, j) for i in range(len(grid)) for j in range(len(grid[i])) if grid[i][j] == 1]


def normalise(cells):
    r0 = min(r for r, _ in cells)
    c0 = min(c for _, c in cells)
    return tuple(sorted((r - r0, c - c0) for r, c in cells))


def turns_and_mirrors(shape):
    """Every shape the given one becomes when turned or mirrored, itself included."""
    out = set()
    cells = list(shape)
    for _ in range(4):
        cells = [(c, -r) for r, c in cells]
        out.add(normalise(cells))
        out.add(normalise([(r, -c) for r, c in cells]))
    return out


def placements(cells, target):
    """Every frame placement of the block's cells (unturned) that lies on target cells only, as frozensets."""
    shape = normalise(cells)
    height = max(r for r, _ in shape) + 1
    width = max(c for _, c in shape) + 1
    found = []
    for top in range(SIZE - height + 1):
        for left in range(SIZE - width + 1):
            laid = frozenset((r + top, c + left) for r, c in shape)
            if laid <= target:
                found.append(laid)
    return found


def count_solutions(target, blocks, limit=2):
    """The number of ways to lay every block once over exactly the target cells, counted up to limit."""
    options = [placements(b, target) for b in blocks]
    by_cell = {cell: [] for cell in target}
    for k, opts in enumerate(options):
        for laid in opts:
            for cell in laid:
                by_cell[cell].append((k, laid))

    def search(covered, used):
        if len(covered) == len(target):
            return 1 if used == (1 << len(blocks)) - 1 else 0
        best, best_opts = None, None
        for cell in target:
            if cell in covered:
                continue
            opts = [(k, laid) for k, laid in by_cell[cell] if not used & (1 << k) and not laid & covered]
            if best_opts is None or len(opts) < len(best_opts):
                best, best_opts = cell, opts
                if not opts:
                    return 0
        total = 0
        for k, laid in best_opts:
            total += search(covered | laid, used | (1 << k))
            if total >= limit:
                break
        return total

    return search(frozenset(), 0)


def extra_places(target, blocks):
    return sum(len(placements(b, target)) - 1 for b in blocks)


def campaign():
    """Each stage as (stage id, chapter, map record, target cells, [(block record, cells)])."""
    maps = {m["id"]: m for m in load("mapdata.json")}
    blocks = {b["id"]: b for b in load("blockdata.json")}
    stages = []
    for stage in load("levelplan.json"):
        m = maps[stage["MapDataId"]]
        start = set(land(m["initBlock"]))
        target = frozenset(cell for cell in land(m["MapData"]) if cell not in start)
        records = [blocks[int(t)] for t in m["blockValue"].split(",")]
        stages.append((stage["id"], stage["Chapter"], m, target, [(b, land(b["BlockDataList"])) for b in records]))
    return stages
