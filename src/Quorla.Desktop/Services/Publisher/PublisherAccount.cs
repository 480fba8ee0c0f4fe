namespace Quorla.Desktop.Services.Publisher;

/// <summary>All that the publisher keeps for one player.</summary>
public sealed class PublisherAccount
{
    /// <summary>The enciphered save; null until the first upload.</summary>
    public string? Save { get; set; }

    public int PostsRead { get; set; }

    /// <summary>How long the player may play after logging in; 0 for no limit.</summary>
    public float PlayMinutes { get; set; }
}
