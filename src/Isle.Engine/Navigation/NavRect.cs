namespace Isle.Engine.Navigation;

/// <summary>
/// A box as the walkable grid sees it: its footprint on the ground plane (world x and z), heights left out.
/// </summary>
public readonly record struct NavRect(float MinX, float MinZ, float MaxX, float MaxZ)
{
    /// <summary>Finite corners with the lowest corner first; anything else is skipped by a scan.</summary>
    public bool IsValid =>
        float.IsFinite(MinX) && float.IsFinite(MinZ) && float.IsFinite(MaxX) && float.IsFinite(MaxZ) && MinX <= MaxX && MinZ <= MaxZ;
}
