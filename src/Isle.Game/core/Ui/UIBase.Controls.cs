using Isle.Engine;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Data;

namespace Tessaly;

/// <summary>
/// Access to the indexed controls by name. A name that is not indexed changes nothing; it is
/// reported in the error log in debug mode (the toggle setter reports it always).
/// </summary>
public abstract partial class UIBase
{
    /// <summary>Replaces every click listener of the button with <paramref name="action"/>, so the last call wins.</summary>
    public void AddClickListener(string btnName, Action action)
    {
        if (!buttons.TryGetValue(btnName, out var button))
        {
            ReportMissing("按钮名称不存在", btnName);
            return;
        }
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(action);
    }

    /// <summary>Sets the slider to <paramref name="value"/> clamped to 0..1.</summary>
    public void SetSliderValue(string sliName, float value)
    {
        if (!sliders.TryGetValue(sliName, out var slider))
        {
            ReportMissing("进度条名称不存在", sliName);
            return;
        }
        slider.Value = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The slider's value; 0 for a name that is not indexed.</summary>
    public float GetSliderValue(string sliName)
    {
        if (sliders.TryGetValue(sliName, out var slider)) return slider.Value;
        ReportMissing("进度条名称不存在", sliName);
        return 0f;
    }

    /// <summary>Switches the toggle; its listeners hear the change as they do from a click.</summary>
    public void ChangeToggleValue(string togName, bool value)
    {
        if (!toggles.TryGetValue(togName, out var toggle))
        {
            Runtime.Log.Error("开关名称不存在");
            return;
        }
        toggle.IsOn = value;
    }

    /// <summary>Adds a listener to the toggle's changes; the listeners it has stay.</summary>
    public void AddOnToggleValueChange(string togName, Action<bool> action)
    {
        if (!toggles.TryGetValue(togName, out var toggle))
        {
            ReportMissing("开关名称不存在", togName);
            return;
        }
        toggle.OnValueChanged.AddListener(action);
    }

    /// <summary>Shows <paramref name="sprite"/> in the image at the sprite's own size.</summary>
    public void ChangeImageSprite(string imgName, Sprite? sprite)
    {
        if (FindImage(imgName) is not { } image) return;
        image.Sprite = sprite;
        image.SetNativeSize();
    }

    public void ChangeImageFillAmount(string imgName, float value)
    {
        if (FindImage(imgName) is { } image) image.FillAmount = value;
    }

    public void ChangeImageColor(string imgName, Color color)
    {
        if (FindImage(imgName) is { } image) image.Color = color;
    }

    public void SetText(string txtName, string text)
    {
        if (!texts.TryGetValue(txtName, out var label))
        {
            ReportMissing("文本组件不存在", txtName);
            return;
        }
        label.Value = text;
    }

    /// <summary>
    /// The control indexed under <paramref name="comName"/> in the map of <typeparamref name="T"/>
    /// (button, image, text, toggle, slider, canvas group, or transform for a container); null
    /// otherwise, without a message.
    /// </summary>
    public T? GetSavedComponent<T>(string comName) where T : class
    {
        var type = typeof(T);
        object? found =
            type == typeof(Button) ? buttons.GetValueOrDefault(comName)
            : type == typeof(Image) ? images.GetValueOrDefault(comName)
            : type == typeof(Text) ? texts.GetValueOrDefault(comName)
            : type == typeof(Toggle) ? toggles.GetValueOrDefault(comName)
            : type == typeof(Slider) ? sliders.GetValueOrDefault(comName)
            : type == typeof(CanvasGroup) ? canvasGroups.GetValueOrDefault(comName)
            : type == typeof(Transform) ? containers.GetValueOrDefault(comName)
            : null;
        return found as T;
    }

    /// <summary>Activates the object of the control <see cref="GetSavedComponent{T}"/> finds.</summary>
    public void ShowUI<T>(string comName) where T : class => SetControlActive<T>(comName, true);

    /// <summary>Deactivates the object of the control <see cref="GetSavedComponent{T}"/> finds.</summary>
    public void HideUI<T>(string comName) where T : class => SetControlActive<T>(comName, false);

    /// <summary>Draws the image in greys, the look of a control that cannot be used.</summary>
    public void DisableUIImage(string imgName)
    {
        if (FindImage(imgName) is not { } image) return;
        imageUIDisableMaterial ??= ResourceLoadTools.Instance.Load<Material>(UIGreyMaterialPath);
        image.Material = imageUIDisableMaterial;
    }

    /// <summary>Gives the image back its normal look.</summary>
    public void EnableUIImage(string imgName)
    {
        if (FindImage(imgName) is { } image) image.Material = null;
    }

    private void SetControlActive<T>(string comName, bool active) where T : class
    {
        GameObject? target = GetSavedComponent<T>(comName) switch
        {
            Component control => control.GameObject,
            Transform container => container.GameObject,
            _ => null,
        };
        if (target == null)
        {
            ReportMissing("对应组件不存在", comName);
            return;
        }
        target.SetActive(active);
    }

    private Image? FindImage(string imgName)
    {
        if (images.TryGetValue(imgName, out var image)) return image;
        ReportMissing("图片组件不存在", imgName);
        return null;
    }

    private static void ReportMissing(string message, string name)
    {
        if (GameSettingTools.Instance.IsDebugMode) Runtime.Log.Error(message + name);
    }
}
