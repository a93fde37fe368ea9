namespace Isle.Engine.Navigation;

/// <summary>
/// The search's open list: a binary min-heap of cell indices ordered by estimated total cost, ties
/// going to the cell nearer the goal. Each cell knows its slot, so a cheaper route found later moves
/// the cell up in place instead of adding it twice.
/// </summary>
internal sealed class NavHeap
{
    private int[] _cells = [];
    private float[] _total = [];
    private float[] _remaining = [];
    private int[] _slotOf = [];

    public int Count { get; private set; }

    /// <summary>Makes room for a grid of <paramref name="cellCount"/> cells; keeps the buffers when they are big enough.</summary>
    public void EnsureCapacity(int cellCount)
    {
        if (_cells.Length >= cellCount) return;
        _cells = new int[cellCount];
        _total = new float[cellCount];
        _remaining = new float[cellCount];
        _slotOf = new int[cellCount];
    }

    public void Clear() => Count = 0;

    /// <summary>Adds a cell reached at <paramref name="cost"/> with <paramref name="remaining"/> estimated still to go.</summary>
    public void Push(int cell, float cost, float remaining)
    {
        _total[cell] = cost + remaining;
        _remaining[cell] = remaining;
        _cells[Count] = cell;
        _slotOf[cell] = Count;
        Count++;
        SiftUp(Count - 1);
    }

    /// <summary>A cell already in the heap has been reached more cheaply, at <paramref name="cost"/>.</summary>
    public void Decrease(int cell, float cost)
    {
        _total[cell] = cost + _remaining[cell];
        SiftUp(_slotOf[cell]);
    }

    public int Pop()
    {
        var top = _cells[0];
        Count--;
        if (Count > 0)
        {
            Place(_cells[Count], 0);
            SiftDown(0);
        }
        return top;
    }

    private bool Before(int a, int b) =>
        _total[a] < _total[b] || (_total[a] == _total[b] && _remaining[a] < _remaining[b]);

    private void SiftUp(int slot)
    {
        var cell = _cells[slot];
        while (slot > 0)
        {
            var parent = (slot - 1) >> 1;
            if (!Before(cell, _cells[parent])) break;
            Place(_cells[parent], slot);
            slot = parent;
        }
        Place(cell, slot);
    }

    private void SiftDown(int slot)
    {
        var cell = _cells[slot];
        while (true)
        {
            var child = 2 * slot + 1;
            if (child >= Count) break;
            if (child + 1 < Count && Before(_cells[child + 1], _cells[child])) child++;
            if (!Before(_cells[child], cell)) break;
            Place(_cells[child], slot);
            slot = child;
        }
        Place(cell, slot);
    }

    private void Place(int cell, int slot)
    {
        _cells[slot] = cell;
        _slotOf[cell] = slot;
    }
}
