namespace Quorla.Game.UI;

/// <summary>Writes a slider's value beside it, however the value was set.</summary>
internal sealed class SliderReadout(Slider slider, Label readout, string format) : Component
{
    private float shown = float.NaN;

    protected override void LateUpdate()
    {
        if (slider.Value != shown)
        {
            shown = slider.Value;
            readout.SetNumber(shown, format);
        }
    }
}
