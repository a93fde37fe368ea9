using System.Numerics;
using Isle.Engine;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;

namespace Isle.Game.Island;

public sealed partial class IslandItem
{
    /// <summary>Hint on, empty marker off.</summary>
    public void ChangeToMusetTobe()
    {
        IslandMustToBe?.SetActive(true);
        IslandEmpty?.SetActive(false);
    }

    /// <summary>Hint off, empty marker on.</summary>
    public void ChangeToEmpty()
    {
        IslandMustToBe?.SetActive(false);
        IslandEmpty?.SetActive(true);
    }

    public void HideEmpty() => IslandEmpty?.SetActive(false);

    public void ShowEmpty() => IslandEmpty?.SetActive(true);

    /// <summary>Hides the empty marker for good: later shows and hides leave it alone.</summary>
    public void ForgetEmpty()
    {
        IslandEmpty?.SetActive(false);
        IslandEmpty = null;
    }

    public void ShowAllowIslandPos() => ShowIslandPos(IslandMateralTools.Instance.GetIslandAllowMaterial(), blocked: false);

    /// <summary>The blocked marker: red, and crossed out.</summary>
    public void ShowNotAllowIslandPos() => ShowIslandPos(IslandMateralTools.Instance.GetIslandNotAllowMaterial(), blocked: true);

    public void HideIslandPos() => IslandPos?.SetActive(false);

    /// <summary>Starts a correct-position effect under the holder.</summary>
    public void ShowCorrectPos()
    {
        var effect = IslandMateralTools.Instance.GetCorrectPosObject();
        if (effect == null)
        {
            Runtime.Log.Error($"the correct-position effect {IslandMateralTools.correctPosPath} is missing");
            return;
        }
        effect.Transform.SetParent(RightPosContainer, worldPositionStays: false);
        effect.Transform.LocalPosition = Vector3.Zero;
        effect.Transform.LocalScale = Vector3.One;
        correctPosObj = effect;
        isShowCorrectPosEffect = true;
    }

    /// <summary>Ends the effect last shown; any earlier one goes at the next frame.</summary>
    public void HideCorrectPos()
    {
        GameObject.Destroy(correctPosObj);
        correctPosObj = null;
        isShowCorrectPosEffect = false;
    }

    private void ShowIslandPos(Material material, bool blocked)
    {
        IslandPos?.SetActive(true);
        IslandPosBlocked?.SetActive(blocked);
        if (IslandPosMeshRenderer != null) IslandPosMeshRenderer.Material = material;
    }
}
