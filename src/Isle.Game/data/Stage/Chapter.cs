namespace Isle.Game.Data;

/// <summary>One chapter of the campaign ("Json/chapterdata").</summary>
public sealed class Chapter
{
    public int id { get; init; }

    public string name { get; init; } = "";

    /// <summary>Game item of the chapter's picture object on the stage-select screen.</summary>
    public int prefabPathId { get; init; }

    /// <summary>Size of one cell of the chapter's picture pieces, in UI units.</summary>
    public int BlockSize { get; init; }

    /// <summary>File name of the chapter's picture files under "Json/chapter/" and "Json/chapter/region/".</summary>
    public string BlockData { get; init; } = "";

    /// <summary>Game item of the piece tile object.</summary>
    public int BlockprefabPathId { get; init; }

    /// <summary>The anchor on the ship model where this chapter's piece is shown.</summary>
    public string ShipBlockPos { get; init; } = "";

    /// <summary>Treasure of the chapter-completion box.</summary>
    public int Award { get; init; }
}
