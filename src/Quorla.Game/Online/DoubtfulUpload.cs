using System.Text.Json;

namespace Quorla.Game.Online;

/// <summary>
/// An upload of the property record that was reported as failed, but may have arrived with only its answer lost. The device remembers it,
/// across restarts, until the server is known not to hold it; otherwise a refused payment would stay paid and a repeated reward be doubled.
/// </summary>
/// <param name="Sent">What the upload carried.</param>
/// <param name="Restored">The same record without the change.</param>
/// <param name="FailedAt">In UTC.</param>
internal sealed record DoubtfulUpload(string Sent, string Restored, DateTime FailedAt)
{
    /// <summary>A record written later than this after the failure is another device's work, even if it holds the same.</summary>
    private static readonly TimeSpan ClockTolerance = TimeSpan.FromMinutes(2);

    public static void Remember(string userId, string sent, string restored)
    {
        var upload = new DoubtfulUpload(sent, restored, Clock.Wall.GetUtcNow().UtcDateTime);
        PlayerPrefsEncrypt.Save(KeyOf(userId), JsonSerializer.Serialize(Of(userId).Append(upload)));
    }

    /// <summary>The upload that left the server's record as it is, if any did.</summary>
    public static DoubtfulUpload? Behind(string userId, string holdings, DateTime? updatedAt) =>
        Of(userId).FindLast(upload => upload.Sent == holdings && updatedAt <= upload.FailedAt + ClockTolerance);

    public static void ForgetAll(string userId)
    {
        if (Of(userId).Count > 0)
        {
            PlayerPrefsEncrypt.Save(KeyOf(userId), "");
        }
    }

    private static string KeyOf(string userId) => "DoubtfulUploads" + userId;

    private static List<DoubtfulUpload> Of(string userId) =>
        PlayerPrefsEncrypt.Load(KeyOf(userId), "") is { Length: > 0 } stored
            ? JsonSerializer.Deserialize<List<DoubtfulUpload>>(stored) ?? []
            : [];
}
