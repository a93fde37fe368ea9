/*
 * Checks how a panel lets its callers reach named controls: adding listeners, changing values,
 * showing and hiding, and reporting unknown names. The constructor switches debug mode on and
 * builds one panel of six controls; xUnit makes a new instance for each test case, so changes to
 * that panel do not carry over. Tests act on it by control name and read the result from the
 * control or from ErrorLines. Two tests switch debug mode off midway and build another panel after
 * that restart.
 */
using Isle.Engine;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Tests.Core.Resources;
using Tessaly;
using static Isle.Game.Tests.Core.Ui.TestPanel;

namespace Isle.Game.Tests.Core.Ui;

public sealed class UIBaseAccessTests : ContentTestBase
{
    private readonly TestPanel _panel;

    public UIBaseAccessTests()
    {
        // The restart comes before Build, so that the panel is made in the game that runs with the
        // new setting.
        UseDebugMode(true);
        _panel = Build(("btn_Go", MakeButton), ("txt_Name", MakeText), ("img_Icon", MakeImage), ("sli_Bar", MakeSlider), ("tog_On", MakeToggle), ("con_Box", MakePlain));
    }

    [Fact]
    public void A_second_click_listener_replaces_the_first()
    {
        var calls = new List<string>();
        _panel.AddClickListener("btn_Go", () => calls.Add("first"));
        _panel.AddClickListener("btn_Go", () => calls.Add("second"));

        _panel.GetSavedComponent<Button>("btn_Go")!.OnClick.Invoke();

        Assert.Equal(["second"], calls);
    }

    [Fact]
    public void Toggle_listeners_add_up_and_hear_a_change_made_by_name()
    {
        var calls = new List<string>();
        _panel.AddOnToggleValueChange("tog_On", on => calls.Add($"a:{on}"));
        _panel.AddOnToggleValueChange("tog_On", on => calls.Add($"b:{on}"));

        _panel.ChangeToggleValue("tog_On", true);

        Assert.Equal(["a:True", "b:True"], calls);
    }

    /// <summary>
    /// Out-of-range values are pulled to the nearer end: 1.7 reads back as 1 and -0.2 as 0, while
    /// 0.25 comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData(1.7f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(0.25f, 0.25f)]
    public void Slider_values_are_kept_between_0_and_1(float set, float expected)
    {
        _panel.SetSliderValue("sli_Bar", set);

        Assert.Equal(expected, _panel.GetSliderValue("sli_Bar"));
    }

    [Fact]
    public void A_slider_that_is_not_indexed_reads_0()
    {
        Assert.Equal(0f, _panel.GetSliderValue("sli_Missing"));
        Assert.Contains(ErrorLines, l => l.EndsWith("进度条名称不存在sli_Missing", StringComparison.Ordinal));
    }

    [Fact]
    public void A_new_sprite_is_shown_at_its_own_size()
    {
        _panel.ChangeImageSprite("img_Icon", Sprite.Filled("icon", 64, 32, Color.White));

        Assert.Equal(new System.Numerics.Vector2(64, 32), _panel.GetSavedComponent<Image>("img_Icon")!.RectTransform.Rect.Size);
    }

    [Fact]
    public void A_disabled_image_is_drawn_grey_until_enabled_again()
    {
        Runtime.Resources.RegisterAsset(UIBase.UIGreyMaterialPath, Image.CreateGreyMaterial);
        var image = _panel.GetSavedComponent<Image>("img_Icon")!;

        _panel.DisableUIImage("img_Icon");
        Assert.True(image.IsGrey);

        _panel.EnableUIImage("img_Icon");
        Assert.False(image.IsGrey);
    }

    [Fact]
    public void ShowUI_and_HideUI_switch_the_object_of_the_control_of_the_asked_kind()
    {
        // The type argument picks the map to search: con_Box is held as a Transform and txt_Name
        // as a Text, so each must be asked for by that kind.
        _panel.HideUI<Transform>("con_Box");
        _panel.HideUI<Text>("txt_Name");
        Assert.False(_panel.Child("con_Box").ActiveSelf);
        Assert.False(_panel.Child("txt_Name").ActiveSelf);

        _panel.ShowUI<Transform>("con_Box");
        Assert.True(_panel.Child("con_Box").ActiveSelf);

        _panel.HidePanel();
        Assert.False(_panel.GameObject.ActiveSelf);
        _panel.ShowPanel();
        Assert.True(_panel.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Each row pairs the end of the expected error with a call that causes it. The last row names
    /// a control that does exist, but as a Text, so asking for a Button must fail too.
    /// </summary>
    public static TheoryData<string, Action<TestPanel>> MissingNames => new()
    {
        { "按钮名称不存在btn_No", p => p.AddClickListener("btn_No", () => { }) },
        { "进度条名称不存在sli_No", p => p.SetSliderValue("sli_No", 1) },
        { "开关名称不存在tog_No", p => p.AddOnToggleValueChange("tog_No", _ => { }) },
        { "图片组件不存在img_No", p => p.ChangeImageFillAmount("img_No", 1) },
        { "文本组件不存在txt_No", p => p.SetText("txt_No", "x") },
        { "对应组件不存在con_No", p => p.ShowUI<Transform>("con_No") },
        { "对应组件不存在txt_Name", p => p.ShowUI<Button>("txt_Name") },
    };

    [Theory]
    [MemberData(nameof(MissingNames))]
    public void A_name_that_is_not_indexed_is_reported_in_debug_mode_only(string message, Action<TestPanel> call)
    {
        call(_panel);
        Assert.Contains(ErrorLines, l => l.EndsWith(message, StringComparison.Ordinal));

        UseDebugMode(false);
        // This panel has no controls at all, so txt_Name is unknown here as well and every row
        // still takes its failing path, now without a message.
        var quiet = Build();
        call(quiet);
        Assert.Empty(ErrorLines);
    }

    [Fact]
    public void A_missing_toggle_is_reported_always_and_without_its_name()
    {
        UseDebugMode(false);
        var panel = Build();

        panel.ChangeToggleValue("tog_No", true);

        // EndsWith also proves that the name is left out: a message ending in tog_No would not
        // match.
        Assert.Contains(ErrorLines, l => l.EndsWith("开关名称不存在", StringComparison.Ordinal));
    }

    /// <summary>Restarts the game with the debug setting as asked.</summary>
    private void UseDebugMode(bool on)
    {
        // With two dollar signs single braces are plain JSON and double braces insert a value. The
        // words are spelled out because a C# bool would print as True, which is not JSON.
        WriteResource("Json/GameSetting/GameSetting", $$"""{ "IsDebugMode": {{(on ? "true" : "false")}} }""");
        GameReset.Reset(Settings with { ContentRoot = ContentRoot });
    }
}
