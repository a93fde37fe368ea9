namespace Isle.Game.Battle;

/// <summary>A tile of the boss island away from its fighting edge.</summary>
public sealed class BossIslandBlackItem : BossIslandItemBase
{
    /// <summary>Places the tile in the grid of <paramref name="maxj"/> columns: walls on the island's sides and its far side.</summary>
    public void SetPos(int i, int j, int maxj)
    {
        this.i = i;
        this.j = j;
        ChangeCollider(j == 0, i == 0, j == maxj - 1, false);
    }
}
