using Isle.Engine;

namespace Tessaly;

/// <summary>The screen's shape.</summary>
public sealed class ScreenTools : SingletonBase<ScreenTools>
{
    /// <summary>
    /// True on a tall notch-type screen: height ÷ width greater than 2.0. A plain 18:9 screen
    /// (1080 × 2160, exactly 2.0) is not one; 19.5:9 (1080 × 2340) is.
    /// </summary>
    public bool IsLiuHaiPing()
    {
        var platform = Runtime.Platform;
        return (float)platform.ScreenHeight / platform.ScreenWidth > 2.0f;
    }
}
