/*
 * Checks the ways into and out of the editor: the Escape and F2 keys, and the command-line option.
 * The key tests start with the editor already open, as the base constructor leaves it, and follow
 * which screen is shown. The option test only parses arguments.
 */
using Isle.Desktop;
using Isle.Engine.Input;
using Isle.Game.Ui;

namespace Isle.Game.Tests.Editor;

public sealed class EditorEntryTests : EditorTestBase
{
    /// <summary>
    /// ActiveInHierarchy is also false when a parent is switched off, so this tells whether the
    /// screen can really be seen.
    /// </summary>
    private static bool MainScreenShown => WindowBase.Instance!.Tran_MainUI!.GameObject.ActiveInHierarchy;

    [Fact]
    public void Esc_closes_the_panel_on_top_then_leaves_for_the_main_screen_and_F2_there_opens_the_editor_again()
    {
        Assert.False(MainScreenShown);
        Tap("btn_Load");

        // The load panel takes the first Escape; only the second one, with no panel on top, closes
        // the editor.
        Press(Key.Escape);
        Assert.False(Control("LoadeStagePanel").ActiveSelf);
        Assert.True(Editor.IsOpen);

        Press(Key.Escape);
        Assert.False(Editor.IsOpen);
        Assert.True(MainScreenShown);

        Press(Key.F2);
        Assert.True(Editor.IsOpen);
        Assert.False(MainScreenShown);
    }

    [Fact]
    public void Esc_while_a_field_is_typed_into_stays_in_the_editor()
    {
        Tap("btn_Create");
        // Tapping the field gives it the keyboard, so Escape must close neither the panel nor the
        // editor.
        Tap("if_StageName");

        Press(Key.Escape);

        Assert.True(Editor.IsOpen);
        Assert.True(Control("CreateStagePanel").ActiveSelf);
    }

    [Theory]
    [InlineData(new[] { "--editor" }, null)]
    [InlineData(new[] { "--editor", "--autoplay", "--headless" }, null)]
    [InlineData(new[] { "--editor", "--soak", "10" }, "--editor and --soak both take the pointer; choose one")]
    public void The_editor_option_is_read_and_listed(string[] args, string? error)
    {
        var options = HostOptions.Parse(args, out var message);

        Assert.Equal(error, message);
        // The options are read only where no error is expected; the conflicting pair is judged by
        // its message alone.
        if (error == null) Assert.True(options!.Editor);
        Assert.Contains("--editor", HostOptions.Usage);
    }
}
