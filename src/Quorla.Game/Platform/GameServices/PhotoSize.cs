namespace Quorla.Game.Platform.GameServices;

/// <summary>The sizes in which a player's photo can be had.</summary>
public enum PhotoSize
{
    Small = 0,
    Normal = 1,
}
