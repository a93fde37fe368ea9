/*
 * Makes the opening of save files fail and checks that the first failure shows the banner with the
 * folder's path for its set time, and that a later failure stays silent.
 */
using Isle.Engine;
using Isle.Game.Player;
using Isle.Game.Ui;
using Tessaly;

namespace Isle.Game.Tests.Ui;

/// <summary>The data folder cannot be written (read-only): the player is told once, on screen, that progress is not saved and where.</summary>
public sealed class SaveFailureBannerTests : HubTestBase
{
    [Fact]
    public void The_first_failed_save_shows_the_banner_once_with_the_folder()
    {
        var banner = Runtime.Scene.FindByName("SaveFailureBanner")!.GetComponent<SaveFailureBanner>()!;
        var panel = banner.panel!.GameObject;
        RunFor(1);
        Assert.False(panel.ActiveSelf);

        // Replaced after the quiet first second, so the next save, caused by passing a guide, is
        // the first to fail.
        IOTools.Instance.OpenTemporaryFile = path => throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.");
        PlayerDataCtl.Instance.PassGuide(1);
        RunFor(1);

        Assert.True(panel.ActiveInHierarchy);
        Assert.Equal(1f, banner.panel.Alpha);
        var folder = Path.Combine(DataPath, "Datas");
        Assert.Equal(SaveFailureBanner.MessageFor(folder), banner.message!.Value);

        // Runs past the showing time; the second guide then fails to save as well, but the panel
        // must stay hidden.
        RunFor(SaveFailureBanner.ShowSeconds + 1);
        Assert.False(panel.ActiveSelf);
        PlayerDataCtl.Instance.PassGuide(2);
        RunFor(1);
        Assert.False(panel.ActiveSelf);
    }
}
