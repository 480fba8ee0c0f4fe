namespace Quorla.Backend.Schema;

/// <summary>What a client without the master key may do with a class. Where rows have an owner, it reaches only its own.</summary>
[Flags]
public enum ClientRights
{
    None = 0,
    Read = 1,
    Create = 2,
    Update = 4,
    Delete = 8,
}
