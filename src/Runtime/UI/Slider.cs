using System.Numerics;

namespace Runtime.UI;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/>, used as a two-position
/// switch: a click (primary button) flips it to the other end. Setting <see cref="value"/> (from
/// code or by a click) runs <see cref="onValueChanged"/> when the value actually changes. The
/// optional <see cref="fillRect"/> is stretched to the value and <see cref="handleRect"/> placed at it.
/// </summary>
public sealed class Slider : Selectable, IPointerClickHandler
{
    private float current;
    private float min;
    private float max = 1f;

    public UIEvent<float> onValueChanged { get; set; } = new();
    public RectTransform? fillRect { get; set; }
    public RectTransform? handleRect { get; set; }
    public bool wholeNumbers { get; set; }

    public float minValue { get => min; set { min = value; SetValue(current, notify: true); } }
    public float maxValue { get => max; set { max = value; SetValue(current, notify: true); } }

    public float value { get => current; set => SetValue(value, notify: true); }

    public float normalizedValue
    {
        get => max == min ? 0f : (current - min) / (max - min);
        set => this.value = min + (max - min) * value;
    }

    public void SetValueWithoutNotify(float input) => SetValue(input, notify: false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable() || eventData.button != PointerEventData.InputButton.Left) return;
        value = current > (min + max) / 2f ? min : max;
    }

    protected override void OnEnable() => UpdateVisuals();

    private void SetValue(float input, bool notify)
    {
        var low = MathF.Min(min, max);
        var high = MathF.Max(min, max);
        var next = Math.Clamp(input, low, high);
        if (wholeNumbers) next = MathF.Round(next);
        if (next == current) return;
        current = next;
        UpdateVisuals();
        if (notify) onValueChanged.Invoke(current);
    }

    private void UpdateVisuals()
    {
        var t = normalizedValue;
        if (fillRect is not null)
        {
            fillRect.anchorMin = new Vector2(0f, fillRect.anchorMin.Y);
            fillRect.anchorMax = new Vector2(t, fillRect.anchorMax.Y);
        }
        if (handleRect is not null)
        {
            handleRect.anchorMin = new Vector2(t, handleRect.anchorMin.Y);
            handleRect.anchorMax = new Vector2(t, handleRect.anchorMax.Y);
        }
    }
}
