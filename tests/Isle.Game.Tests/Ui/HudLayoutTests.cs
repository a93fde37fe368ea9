/*
 * Checks the HUD's layout against what its code and its players need: controls that can be found
 * by name and type, readable text, and rectangles that stay inside the window and clear of the
 * pause button. Window checks use screen pixels and the boss display check uses canvas units, so
 * the two must not be mixed. The last test loads the sprites by path, so a wrong path fails here
 * rather than as an empty picture.
 */
using Isle.Engine;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Content.Ui;
using Isle.Game.Data;
using Tessaly;

namespace Isle.Game.Tests.Ui;

/// <summary>The HUD's layout holds every control the HUD's code reaches by name, and it reads in the 540 × 960 window.</summary>
public sealed class HudLayoutTests : HudTestBase
{
    /// <summary>14 window pixels at the default window size, which shows the canvas at half size.</summary>
    private const float SmallestFont = 28f;

    /// <summary>
    /// Each row pairs a control's name with the component type it is looked up as; both must match,
    /// so a Button found only as an Image would fail. A control newly reached by name needs a row
    /// here to be covered.
    /// </summary>
    public static TheoryData<string, Type> Controls => new()
    {
        { "con_BalanceContainer", typeof(Transform) }, { "con_TitleContainer", typeof(Transform) }, { "txt_StageMsg", typeof(Text) },
        { "con_BossTitle", typeof(Transform) }, { "txt_BossHpPercentage", typeof(Text) }, { "sli_BossHP", typeof(Slider) },
        { "txt_BossTime", typeof(Text) }, { "sli_BuildPower", typeof(Slider) }, { "txt_BuildPowerNum", typeof(Text) },
        { "btn_Stop", typeof(Button) }, { "btn_Boss", typeof(Button) }, { "img_CreatArmyIcon", typeof(Image) },
        { "img_CreateAirIcon", typeof(Image) }, { "img_CreateNavyIcon", typeof(Image) }, { "con_LoadingContainer", typeof(Transform) },
        { "con_Skill", typeof(Transform) }, { "btn_CreateArmy", typeof(Button) }, { "btn_CreateAirForce", typeof(Button) },
        { "btn_CreateNavy", typeof(Button) }, { "txt_ArmyCount", typeof(Text) }, { "txt_AirForceCount", typeof(Text) },
        { "txt_NavyCount", typeof(Text) }, { "img_CreateArmy", typeof(Image) }, { "img_CreateAirForce", typeof(Image) },
        { "img_CreateNavy", typeof(Image) },
    };

    [Theory]
    [MemberData(nameof(Controls))]
    public void Every_control_the_HUD_names_is_in_its_layout(string name, Type kind)
    {
        // The type is known only at run time, so the generic lookup is closed over it by
        // reflection. GetMethod finds it by name alone and would throw if UIBase had public
        // overloads of it.
        var find = typeof(UIBase).GetMethod(nameof(UIBase.GetSavedComponent))!.MakeGenericMethod(kind);

        Assert.NotNull(find.Invoke(Hud, [name]));
    }

    [Fact]
    public void The_five_hero_skill_buttons_sit_in_the_skill_row_with_their_own_controls()
    {
        var row = Hud.GetSavedComponent<Transform>("con_Skill")!;

        Assert.Equal(5, Hud.heroSkillBtnCtls.Count);
        Assert.All(Hud.heroSkillBtnCtls, skill =>
        {
            // The same parent object is required, not just one of the same name.
            Assert.Same(row, skill.Transform.Parent);
            Assert.Equal(0.8f, skill.Transform.LocalScale.X);
            Assert.NotNull(skill.GetSavedComponent<Button>("btn_HeroSkill(Clone)"));
            Assert.NotNull(skill.GetSavedComponent<Image>("img_HeroCD"));
            Assert.NotNull(skill.GetSavedComponent<Image>("img_LockHeroSkill"));
            Assert.NotNull(skill.GetSavedComponent<Image>("img_HeroSkillIcon"));
        });
    }

    [Fact]
    public void Every_HUD_text_is_large_enough_to_read_in_the_default_window()
    {
        // Inactive texts are included because parts such as the boss display are hidden at first.
        // Assert.All passes on an empty list, hence the check before it.
        var texts = Hud.GameObject.GetComponentsInChildren<Text>(includeInactive: true);

        Assert.NotEmpty(texts);
        Assert.All(texts, t => Assert.True(t.FontSize >= SmallestFont, $"'{t.Name}' is {t.FontSize} units high"));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 2340)]
    [InlineData(1080, 2520)]
    [InlineData(960, 540)]
    public void The_top_band_and_the_recruit_panel_keep_to_the_window_edges_at_every_shape(int width, int height)
    {
        // The size must be set before anything is measured, since the canvas scale and the screen
        // rectangles follow from it.
        Runtime.Platform.ScreenWidth = width;
        Runtime.Platform.ScreenHeight = height;
        Raise(EventKey.CameraArriveLowest);
        Raise(EventKey.PlayWarningFinished);
        // 60 canvas units turned into pixels of this window; at 540 × 960, where the scale is a
        // half, that is 30.
        var margin = 60 * CanvasScaler.ForCurrentScreen().Scale;

        var top = Hud.GetSavedComponent<Transform>("con_TitleContainer")!.GameObject.GetComponent<RectTransform>()!.GetScreenRect();
        var bottom = RectTransform.Of(GameObject.Find("BuildBar")!).GetScreenRect();
        Assert.InRange(top.Y, 0, margin);
        // Y grows downwards, so this is the gap below the panel: in a window 960 high, a panel
        // ending at 940 leaves 20. A negative gap means it hangs out of the window.
        Assert.InRange(height - (bottom.Y + bottom.Height), 0, margin);
        Assert.InRange(top.X, 0, width);
        Assert.InRange(bottom.X + bottom.Width, 0, width);
    }

    [Fact]
    public void The_boss_fight_display_fits_the_canvas_and_leaves_the_pause_button_free()
    {
        Raise(EventKey.CameraArriveLowest);
        Raise(EventKey.PlayWarningFinished);
        // The loading cover is taken away first, so that its pictures are not measured against the
        // pause button.
        Hud.HideLoadingPanel();
        var canvas = CanvasScaler.ReferenceRect;
        var stop = Hud.GetSavedComponent<Button>("btn_Stop")!;
        var pause = stop.RectTransform.GetCanvasRect();

        foreach (var image in Hud.GameObject.GetComponentsInChildren<Image>())
        {
            var rect = image.RectTransform.GetCanvasRect();
            Assert.True(rect.X >= canvas.X && rect.XMax <= canvas.XMax && rect.Y >= canvas.Y && rect.YMax <= canvas.YMax, $"'{image.Name}' leaves the canvas: {rect}");
            // The button's own pictures naturally overlap it; they skip only the overlap check, as
            // the canvas check has already run.
            if (image.Transform.IsChildOf(stop.Transform)) continue;
            Assert.False(Overlap(rect, pause), $"'{image.Name}' lies under the pause button");
        }
    }

    [Fact]
    public void Every_sprite_of_the_screens_is_registered_and_the_slot_pictures_are_found()
    {
        // Reflection walks the public fields of UiSpritePaths, so a newly added path is tested
        // without a change here. GetValue(null) and the cast need each of them to be a static
        // string.
        foreach (var path in typeof(UiSpritePaths).GetFields().Select(f => (string)f.GetValue(null)!))
            Assert.True(Runtime.Resources.Load<Sprite>(path) is { Width: > 0 }, $"no sprite at \"{path}\"");
        Assert.NotNull(UISpriteTools.Instance.BlockSlot_blockNormal);
        Assert.NotNull(UISpriteTools.Instance.BlockSlot_blockFinish);
        // A hero's icon is an item id and not a path; the item's prefabPath leads to the sprite.
        Assert.All(HeroDataTools.Instance.GetAllHeroData(), hero =>
            Assert.NotNull(Runtime.Resources.Load<Sprite>(GameItemTools.Instance.GetGameItemByID(hero.icon)!.prefabPath)));
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only touch do not overlap: with X from 0 to
    /// 10 and from 10 to 20, 10 &lt; 10 is false.
    /// </summary>
    private static bool Overlap(UiRect a, UiRect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
