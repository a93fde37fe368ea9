using System.Numerics;

namespace Isle.Engine.Ui;

public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/>, shown by a fill that
/// stretches across its parent's rectangle and a handle placed along it. Pressing or dragging an
/// interactable slider sets the value from where the pointer is along the handle's (or else the
/// fill's) parent; a press on the handle itself keeps the handle under the finger without a jump.
/// A fill whose image is filled shows the value by its fill amount instead of its size.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float _minValue;
    private float _maxValue = 1f;
    private float _value;
    private Vector2 _grabOffset;
    private RectTransform? _fillRect;
    private RectTransform? _handleRect;
    private SliderDirection _direction;

    public UiEvent<float> OnValueChanged { get; private set; } = new();

    public RectTransform? FillRect
    {
        get => _fillRect;
        set
        {
            _fillRect = value;
            ShowValue();
        }
    }

    public RectTransform? HandleRect
    {
        get => _handleRect;
        set
        {
            _handleRect = value;
            ShowValue();
        }
    }

    public SliderDirection Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            ShowValue();
        }
    }

    public bool WholeNumbers { get; set; }

    public float MinValue
    {
        get => _minValue;
        set
        {
            _minValue = value;
            Set(_value, notify: true);
        }
    }

    public float MaxValue
    {
        get => _maxValue;
        set
        {
            _maxValue = value;
            Set(_value, notify: true);
        }
    }

    /// <summary>The value, kept between the bounds (and whole when asked); a change tells the listeners.</summary>
    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the way from the minimum to the maximum.</summary>
    public float NormalizedValue
    {
        get => _maxValue == _minValue ? 0 : Math.Clamp((_value - _minValue) / (_maxValue - _minValue), 0f, 1f);
        set => Value = _minValue + (_maxValue - _minValue) * Math.Clamp(value, 0f, 1f);
    }

    private bool IsHorizontal => Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;

    private bool IsReversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        eventData.UseDragThreshold = false;
        _grabOffset = Vector2.Zero;
        if (HandleRect != null && HandleRect.GetCanvasRect() is var handle && handle.Contains(eventData.CanvasPosition))
            _grabOffset = eventData.CanvasPosition - handle.Center;
        else
            FollowPointer(eventData.CanvasPosition);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable()) FollowPointer(eventData.CanvasPosition);
    }

    internal override void ResetAfterClone()
    {
        base.ResetAfterClone();
        OnValueChanged = OnValueChanged.Copy();
    }

    private void FollowPointer(Vector2 canvasPosition)
    {
        var track = (HandleRect?.ParentRect ?? FillRect?.ParentRect ?? RectTransform).GetCanvasRect();
        var point = canvasPosition - _grabOffset;
        var along = IsHorizontal
            ? (track.Width <= 0 ? 0 : (point.X - track.X) / track.Width)
            : (track.Height <= 0 ? 0 : (point.Y - track.Y) / track.Height);
        NormalizedValue = IsReversed ? 1 - along : along;
    }

    private void Set(float value, bool notify)
    {
        var low = Math.Min(_minValue, _maxValue);
        var high = Math.Max(_minValue, _maxValue);
        var clamped = float.IsNaN(value) ? low : Math.Clamp(value, low, high);
        if (WholeNumbers) clamped = MathF.Round(clamped);
        var changed = clamped != _value;
        _value = clamped;
        ShowValue();
        if (changed && notify) OnValueChanged.Invoke(clamped);
    }

    private void ShowValue()
    {
        var shown = IsReversed ? 1 - NormalizedValue : NormalizedValue;
        var axis = IsHorizontal ? 0 : 1;
        if (FillRect != null)
        {
            if (FillRect.GameObject.GetComponent<Image>() is { Type: ImageType.Filled } image)
            {
                image.FillAmount = NormalizedValue;
            }
            else
            {
                var low = Vector2.Zero;
                var high = Vector2.One;
                if (IsReversed) low = With(low, axis, shown);
                else high = With(high, axis, shown);
                FillRect.AnchorMin = low;
                FillRect.AnchorMax = high;
            }
        }
        if (HandleRect != null)
        {
            HandleRect.AnchorMin = With(Vector2.Zero, axis, shown);
            HandleRect.AnchorMax = With(Vector2.One, axis, shown);
        }
    }

    private static Vector2 With(Vector2 v, int axis, float value) => axis == 0 ? v with { X = value } : v with { Y = value };
}
