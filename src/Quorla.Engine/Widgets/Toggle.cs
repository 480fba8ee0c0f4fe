namespace Quorla.Engine.Widgets;

/// <summary>A button that is on or off, and changes over with each click.</summary>
public sealed class Toggle : Button
{
    private bool isOn;

    public event Action<bool>? Changed;

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (value != isOn)
            {
                SetQuietly(value);
                Changed?.Invoke(value);
            }
        }
    }

    /// <summary>Shown while the toggle is on.</summary>
    public DisplayObject? Mark
    {
        get;
        set
        {
            field = value;
            value?.SetShown(isOn);
        }
    }

    /// <summary>Sets the state without raising <see cref="Changed"/>.</summary>
    public void SetQuietly(bool on)
    {
        isOn = on;
        Mark?.SetShown(on);
    }

    public override void Click()
    {
        IsOn = !IsOn;
        base.Click();
    }
}
