using System.Globalization;
using Isle.Engine;
using Isle.Game.Data;

namespace Isle.Game.Editor;

// The stage's blocks: add, remove, renumber and choose.
public sealed partial class MapMakerUI
{
    /// <summary>The line written when a block is renumbered to an id the stage already has.</summary>
    public const string TakenKeyMessage = "原始的KEY已经存在";

    /// <summary>
    /// Adds an empty resource block under the first id that no saved block and no block of this stage
    /// has (and that is not 1, the id of the player's own island in a stage), and chooses it.
    /// </summary>
    public void AddBlock()
    {
        var data = MakeMapData.Instance;
        var k = data.GetSingleBlockID();
        // Past the saved blocks too: an id another saved stage owns would have its grid overwritten on saving.
        while (currentData.blocks.ContainsKey(k) || data.IsSavedBlockID(k) || k == StageLayoutCheck.PlayerIslandID) k++;
        currentData.blocks.Add(k, new BlockRecord { id = k });
        _blockSelector.Options.Add(Text(k));
        _blockSelector.SetValueWithoutNotify(_blockSelector.Options.Count - 1);
        BlockValueChange(_blockSelector.Value);
        Say($"block {k} added: draw it on the cells");
    }

    /// <summary>Removes the chosen block from the stage (its saved record stays) and chooses the one before it.</summary>
    public void RemoveBlock()
    {
        if (_blockSelector.Options.Count == 0) return;
        var index = Math.Clamp(_blockSelector.Value, 0, _blockSelector.Options.Count - 1);
        if (int.TryParse(_blockSelector.Options[index], NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)) currentData.blocks.Remove(id);
        _blockSelector.Options.RemoveAt(index);
        _blockSelector.SetValueWithoutNotify(_blockSelector.Options.Count == 0 ? 0 : Math.Max(0, index - 1));
        BlockValueChange(_blockSelector.Value);
        Say($"block {id} removed from the stage");
    }

    /// <summary>Renumbers the chosen block to the typed id; an id the stage already has is refused.</summary>
    public void BlockIDChange(string text)
    {
        if (!int.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n))
        {
            if (text.Trim().Length > 0) SayError($"\"{text}\" is not a block id: type a whole number");
            return;
        }
        var index = _blockSelector.Value;
        if (index < 0 || index >= _blockSelector.Options.Count) return;
        if (currentData.blocks.ContainsKey(n))
        {
            Runtime.Log.Error(TakenKeyMessage);
            SayError(TakenKeyMessage);
            return;
        }
        var old = currentBlockID;
        if (!currentData.blocks.Remove(old, out var block)) return;
        currentData.blocks.Insert(index, n, block);
        _blockSelector.Options[index] = Text(n);
        _blockSelector.RefreshShownValue();
        RefreshCells(GetSavedComponent<Isle.Engine.Ui.Toggle>("tog_ShowAll")?.IsOn ?? false);
        ReportCheck();
        Say($"block {old} is now block {n}");
    }

    /// <summary>A cell was clicked in the blocks mode with no block to draw on.</summary>
    public void AskForABlock() => SayError("the stage has no block to draw on: press + block first");

    /// <summary>The chosen block is previewed and every cell repainted for it.</summary>
    public void BlockValueChange(int index)
    {
        _blockSelector.RefreshShownValue();
        PreviewIslandController.Instance?.LoadMap(CurrentGrid ?? EditorGrid.New());
        RefreshCells(GetSavedComponent<Isle.Engine.Ui.Toggle>("tog_ShowAll")?.IsOn ?? false);
        ReportCheck();
    }

    /// <summary>The block list shows the stage's blocks in the order they were added.</summary>
    private void FillBlockSelector()
    {
        _blockSelector.Options.Clear();
        foreach (var id in currentData.blocks.Keys) _blockSelector.Options.Add(Text(id));
        _blockSelector.SetValueWithoutNotify(Math.Clamp(_blockSelector.Value, 0, Math.Max(0, _blockSelector.Options.Count - 1)));
    }

    private static string Text(int id) => id.ToString(CultureInfo.InvariantCulture);
}
