namespace Quorla.Backend.Storage;

/// <summary>The database file is not a whole SQLite database of the server's, or a row in it cannot be read.</summary>
public sealed class DamagedDatabaseException(string message, Exception? inner = null) : Exception(message, inner);
