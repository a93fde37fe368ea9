/*
 * Checks how a panel files its controls by name when it is built, and how that index behaves
 * afterwards. Build takes pairs of a child name and a function that fits out the child; the name's
 * prefix decides the kind, and GetSavedComponent looks in the map of the kind asked for. The later
 * tests cover what the first pass leaves out: hidden children, repeated names, and rows added or
 * destroyed at run time.
 */
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Tests.Core.Resources;
using static Isle.Game.Tests.Core.Ui.TestPanel;

namespace Isle.Game.Tests.Core.Ui;

public sealed class UIBaseIndexTests : ContentTestBase
{
    [Fact]
    public void Controls_are_indexed_by_a_prefix_anywhere_in_the_name_each_kind_in_its_own_map()
    {
        var panel = Build(
            ("Top_btn_Close", MakeButton), ("txt_Title", MakeText), ("img_Icon", MakeImage), ("tog_Sound", MakeToggle),
            ("sli_Volume", MakeSlider), ("cv_Fade", MakeGroup), ("con_Rows", MakePlain), ("Decoration", MakeImage));

        Assert.NotNull(panel.GetSavedComponent<Button>("Top_btn_Close"));
        Assert.NotNull(panel.GetSavedComponent<Text>("txt_Title"));
        Assert.NotNull(panel.GetSavedComponent<Image>("img_Icon"));
        Assert.NotNull(panel.GetSavedComponent<Toggle>("tog_Sound"));
        Assert.NotNull(panel.GetSavedComponent<Slider>("sli_Volume"));
        Assert.NotNull(panel.GetSavedComponent<CanvasGroup>("cv_Fade"));
        Assert.Same(panel.Child("con_Rows").Transform, panel.GetSavedComponent<Transform>("con_Rows"));
        // Eight children are built, but Decoration carries no known prefix, so its image is left
        // out and seven entries remain.
        Assert.Equal(7, panel.IndexedCount);
    }

    [Fact]
    public void A_name_with_two_prefixes_is_a_button_and_an_image_under_that_one_name()
    {
        // The name holds both btn_ and img_, and the child has both components, so one object gets
        // an entry in two maps.
        var panel = Build(("btn_img_HeroInfoSel", MakeButtonImage));

        Assert.NotNull(panel.GetSavedComponent<Button>("btn_img_HeroInfoSel"));
        Assert.NotNull(panel.GetSavedComponent<Image>("btn_img_HeroInfoSel"));
    }

    [Fact]
    public void A_control_is_found_only_in_the_map_of_its_own_kind()
    {
        var panel = Build(("txt_HeroInfoHp", MakeText));

        Assert.Null(panel.GetSavedComponent<Button>("txt_HeroInfoHp"));
        Assert.Null(panel.GetSavedComponent<GameObject>("txt_HeroInfoHp"));
    }

    [Fact]
    public void A_control_inactive_at_creation_is_not_indexed_and_stays_unknown_when_shown_later()
    {
        var panel = Build(("txt_Later", MakeHidden));
        // Activating the child does not index it, so SetText finds no entry and the text keeps its
        // empty value.
        panel.Child("txt_Later").SetActive(true);

        panel.SetText("txt_Later", "hello");

        Assert.Null(panel.GetSavedComponent<Text>("txt_Later"));
        Assert.Equal("", panel.Child("txt_Later").GetComponent<Text>()!.Value);
    }

    [Fact]
    public void Of_two_controls_of_one_kind_under_one_name_the_first_is_kept()
    {
        var panel = Build(("txt_Same", MakeText), ("txt_Same", MakeText));
        // Both children share a name, so the first is fetched by its position under the panel and
        // not by name.
        var first = panel.Transform.GetChild(0).GameObject.GetComponent<Text>();

        Assert.Same(first, panel.GetSavedComponent<Text>("txt_Same"));
    }

    [Fact]
    public void A_row_made_at_run_time_is_indexed_on_request_and_destroyed_with_every_map_it_is_in()
    {
        var panel = Build();
        var row = new GameObject("btn_img_Row");
        row.Transform.SetParent(panel.Transform, worldPositionStays: false);
        // The components must be on the row before AddSavedComponent runs, since that call looks
        // for them to fill the maps.
        MakeButtonImage(row);

        panel.AddSavedComponent(row.Transform);
        Assert.NotNull(panel.GetSavedComponent<Button>("btn_img_Row"));
        Assert.NotNull(panel.GetSavedComponent<Image>("btn_img_Row"));

        panel.DestroySavedComponent("btn_img_Row");
        // A frame is run before IsDestroyed is read, so the test does not require the object to go
        // at the moment of the call.
        StepFrame();

        Assert.True(row.IsDestroyed);
        Assert.Null(panel.GetSavedComponent<Button>("btn_img_Row"));
        Assert.Null(panel.GetSavedComponent<Image>("btn_img_Row"));
    }
}
