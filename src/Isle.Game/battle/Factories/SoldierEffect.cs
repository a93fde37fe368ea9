namespace Isle.Game.Battle;

/// <summary>The effects a unit can appear with.</summary>
public enum SoldierEffect
{
    /// <summary>The light a new or revived unit appears in.</summary>
    Resurrection = 0,
}
