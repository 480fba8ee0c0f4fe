/*
 * Answers picture downloads from local files. Answer decides later whether the request succeeds,
 * and only then does Read map the address to a file and decode it.
 */
using Quorla.Engine.Graphics;
using Quorla.Engine.Storage;
using Quorla.Game.Platform;

namespace Quorla.Desktop.Services;

/// <summary>The web as the simulated phone sees it: https://host/path is the file web/host/path of the data folder.</summary>
public sealed class SimulatedWeb : StandIn, IWeb
{
    public const string FolderName = "web";

    public void DownloadPicture(string address, Action<Picture?> done) => Answer(() => done(Read(address)), () => done(null));

    private static Picture? Read(string address)
    {
        if (!Uri.TryCreate(address.Trim(), UriKind.Absolute, out var uri))
        {
            return null;
        }

        // The closing separator keeps a sibling such as "web2" from passing the prefix check
        // below.
        var folder = DataFolder.PathOf(FolderName) + Path.DirectorySeparatorChar;
        var path = Path.GetFullPath(folder + uri.Host + uri.AbsolutePath);
        try
        {
            return path.StartsWith(folder, StringComparison.Ordinal) ? Picture.FromBytes(address, File.ReadAllBytes(path)) : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            // A missing or undecodable file looks the same to the caller as a failed request.
            return null;
        }
    }
}
