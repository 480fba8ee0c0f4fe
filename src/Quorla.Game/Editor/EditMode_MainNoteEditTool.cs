namespace Quorla.Game.Editor;

/// <summary>Marks the place of the main note tool in an editor scene. It has no behaviour.</summary>
public sealed class EditMode_MainNoteEditTool : Component;
