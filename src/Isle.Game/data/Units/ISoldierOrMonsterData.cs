namespace Isle.Game.Data;

/// <summary>Marks the records a fighting unit is set up from: armies, monsters and heroes on battle.</summary>
public interface ISoldierOrMonsterData;
