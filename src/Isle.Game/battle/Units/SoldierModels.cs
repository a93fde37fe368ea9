using Isle.Game.Island;

namespace Isle.Game.Battle;

/// <summary>The rifleman: only its second renderer shows the side.</summary>
public class Soldier001 : SolderControllerBase
{
    public override void ChangeSolderMaterial(IslandType islandType) =>
        PaintRenderer(1, SolderMaterialTools.Instance.GetSolder001Material(islandType));
}

/// <summary>The amphibious tank: only its first renderer shows the side.</summary>
public class Soldier002 : SolderControllerBase
{
    public override void ChangeSolderMaterial(IslandType islandType) =>
        PaintRenderer(0, SolderMaterialTools.Instance.GetSolder002Material(islandType));
}

/// <summary>The sniper: only its first renderer shows the side.</summary>
public class Soldier003 : SolderControllerBase
{
    public override void ChangeSolderMaterial(IslandType islandType) =>
        PaintRenderer(0, SolderMaterialTools.Instance.GetSolder003Material(islandType));
}

/// <summary>The rocketeer: every side renderer shows the side.</summary>
public class Soldier004 : SolderControllerBase
{
    public override void ChangeSolderMaterial(IslandType islandType) =>
        PaintAllRenderers(SolderMaterialTools.Instance.GetSolder004Material(islandType));
}

/// <summary>The shield guard: every side renderer shows the side.</summary>
public class Soldier005 : SolderControllerBase
{
    public override void ChangeSolderMaterial(IslandType islandType) =>
        PaintAllRenderers(SolderMaterialTools.Instance.GetSolder005Material(islandType));
}

/// <summary>The scout drone: every side renderer shows the side.</summary>
public class Soldier006 : SolderControllerBase
{
    public override void ChangeSolderMaterial(IslandType islandType) =>
        PaintAllRenderers(SolderMaterialTools.Instance.GetSolder006Material(islandType));
}
