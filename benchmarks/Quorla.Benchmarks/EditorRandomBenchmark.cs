using Quorla.Engine.Scenes;
using Quorla.Game.Editor;
using Quorla.Game.Editor.Scenes;
using Quorla.Testing;

namespace Quorla.Benchmarks;

/// <summary>
/// Random editing in each editor scene, keys, pointer, wheel and dialogs, for a hundred thousand frames each: how many times a note
/// was found off the field, before time 0 or in the wrong container, or the session broke.
/// </summary>
internal sealed class EditorRandomBenchmark : IBenchmark
{
    private const long FramesPerEditor = 100_000;

    public IEnumerable<(string Name, double Value)> Measure()
    {
        var failures = 0;
        using var installation = new Installation();
        installation.Run(player =>
        {
            foreach (var scene in (string[])[Main_MusicGame01_EditMidi.SceneName, Main_FreePosMusicGame_Edit.SceneName])
            {
                try
                {
                    player.Open(scene).Wait(0.5);
                    var editor = Stage.Find<ChartEditorScene>()!;
                    if (editor is Main_MusicGame01_EditMidi midi)
                    {
                        MGEditData.SongId = 3;
                        midi.GetMidiTrack();
                    }

                    var session = new RandomEditing(player, editor, seed: 7);
                    session.Play(FramesPerEditor);
                    failures += session.Failures.Count;
                    session.Failures.Take(5).ToList().ForEach(Console.Error.WriteLine);
                }
                catch (Exception failure)
                {
                    Console.Error.WriteLine($"{scene}: {failure}");
                    failures++;
                }
            }
        });

        yield return ("editor_random_failures", failures);
    }
}
