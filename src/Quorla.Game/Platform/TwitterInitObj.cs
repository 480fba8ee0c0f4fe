namespace Quorla.Game.Platform;

/// <summary>Reserves the place of a social network's start-up.</summary>
public sealed class TwitterInitObj
{
    public void Creation()
    {
    }
}
