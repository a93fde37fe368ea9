using System.Numerics;

namespace Isle.Game.Battle;

/// <summary>
/// Lays the boss island's units out in rows, bosses first, then the monster groups largest first.
/// Each row fills outwards from the centre, alternating right and left (the first unit goes right);
/// an odd number of units still to place in a row puts one in the centre, an even number shifts the
/// units toward the centre so the row stays balanced. A row is full once both sides reach the borders.
/// </summary>
public sealed class BossIslandLayout
{
    public float minLineWidth = 1.5f;
    public float leftBorder = -8f;
    public float rightBorder = 8f;
    public float currentLeft;
    public float currentRight;

    /// <summary>z of the current row.</summary>
    public float lineNum;

    /// <summary>z offset of every row: 0 on a small island, −6 on a large one.</summary>
    public float lineOffset;

    public bool isleft;
    public bool isCenter = true;

    /// <summary>How many units still count for centring the current row.</summary>
    public int bossCahechNum;

    private int _bossesPlaced;

    /// <summary>A new stage: empty rows, the centre free, the first unit going right.</summary>
    public void Reset()
    {
        currentLeft = currentRight = lineNum = 0;
        bossCahechNum = 0;
        _bossesPlaced = 0;
        isleft = false;
        isCenter = true;
    }

    /// <summary>The stage's bosses are about to arrive; <paramref name="bossCount"/> is this stage's number of bosses.</summary>
    public void BeginBosses(int bossCount)
    {
        bossCahechNum = bossCount;
        _bossesPlaced = 0;
    }

    /// <summary>The local position of the next boss, of volume <paramref name="volume"/>.</summary>
    public Vector3 PlaceBoss(float volume)
    {
        float x;
        if (bossCahechNum % 2 == 1 && isCenter)
        {
            isCenter = false;
            x = 0;
        }
        else
        {
            x = NextSide(volume);
            if (bossCahechNum % 2 == 0) x += isleft ? 1 : -1;
        }
        var position = Here(x);
        isleft = !isleft;
        _bossesPlaced++;
        if (RowIsFull)
        {
            NewRow(volume);
            bossCahechNum -= _bossesPlaced;
        }
        return position;
    }

    /// <summary>A monster group of <paramref name="num"/> is about to arrive.</summary>
    public MonsterGroupLayout BeginMonsterGroup(int num) => new(num, num + bossCahechNum);

    /// <summary>The local position of the group's next monster, of volume <paramref name="volume"/>.</summary>
    public Vector3 PlaceMonster(MonsterGroupLayout group, float volume)
    {
        float x;
        if (group.rowCount % 2 == 1 && isCenter && currentLeft == 0 && currentRight == 0)
        {
            isCenter = false;
            x = 0;
        }
        else
        {
            x = NextSide(volume);
            if (group.rowCount % 2 == 0) x += isleft ? volume / 2 : -volume / 2;
        }
        var position = Here(x);
        isleft = !isleft;
        group.placed++;
        if (RowIsFull)
        {
            if (!group.wrapped)
            {
                group.rowCount += bossCahechNum;
                group.wrapped = true;
            }
            NewRow(Math.Max(volume, minLineWidth));
            EndRowFor(group);
        }
        if (currentLeft == 0 || currentRight == 0) return position;
        if (group.placed == group.num) LeaveGapAfter(group, volume / 2);
        return position;
    }

    /// <summary>Half a volume of space on both sides before the next group, or a new row when that would pass a border.</summary>
    private void LeaveGapAfter(MonsterGroupLayout group, float half)
    {
        if (currentLeft - half > leftBorder && currentRight + half < rightBorder)
        {
            currentLeft -= half;
            currentRight += half;
            return;
        }
        NewRow(Math.Max(half, minLineWidth));
        EndRowFor(group);
    }

    private void EndRowFor(MonsterGroupLayout group)
    {
        group.rowCount -= group.placed;
        bossCahechNum = group.rowCount;
    }

    /// <summary>Moves the cursor of the side whose turn it is outwards by <paramref name="volume"/> and returns it.</summary>
    private float NextSide(float volume)
    {
        if (isleft) return currentLeft -= volume;
        return currentRight += volume;
    }

    private bool RowIsFull => currentLeft <= leftBorder && currentRight >= rightBorder;

    private void NewRow(float advance)
    {
        currentLeft = currentRight = 0;
        lineNum += advance;
        isCenter = true;
    }

    private Vector3 Here(float x) => new(x, 0, lineNum + lineOffset);
}

/// <summary>The layout state of one monster group: its size, the units counted for its row, how many are placed.</summary>
public sealed class MonsterGroupLayout(int num, int rowCount)
{
    public int num { get; } = num;

    /// <summary>Units counted for centring the group's current row: odd puts one in the centre.</summary>
    public int rowCount = rowCount;

    public int placed;

    /// <summary>The group has already taken over the boss count once on a full row.</summary>
    public bool wrapped;
}
