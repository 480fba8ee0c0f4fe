namespace Quorla.Backend.Schema;

/// <summary>What a field holds.</summary>
public enum FieldType
{
    Text,
    Int,
    Bool,
    Date,
    IntList,
    TextList,
    UserPointer,
    Acl,
}
