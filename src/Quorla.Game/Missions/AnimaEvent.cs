namespace Quorla.Game.Missions;

/// <summary>Lets an animated object under the head draw page cue the page's first head.</summary>
public sealed class AnimaEvent : Component
{
    public void ShowItem() => Object.FindAbove<GachaPage>()?.ShowHead();
}
