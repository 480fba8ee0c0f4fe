namespace Quorla.Game.Editor.Scenes;

/// <summary>The two editor scenes: the canvas under its camera, the tool bars, the Set page and the time controls.</summary>
internal static class EditorSceneLayouts
{
    [Scene(Main_MusicGame01_EditMidi.SceneName, 70)]
    [Tool("midi-editor", "Turns a song's MIDI export into a falling-note or circle chart")]
    private static void BuildMidiEditor(DisplayObject root)
    {
        ToolKit.Ground(root);
        root.Add(new Main_MusicGame01_EditMidi());
    }

    [Scene(Main_FreePosMusicGame_Edit.SceneName, 71)]
    [Tool("word-editor", "Places lyric words on a word chart over the song's music")]
    private static void BuildWordEditor(DisplayObject root)
    {
        ToolKit.Ground(root);
        root.Add(new Main_FreePosMusicGame_Edit());
    }
}
