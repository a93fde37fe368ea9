namespace Isle.Engine.Ui;

/// <summary>Whether an image is drawn whole or only the part its fill amount uncovers.</summary>
public enum ImageType
{
    Simple,
    Filled,
}

/// <summary>How a filled image uncovers itself as its fill amount grows from 0 to 1.</summary>
public enum FillMethod
{
    /// <summary>From the left edge (origin 0) or the right edge (origin 1).</summary>
    Horizontal,

    /// <summary>From the bottom edge (origin 0) or the top edge (origin 1).</summary>
    Vertical,

    /// <summary>A full turn about the centre, starting at the bottom (0), right (1), top (2) or left (3).</summary>
    Radial360,
}
