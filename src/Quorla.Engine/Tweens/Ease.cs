namespace Quorla.Engine.Tweens;

/// <summary>A curve from the elapsed share of a tween's time to the share of its way: 0 at 0, 1 at 1, anything between.</summary>
public delegate float Ease(float time);
