namespace Quorla.Game.Editor.Scenes;

/// <summary>A test play of a chapter inside the MIDI editor: it takes the canvas's records and plays them from a time.</summary>
public interface ITestPlay
{
    void ImportMidiDatas(List<List<MidiNoteData_Edit>> tracks);

    IEnumerator<Wait> Start_RunGame(float from);

    void StopGame();
}
