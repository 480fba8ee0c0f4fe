using Quorla.Game.Editor.Scenes;

namespace Quorla.Game.Editor.Keys;

/// <summary>
/// An editor's whole key map as a table, and the one loop that runs it each frame. A row acts when the frame began in one of its
/// states and the editor is still in one of them, so a key that changes the state stops the later rows of the same frame. While a text
/// field has the keyboard every row of the edit and Set states is muted. The move keys share one gate: after any of them steps, all
/// wait for its repeat.
/// </summary>
public sealed class KeyMap<T>(KeyRow<T>[] rows)
    where T : ChartEditorScene
{
    public IReadOnlyList<KeyRow<T>> Rows => rows;

    /// <summary>Runs the rows of one frame, or only those of one group, without making anything.</summary>
    public void Dispatch(T scene, KeyGroup? only = null)
    {
        var began = SharedKeyRows.StatesOf(scene.State);
        if (began == KeyStates.None)
        {
            return;
        }

        var muted = (began & KeyStates.EditOrSet) != 0 && scene.KeysMuted();
        var now = Clock.RealSeconds;
        var gateOpen = now > scene.KeyMoves.KeyTimer + SharedKeyRows.KeyRepeatSeconds;
        var endedChain = 0;
        for (var index = 0; index < rows.Length; index++)
        {
            var row = rows[index];
            if (row.Chain != endedChain)
            {
                endedChain = 0;
            }

            if ((only is { } group && row.Group != group) || (row.Chain != 0 && row.Chain == endedChain)
                || (row.States & began) == 0 || (row.States & SharedKeyRows.StatesOf(scene.State)) == 0
                || (muted && (row.States & KeyStates.EditOrSet) != 0) || (row.Repeat.Gated && !gateOpen) || !Fires(row))
            {
                continue;
            }

            endedChain = row.Chain;
            row.Act(scene);
            if (row.Repeat.Gated)
            {
                scene.KeyMoves.RepeatFrom((float)now + row.Repeat.After(scene.KeyMoves.KeyHoldCount) - SharedKeyRows.KeyRepeatSeconds);
            }
        }
    }

    private static bool Fires(KeyRow<T> row)
    {
        var with = row.With switch
        {
            KeyWith.Ctrl => Keyboard.IsHeld(Key.Control),
            KeyWith.NoCtrl => !Keyboard.IsHeld(Key.Control),
            KeyWith.X => Keyboard.IsHeld(Key.X),
            _ => true,
        };
        return with && row.On switch
        {
            KeyTrigger.Press => Keyboard.WasPressed(row.Key),
            KeyTrigger.Hold => Keyboard.IsHeld(row.Key),
            KeyTrigger.Down => Keyboard.IsHeld(row.Key) || Keyboard.WasPressed(row.Key),
            KeyTrigger.Release => Keyboard.WasReleased(row.Key),
            KeyTrigger.Click => Mouse.WasPressed,
            KeyTrigger.Wheel => Mouse.Wheel.Y != 0,
            _ => false,
        };
    }
}
