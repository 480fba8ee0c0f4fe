namespace Quorla.Game.Content.Sheets;

/// <summary>The roles and, after the marker row "#B", further speaker names with ids from 100.</summary>
public sealed class RoleNameSheet : TableAsset<RoleNameSheet, RoleNameSheetData>;
