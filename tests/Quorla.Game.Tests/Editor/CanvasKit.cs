using System.Globalization;
using Quorla.Game.Editor;
using Quorla.Game.Editor.Canvas;

namespace Quorla.Game.Tests.Editor;

/// <summary>A filled canvas, and the shipped charts to put on it.</summary>
internal static class CanvasKit
{
    public static CreationNotes_EditMidi Make(MGEditData.EditNoteType kind = MGEditData.EditNoteType.Basis)
    {
        MGEditData.editNoteType = kind;
        var canvas = Templates.Create<CreationNotes_EditMidi>(CreationNotes_EditMidi.TemplatePath);
        canvas.NotePoolInitial();
        return canvas;
    }

    /// <summary>The song ids of the shipped sequencer exports.</summary>
    public static IEnumerable<int> ExportIds => Directory.GetFiles(Path.Combine(ContentFolder.StreamingAssets, "MidiData"), "MidiData*.txt")
        .Select(path => int.Parse(Path.GetFileNameWithoutExtension(path)["MidiData".Length..], CultureInfo.InvariantCulture))
        .Order();

    /// <summary>The shipped word charts, with their texts.</summary>
    public static IEnumerable<(string Name, string Text)> WordCharts =>
        Directory.GetFiles(Path.Combine(ContentFolder.Resources, "FreeWordTrack"), "*.txt").Order()
            .Select(path => (Path.GetFileNameWithoutExtension(path), File.ReadAllText(path)));
}
