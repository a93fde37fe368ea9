using Isle.Engine.Scene;

namespace Isle.Game.Battle;

/// <summary>
/// A square tile of the boss island at grid row <see cref="i"/> and column <see cref="j"/>, with a
/// wall on each of its four sides that is on where the island's outline ends.
/// </summary>
public class BossIslandItemBase : Behaviour
{
    public int i;
    public int j;

    public GameObject? left;
    public GameObject? top;
    public GameObject? right;
    public GameObject? bottom;

    /// <summary>Switches each side's wall on or off.</summary>
    public void ChangeCollider(bool left, bool top, bool right, bool bottom)
    {
        this.left?.SetActive(left);
        this.top?.SetActive(top);
        this.right?.SetActive(right);
        this.bottom?.SetActive(bottom);
    }
}
