namespace Quorla.Game.Screens.Front;

/// <summary>What the start button of the song panel shows.</summary>
public enum StartLook
{
    Playable,
    Locked,

    /// <summary>An advertisement would earn one play.</summary>
    Advertisement,

    /// <summary>That play has been earned.</summary>
    Earned,
}
