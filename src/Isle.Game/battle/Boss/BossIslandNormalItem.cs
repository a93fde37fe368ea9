namespace Isle.Game.Battle;

/// <summary>A tile of the boss island's fighting rows; the last row's tiles carry the outline.</summary>
public sealed class BossIslandNormalItem : BossIslandItemBase
{
    /// <summary>Places the tile in the grid of <paramref name="maxi"/> × <paramref name="maxj"/>: walls on the island's sides and on the side facing the player.</summary>
    public void SetPos(int i, int j, int maxi, int maxj)
    {
        this.i = i;
        this.j = j;
        ChangeCollider(j == 0, false, j == maxj - 1, i == maxi - 1);
    }
}
