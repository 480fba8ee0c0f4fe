namespace Quorla.Game.Editor.Scenes;

// What both editors' key maps share: the move keys with their repeat, the clock keys and wheel, and the tests of a key.
public abstract partial class ChartEditorScene
{
    /// <summary>The move keys wait this long, in real seconds, after a step; the lane keys twice as long.</summary>
    public const float KeyRepeatSeconds = 0.1f;

    /// <summary>Past this many steps a held time key steps twice as often.</summary>
    public const int FastRepeatAfter = 20;

    /// <summary>The wheel axis of one notch.</summary>
    public const float WheelAxisPerNotch = 0.1f;

    /// <summary>Seconds per second that the Up and Down keys run the clock: on the press, and while held.</summary>
    public const float ClockKeyPressRate = 10, ClockKeyHeldRate = 5;

    /// <summary>The time steps of a held keypad 8 or 2 by the count of its steps, of keypad 9 or 3, and of keypad 7 or 1.</summary>
    protected abstract float KeyTimeStep(float count);

    protected abstract float LargeTimeStep { get; }

    protected abstract float MiddleTimeStep { get; }

    /// <summary>Whether the time keys act in the current state.</summary>
    protected abstract bool TimeKeysLive { get; }

    /// <summary>Moves a note or the group later (positive) or earlier in time by a step of this editor's unit.</summary>
    protected abstract void MoveNoteInTime(Note note, float step);

    protected abstract void MoveGroupInTime(float step);

    /// <summary>Puts the clock at a time by the keys, within what the editor allows the keys.</summary>
    protected abstract void KeyClockTo(float seconds);

    /// <summary>The keys are read only on desktop systems.</summary>
    protected static bool KeysRead => !OperatingSystem.IsAndroid() && !OperatingSystem.IsIOS();

    private bool typedLastFrame;

    /// <summary>
    /// Whether a text field has the keyboard, or had it until a key of this frame ended the typing: every shortcut is muted then, so
    /// that the Escape or Enter that leaves a field acts on the field alone.
    /// </summary>
    protected bool Typing()
    {
        var typing = Keyboard.Focus is not null;
        var muted = typing || typedLastFrame;
        typedLastFrame = typing;
        return muted;
    }

    protected static bool Pressed(Key key) => Keyboard.WasPressed(key);

    protected static bool Held(Key key) => Keyboard.IsHeld(key);

    /// <summary>Held, or pressed in this frame: a key let go within the frame it went down in still counts once.</summary>
    protected static bool Down(Key key) => Keyboard.IsHeld(key) || Keyboard.WasPressed(key);

    protected static bool CtrlHeld => Keyboard.IsHeld(Key.Control);

    /// <summary>A letter pressed with Ctrl up, so that a Ctrl shortcut never also runs the plain key.</summary>
    protected static bool PressedPlain(Key key) => Pressed(key) && !CtrlHeld;

    /// <summary>The arrow keys step the note the keys act on, or the group, a lane; the keypad steps it in time.</summary>
    public void KeyInput_NoteMove()
    {
        var note = KeyNote;
        var now = Clock.RealSeconds;
        if (now > KeyTimer + KeyRepeatSeconds)
        {
            if (Down(Key.Left))
            {
                KeyTimer = (float)now + KeyRepeatSeconds;
                MoveAcross(-Lanes.Spacing);
            }
            else if (Down(Key.Right))
            {
                KeyTimer = (float)now + KeyRepeatSeconds;
                MoveAcross(Lanes.Spacing);
            }

            if (TimeKeysLive)
            {
                TimeKeys(Key.Keypad8, Key.Keypad9, Key.Keypad7, 1);
                TimeKeys(Key.Keypad2, Key.Keypad3, Key.Keypad1, -1);
            }
        }

        if (TimeKeysLive && (Keyboard.WasReleased(Key.Keypad8) || Keyboard.WasReleased(Key.Keypad2)))
        {
            KeyHoldCount = 0;
        }

        void MoveAcross(float distance)
        {
            if (note is not null)
            {
                NoteMove_x(note, distance);
            }
            else if (OnGroups)
            {
                GroupsMove_x(distance);
            }
        }

        void TimeKeys(Key held, Key large, Key middle, float sign)
        {
            if (Down(held))
            {
                KeyHoldCount++;
                KeyTimer = (float)now;
                MoveInTime(sign * KeyTimeStep(KeyHoldCount));
                if (KeyHoldCount > FastRepeatAfter)
                {
                    KeyTimer = (float)now - (KeyRepeatSeconds / 2);
                }
            }
            else if (Pressed(large))
            {
                KeyTimer = (float)now;
                MoveInTime(sign * LargeTimeStep);
            }
            else if (Down(middle))
            {
                KeyTimer = (float)now - (KeyRepeatSeconds / 2);
                MoveInTime(sign * MiddleTimeStep);
            }
        }

        void MoveInTime(float step)
        {
            if (note is not null)
            {
                MoveNoteInTime(note, step);
            }
            else if (OnGroups)
            {
                MoveGroupInTime(step);
            }
        }
    }

    /// <summary>The wheel runs the clock by the cube of its axis; Up and Down run it forward and back.</summary>
    public void KeyInput_TimeMove()
    {
        var a = Mouse.Wheel.Y * WheelAxisPerNotch;
        var dt = Clock.Delta;
        if (a != 0)
        {
            KeyClockTo(CurrentClock + (ScrollWheelSpeed * a * MathF.Abs(a) * MathF.Abs(a)));
        }

        if (Pressed(Key.Up))
        {
            KeyClockTo(CurrentClock + (ClockKeyPressRate * dt));
        }
        else if (Held(Key.Up))
        {
            KeyClockTo(CurrentClock + (ClockKeyHeldRate * dt));
        }

        if (Pressed(Key.Down))
        {
            KeyClockTo(CurrentClock - (ClockKeyPressRate * dt));
        }
        else if (Held(Key.Down))
        {
            KeyClockTo(CurrentClock - (ClockKeyHeldRate * dt));
        }
    }

    /// <summary>The clock that the keys run: the editor's own or the music's.</summary>
    protected abstract float CurrentClock { get; }

    /// <summary>Escape: the panel, the group and the frame go; on the Set page the editor goes back to editing.</summary>
    protected void EscapeKey()
    {
        ClosePanel();
        GroupsCancel();
        UI_SelectionGroups?.Hide();
        if (State == EditorState.Set)
        {
            BackToEdit();
        }
    }

    protected abstract void BackToEdit();

    protected abstract void StartPlayback();

    /// <summary>Puts the clock at a mark by a key, and shows it.</summary>
    protected abstract void JumpByKey(float seconds);

    /// <summary>The head of both key chains: playback, the jumps to the marks, and Escape. True when one of them was pressed.</summary>
    protected bool PlayJumpOrEscapeKey(float end)
    {
        if (Pressed(Key.P) || Pressed(Key.Space))
        {
            StartPlayback();
        }
        else if (Pressed(Key.PageDown))
        {
            JumpByKey(PlayStartTime);
        }
        else if (Pressed(Key.PageUp))
        {
            JumpByKey(PlayEndTime);
        }
        else if (Pressed(Key.Home))
        {
            JumpByKey(0);
        }
        else if (Pressed(Key.End))
        {
            JumpByKey(end);
        }
        else if (Pressed(Key.Escape))
        {
            EscapeKey();
        }
        else
        {
            return false;
        }

        return true;
    }

    /// <summary>Delete: the note the keys act on, or else the group.</summary>
    protected void DeleteKey(Note? note)
    {
        if (note is not null)
        {
            ComSEPlayer.Instance.Play_Click();
            DelNote(note);
        }
        else if (OnGroups)
        {
            ComSEPlayer.Instance.Play_Click();
            GroupsDel();
            SetTrackNoteCount();
        }
    }

    /// <summary>Ctrl+C, Ctrl+V and X with V: the clipboard. True when one of them acted.</summary>
    protected bool ClipboardKeys()
    {
        if (CtrlHeld && Pressed(Key.C))
        {
            CopyGroupsNote();
        }
        else if (CtrlHeld && Pressed(Key.V))
        {
            PasteGroupsNote();
        }
        else if (Held(Key.X) && Pressed(Key.V))
        {
            PasteGroupsNote2();
        }
        else
        {
            return false;
        }

        return true;
    }

    /// <summary>The first of the number keys pressed, as its kind code; 0 for none.</summary>
    protected static int KindKey(params ReadOnlySpan<(Key Key, int Code)> keys)
    {
        foreach (var (key, code) in keys)
        {
            if (Pressed(key))
            {
                return code;
            }
        }

        return 0;
    }
}
