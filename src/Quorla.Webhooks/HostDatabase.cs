using Npgsql;

namespace Quorla.Webhooks;

/// <summary>The webhook hosts' own way into the server's database.</summary>
public static class HostDatabase
{
    /// <summary>A pool of connections to the database that the address names, as postgres://USER:PASSWORD@HOST:PORT/DATABASE.</summary>
    /// <param name="url">The address.</param>
    /// <param name="connections">The most that are open at once; more wait for one.</param>
    public static NpgsqlDataSource Pool(Uri url, int connections)
    {
        var account = url.UserInfo.Split(':', 2);
        return NpgsqlDataSource.Create(new NpgsqlConnectionStringBuilder
        {
            Host = url.Host,
            Port = url.Port,
            Database = url.AbsolutePath.TrimStart('/'),
            Username = Uri.UnescapeDataString(account[0]),
            Password = account.Length > 1 ? Uri.UnescapeDataString(account[1]) : null,
            ApplicationName = "quorla-webhooks",
            MaxPoolSize = connections,
        });
    }
}
