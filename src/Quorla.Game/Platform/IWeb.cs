namespace Quorla.Game.Platform;

/// <summary>Fetches from web addresses.</summary>
public interface IWeb
{
    /// <summary>Answers null when the download fails, or what it brings is no picture.</summary>
    void DownloadPicture(string address, Action<Picture?> done);
}
