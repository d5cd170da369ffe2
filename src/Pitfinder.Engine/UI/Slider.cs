using Pitfinder.Engine.Scene;

namespace Pitfinder.Engine.UI;

/// <summary>A progress bar: a value in 0..1 shown through an optional fill image's fill amount.</summary>
public sealed class Slider : Component
{
    private float _value;

    public Image? Fill { get; set; }

    public float Value
    {
        get => _value;
        set
        {
            World.Set(ref _value, float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f);
            if (Fill is not null) Fill.FillAmount = _value;
        }
    }

    public event Action<float>? ValueChanged;

    /// <summary>Set the value and tell the listeners.</summary>
    public void SetValue(float value)
    {
        Value = value;
        ValueChanged?.Invoke(_value);
    }
}
