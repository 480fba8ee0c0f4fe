namespace Quorla.Game.Core;

/// <summary>Also makes the object's move animation end at the place chosen for the screen.</summary>
public class Tool_ScreenRatioSet_Tweenix : Tool_ScreenRatioSet
{
    protected override void UIInitial() => Object.Find<Tool_Tweenix>()?.MoveSetMode.To = Object.Position;
}
