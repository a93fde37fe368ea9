using Isle.Engine.Input;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Editor;
using Isle.Game.Player;
using Isle.Testing;
using Tessaly;

namespace Isle.Game.Tests.Editor;

/// <summary>
/// The real game with the level editor open, driven by taps on its controls as a designer's mouse
/// would (pointer presses and releases at the controls' places), frame by frame.
/// </summary>
public abstract class EditorTestBase : GameTestBase
{
    private readonly Pointer _pointer;

    /// <param name="prepareData">Writes files into the data folder's "Datas" before the game starts.</param>
    protected EditorTestBase(Action<string>? prepareData = null)
    {
        HeadlessStart.World(Settings with { Seed = 7 }, new DateTime(2024, 5, 1, 9, 0, 0));
        var datas = Path.Combine(DataPath, "Datas");
        Directory.CreateDirectory(datas);
        prepareData?.Invoke(datas);
        PlayerDataCtl.Instance.PassStage(1);
        GameBootstrap.Start();
        _pointer = new Pointer();
        RunFor(0.2f);
        MapMakerEntry.Open();
        RunFor(0.5f);
    }

    protected static MapMakerUI Editor => MapMakerUI.Instance!;

    protected static string DatasFolder(string dataPath) => Path.Combine(dataPath, "Datas");

    /// <summary>Runs <paramref name="seconds"/> of game time: exactly 60 frames a second.</summary>
    protected static void RunFor(float seconds) => Play.For(seconds);

    /// <summary>Runs frames until <paramref name="done"/> holds; fails after <paramref name="maxSeconds"/> of game time.</summary>
    protected static void RunUntil(Func<bool> done, string what, float maxSeconds = 30) => Play.Until(done, what, maxSeconds);

    /// <summary>A press and a release in the middle of the named control of the editor, then a few frames (panels finish growing).</summary>
    protected void Tap(string controlName) => Tap(Control(controlName));

    protected void Tap(GameObject control)
    {
        _pointer.Tap(RectTransform.Of(control));
        RunFor(0.3f);
    }

    protected void TapCell(int i, int j) => Tap(Editor.MapItems[i * EditorGrid.Size + j].GameObject);

    protected void TapCells(params (int I, int J)[] cells)
    {
        foreach (var (i, j) in cells) TapCell(i, j);
    }

    /// <summary>A key pressed and released.</summary>
    protected void Press(Key key)
    {
        _pointer.PressKey(key);
        RunFor(0.4f);
    }

    /// <summary>Clicks a text field, types <paramref name="text"/> and presses Enter.</summary>
    protected void Type(string fieldName, string text) => Type(Control(fieldName), text);

    protected void Type(GameObject fieldObject, string text)
    {
        Tap(fieldObject);
        var field = fieldObject.GetComponent<InputField>()!;
        while (field.Text.Length > 0) _pointer.PressKey(Key.Backspace);
        _pointer.Type(text);
        _pointer.PressKey(Key.Enter);
        RunFor(0.1f);
    }

    /// <summary>Opens the named choice list and taps its option <paramref name="option"/>.</summary>
    protected void Choose(string dropdownName, int option)
    {
        Tap(dropdownName);
        var list = Control(dropdownName).GetComponent<Dropdown>()!.List!;
        Tap(list.Transform.Find($"Item {option}")!.GameObject);
    }

    protected static GameObject Control(string name) =>
        Editor.Transform.FindDescendent(name)?.GameObject ?? throw new InvalidOperationException($"the editor has no \"{name}\"");

    /// <summary>The Map, Init and Blocks modes are switched by their toggles.</summary>
    protected void Mode(SelToggleMode mode) => Tap(mode switch
    {
        SelToggleMode.Map => "tog_SelMap",
        SelToggleMode.InitIsland => "tog_SelInitIsland",
        _ => "tog_SelBlocks",
    });

    protected static string Text(string name) => Control(name).GetComponent<Text>()!.Value;

    /// <summary>A new stage drawn through the controls: its outline, its starting island, then each block added and drawn.</summary>
    protected void DrawStage((int I, int J)[] outline, (int I, int J)[] start, params (int I, int J)[][] blocks)
    {
        Tap("btn_Create");
        Tap("btn_CreateStageData");
        Tap("btn_ShowEditStage");
        TapCells(outline);
        Mode(SelToggleMode.InitIsland);
        TapCells(start);
        Mode(SelToggleMode.Blocks);
        foreach (var block in blocks)
        {
            Tap("btn_AddBlock");
            TapCells(block);
        }
    }

    /// <summary>The text of an editor file in the data folder.</summary>
    protected string EditorFile(string name) => File.ReadAllText(Path.Combine(DataPath, "Datas", name + ".json"));
}
