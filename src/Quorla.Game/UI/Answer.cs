namespace Quorla.Game.UI;

/// <summary>The codes with which <see cref="UI_MessageBuy"/> answers.</summary>
public static class Answer
{
    /// <summary>The player could not pay, and has been told so.</summary>
    public const int Refused = -1;

    /// <summary>Also the answer when the network or the server failed.</summary>
    public const int Cancelled = 0;

    /// <summary>For a purchase: it is done.</summary>
    public const int Confirmed = 1;

    /// <summary>The player would watch an advertisement instead.</summary>
    public const int Advertisement = 2;
}
