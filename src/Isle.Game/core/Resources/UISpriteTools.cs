using Isle.Engine.Rendering;

namespace Tessaly;

/// <summary>The two block-slot sprites of the stage HUD, loaded once when the service is made.</summary>
public sealed class UISpriteTools : SingletonBase<UISpriteTools>
{
    public Sprite? BlockSlot_blockFinish { get; private set; }

    public Sprite? BlockSlot_blockNormal { get; private set; }

    protected override void Init()
    {
        BlockSlot_blockFinish = ResourceLoadTools.Instance.Load<Sprite>("Textures/UI/blockFinish");
        BlockSlot_blockNormal = ResourceLoadTools.Instance.Load<Sprite>("Textures/UI/blockNormal");
    }
}
