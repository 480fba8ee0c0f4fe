using Quorla.Backend;
using Quorla.Engine.Storage;
using Quorla.Game.Platform.GameServices;

namespace Quorla.Desktop.Services;

/// <summary>
/// The person whose accounts the simulated phone is signed in to. They are made up on first use and outlive whatever the game erases.
/// A data folder with a copy of the file is another phone of the same person.
/// </summary>
public static class PhoneOwner
{
    public const string FileName = "identity.json";

    private const int ShortIdLength = 12;
    private const int NameDigits = 4;

    /// <summary>Two services that sign in at once make the owner's secrets one after the other, so that neither loses its own.</summary>
    private static readonly Lock Turn = new();

    public static bool Exists => File.Exists(DataFolder.PathOf(FileName));

    /// <summary>The owner's account at a service. Each service has a secret of its own. Any thread may ask.</summary>
    internal static LocalPlayer AccountAt(string service)
    {
        string token;
        lock (Turn)
        {
            token = new JsonFile<Dictionary<string, string>>(DataFolder.PathOf(FileName))
                .Use(tokens => tokens[service] = tokens.GetValueOrDefault(service) ?? IdentityToken.Create());
        }

        var address = IdentityToken.AddressOf(token);
        var name = "Player " + address[..NameDigits].ToUpperInvariant();
        return new LocalPlayer(address[..ShortIdLength], name, name, new PlayerIdentity(address, token));
    }
}
