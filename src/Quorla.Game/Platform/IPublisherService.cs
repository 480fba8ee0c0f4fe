namespace Quorla.Game.Platform;

/// <summary>
/// The publisher's service of the Cn edition. It answers nothing directly: all that it has to say, asked for or not, goes as a text
/// message to <see cref="KxSdkManager"/>. Where there is no such service, no message ever comes.
/// </summary>
public interface IPublisherService
{
    bool IsStarted { get; }

    /// <summary>Starts the service, which then logs the player in by itself.</summary>
    void Start();

    void LogIn();

    /// <summary>Asks for the cloud's save.</summary>
    void ReloadSave();

    /// <summary>Writes the save on the device, for the next upload to send.</summary>
    void CreateSave(string cipherText);

    void UpdateSave(string cipherText);

    void UploadSave();

    /// <summary>Opens the news feed.</summary>
    void tapMoment();

    /// <summary>Asks for the number of unread notices.</summary>
    void tapNotification();
}
