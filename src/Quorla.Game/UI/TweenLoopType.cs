namespace Quorla.Game.UI;

/// <summary>What a channel of <see cref="Tool_Tweenix"/> does at its end.</summary>
public enum TweenLoopType
{
    none,
    loop,
    pingPong,
}
