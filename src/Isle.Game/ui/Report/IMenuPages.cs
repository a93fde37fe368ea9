namespace Isle.Game.Ui;

/// <summary>The main menu's pages the loss panel leads to; the main menu provides them.</summary>
public interface IMenuPages
{
    /// <summary>Shows the hero page, with the detail window of <paramref name="heroID"/> open over it (null: the page alone).</summary>
    void OpenHeroPage(int? heroID);

    /// <summary>Shows the shop page.</summary>
    void OpenShopPage();
}
