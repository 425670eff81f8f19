using R3;

namespace Tessaroo.Engine.UI;

/// <summary>A button that flips between on and off with each click and reports the new value.</summary>
public sealed class Toggle : Button
{
    private readonly Subject<bool> changes = new();
    private bool isOn;

    public Toggle() => OnClick.Subscribe(_ => IsOn = !IsOn);

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
                return;
            isOn = value;
            changes.OnNext(value);
        }
    }

    /// <summary>Sets the value without telling the listeners (for showing a stored setting).</summary>
    public void SetWithoutNotify(bool value) => isOn = value;

    public Observable<bool> OnValueChanged => changes;
}
