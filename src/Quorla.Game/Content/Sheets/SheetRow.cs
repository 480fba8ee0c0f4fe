namespace Quorla.Game.Content.Sheets;

/// <summary>A row of a table asset. Its settable properties are the columns, matched to the header whatever their case.</summary>
public abstract class SheetRow
{
    /// <summary>The row's key, or a marker.</summary>
    public string Index { get; set; } = "";

    /// <summary>True for a comment or group row, whose index begins with "#".</summary>
    public bool IsMarker => Index.StartsWith('#');
}
