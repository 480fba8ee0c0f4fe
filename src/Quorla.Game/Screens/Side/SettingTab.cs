namespace Quorla.Game.Screens.Side;

/// <summary>One tab of the settings: a label like a bookmark at the card's edge, and the content that it shows.</summary>
/// <param name="Mover">What slides the label in and out.</param>
public sealed record SettingTab(Tool_Tweenix Mover, Shape Plate, Image Icon, Label Title, DisplayObject Content)
{
    public void Set(bool isOpen, Vector3 place, float seconds)
    {
        Content.SetShown(isOpen);
        Plate.Color = isOpen ? Theme.SealInk : Theme.Sand;
        Title.Color = Icon.Color = isOpen ? Color.White : Theme.Ink;
        Plate.Object.Get<Group>().TakesPointer = !isOpen;
        if (seconds > 0)
        {
            Mover.MoveTo(place, seconds);
        }
        else
        {
            Mover.Object.Position = place;
        }
    }
}
