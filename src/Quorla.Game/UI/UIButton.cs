namespace Quorla.Game.UI;

/// <summary>The button of most screens.</summary>
public class UIButton : AnimatedButton
{
    /// <summary>Fires in every frame of a press.</summary>
    public EventList MouseDragEvent { get; } = new();

    private protected override ButtonManner Manner { get; } = new() { PulsesFromRest = true, OnLookStopsScaling = false };

    /// <summary>Shrinks to nothing and hides.</summary>
    public void UIClose() => Shrink();

    public override void OnPointerHeld(PointerEvent pointer) => Fire(MouseDragEvent);

    private protected override bool CanFire(EventList listeners) => MyStatus == Status.Normal;
}
