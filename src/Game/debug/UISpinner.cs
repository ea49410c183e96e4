/*
 * Holds a float that can be changed by code, by typing or by dragging, all of which go through
 * Set. Set clamps the value, rewrites the text field unless it is being typed in, and tells
 * onValueChanged. OnEnable and OnDisable attach and detach the field's listeners, while
 * OnBeginDrag picks the step that OnDrag then uses.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using Engine;
using Engine.UI;

#pragma warning disable CA1050
/// <summary>
/// A number field: typed into, or dragged sideways with a step that grows with the size of the value
/// (0.01 a pixel below 10, 0.1 from 10, 1 from 100...). Equal bounds mean unbounded.
/// </summary>
public class UISpinner : Selectable, IBeginDragHandler, IDragHandler
{
    [Authored] private float _value;
    [Authored] private float _minValue;
    [Authored] private float _maxValue;
    /// <summary>
    /// Pixels of drag for one unit while _dynamicPrecision is 1; a larger _dynamicPrecision divides
    /// it.
    /// </summary>
    [Authored] private float _precision = 100f;
    [Authored] private float _dynamicPrecision = 1f;
    [Authored] private InputField? _inputField;
    [Authored] private string _textPattern = "0.000";
    [Authored] private List<Graphic?> _stateGraphics = new();

    public FloatEvent onValueChanged { get; } = new();

    private Action<string>? _onText;
    private Action<string>? _onEndEdit;

    public bool IsEditing => _inputField != null && _inputField.isFocused;

    public float Value { get => _value; set => Set(value, true); }

    public float MinValue
    {
        get => _minValue;
        // Goes through Set to pull the current value inside the new bound; listeners are told even
        // when the value stays the same.
        set { _minValue = value; Set(_value, true); }
    }

    public float MaxValue
    {
        get => _maxValue;
        set { _maxValue = value; Set(_value, true); }
    }

    public string TextPattern
    {
        get => _textPattern;
        set { _textPattern = value ?? "0.000"; WriteField(); }
    }

    /// <summary>
    /// Assign before the component is enabled, because OnEnable is where the listeners are
    /// attached.
    /// </summary>
    public InputField? InputField { get => _inputField; set => _inputField = value; }

    public List<Graphic?> StateGraphics => _stateGraphics;

    private Action<string> TextListener => _onText ??= OnTextChanged;
    private Action<string> EndEditListener => _onEndEdit ??= OnEndEdit;

    public void Set(float value, bool notify)
    {
        _value = _minValue == _maxValue ? value : Maths.Clamp(value, _minValue, _maxValue);
        // Rewriting a focused field would replace half-typed text. With bounds 0 to 10, typing 25
        // makes the value 10 while the field still reads 25.
        if (!IsEditing) WriteField();
        if (notify) onValueChanged.Invoke(_value);
    }

    protected override void OnEnable()
    {
        if (_inputField == null) return;
        _inputField.onValueChanged.AddListener(TextListener);
        _inputField.onEndEdit.AddListener(EndEditListener);
    }

    protected override void OnDisable()
    {
        if (_inputField == null) return;
        _inputField.onValueChanged.RemoveListener(TextListener);
        _inputField.onEndEdit.RemoveListener(EndEditListener);
    }

    protected override void DoStateTransition(SelectionState state, bool instant)
    {
        base.DoStateTransition(state, instant);
        // The field is a separate control, so it has to be told when the spinner becomes disabled
        // or usable again.
        if (_inputField != null) _inputField.interactable = IsInteractable();
        var c = colors;
        Color tint = state switch
        {
            SelectionState.Normal => c.normalColor,
            SelectionState.Highlighted => c.highlightedColor,
            SelectionState.Pressed => c.pressedColor,
            SelectionState.Disabled => c.disabledColor,
            // The block's own selected colour is not used: a selected spinner reads black.
            _ => Color.black,
        };
        float duration = instant ? 0f : c.fadeDuration;
        foreach (var graphic in _stateGraphics)
            if (graphic != null) graphic.CrossFadeColor(tint, duration, true, true);
    }

    public void OnBeginDrag(PointerEventData e)
    {
        float size = MathF.Abs(_value);
        // The power of ten at or below the value's size, but at least 1. For 250, Log10 is about
        // 2.4, the floor is 2 and the result 100, so a pixel moves 100 / 100 = 1. For 0.05 the
        // power is 0.01, raised to 1. Taken once per drag, so the step holds steady while the
        // value crosses a power of ten.
        _dynamicPrecision = size > 0f ? MathF.Max(1f, MathF.Pow(10f, MathF.Floor(MathF.Log10(size)))) : 1f;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!IsInteractable()) return;
        Set(_value + e.delta.x / (_precision / _dynamicPrecision), true);
    }

    private void OnTextChanged(string text)
    {
        // Unfinished input such as "-" does not parse and is passed over, leaving the last good
        // value in place.
        if (TryParse(text, out float value)) Set(value, true);
    }

    private void OnEndEdit(string text)
    {
        // Text that still does not parse at the end is replaced by the current value.
        if (TryParse(text, out float value)) Set(value, true);
        else WriteField();
    }

    private void WriteField()
    {
        if (_inputField == null) return;
        // Without notifying, or OnTextChanged would read the rounded text back as the value:
        // 0.12345 shown as "0.123" would become 0.123.
        _inputField.SetTextWithoutNotify(_value.ToString(_textPattern, CultureInfo.CurrentCulture));
    }

    private static bool TryParse(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.CurrentCulture, out value);
}
#pragma warning restore CA1050
