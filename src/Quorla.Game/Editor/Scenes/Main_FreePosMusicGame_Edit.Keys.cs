using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Editor.Scenes;

// The word editor's key map, read first in every frame. The keys act on the panel's note; time moves are in beats, and the clock
// is the music's.
public sealed partial class Main_FreePosMusicGame_Edit
{
    /// <summary>End stops this far before the music's end, the wheel and the arrows this far.</summary>
    public const float EndKeyMargin = 0.5f, ClockKeyMargin = 0.01f;

    protected override bool TimeKeysLive => MyProcess == Process.Edit;

    protected override float LargeTimeStep => 4;

    protected override float MiddleTimeStep => 2;

    protected override float CurrentClock => MusicTime;

    protected override float KeyTimeStep(float count) => count switch
    {
        <= 3 => 1 / 32f,
        <= 5 => 1 / 16f,
        <= 10 => 1 / 8f,
        <= 15 => 1 / 4f,
        <= 20 => 1 / 2f,
        _ => 1,
    };

    protected override void MoveNoteInTime(Note note, float step) => NoteMove_beat(step);

    protected override void MoveGroupInTime(float step) => GroupsMove_Beat(step);

    protected override void KeyClockTo(float seconds)
    {
        if (HasMusic)
        {
            MusicTime = Math.Clamp(seconds, 0, MusicLength - ClockKeyMargin);
        }
    }

    protected override void BackToEdit() => OnBntMouseDown_Edit();

    /// <summary>The whole key map of one frame. The state is read again at each step, so a key that changes it stops the later ones.</summary>
    public void KeyInputUpdate()
    {
        if (!KeysRead || MyProcess is Process.Ready or Process.wait)
        {
            return;
        }

        switch (MyProcess)
        {
            case Process.AutoPlay:
                if (Pressed(Key.P) || Pressed(Key.Enter) || Pressed(Key.Space))
                {
                    OnBntMouseDown_Edit();
                }

                if (Mouse.WasPressed)
                {
                    PanelsClick();
                }

                return;
            case Process.Recording:
                if (Pressed(Key.KeypadEnter))
                {
                    AddNote();
                }

                if (Pressed(Key.Space))
                {
                    OnBntMouseDown_Edit();
                }

                return;
        }

        // Nothing that is typed into a field may act as a shortcut.
        UseFastKey = !Typing();
        if (!UseFastKey)
        {
            return;
        }

        KeyInput_NoteMove();
        KeyInput_TimeMove();
        FirstKeyOfChain();
        if (IsEditOrSet)
        {
            ValueKeys();
        }

        if (IsEditOrSet && OnGroups)
        {
            GroupKeys();
        }

        if (IsEditOrSet && Pressed(Key.Delete))
        {
            DeleteKey(KeyNote);
        }

        if (IsEditOrSet && !ClipboardKeys() && CtrlHeld && Pressed(Key.S))
        {
            ExportTrack();
        }

        if (MyProcess == Process.Edit
            && KindKey((Key.Digit1, 1), (Key.Digit2, 2), (Key.Digit3, 3), (Key.Digit4, 4), (Key.Digit5, 5), (Key.Digit9, 11), (Key.Digit0, 12)) is > 0 and var kind)
        {
            SEPlayOneShot(SE_Click);
            NoteTypeSet(kind);
        }
    }

    // While the word game previews, a click shows the editor's panels again, and one in the middle or at the bottom hides them.
    private void PanelsClick()
    {
        var pointer = Mouse.Position;
        var (width, height) = ((int)Screen.Size.X, (int)Screen.Size.Y);
        var inBottom = pointer.Y < height / 10;
        var inMiddle = pointer.X > width / 6 && pointer.X < width * 5 / 6;
        if (UI_Area.IsShown && !inBottom && !inMiddle)
        {
            return;
        }

        UI_Area.SetShown(!UI_Area.IsShown);
    }

    // The first of these keys that is pressed acts, and no other, even when it finds nothing to act on.
    private void FirstKeyOfChain()
    {
        var note = KeyNote;
        if (PlayJumpOrEscapeKey(MusicLength - EndKeyMargin))
        {
            return;
        }

        if (Pressed(Key.A))
        {
            if (OnGroups)
            {
                SEPlayOneShot(SE_Click);
                GroupsFastAlignBeat();
            }
            else if (note is not null)
            {
                SEPlayOneShot(SE_Click);
                creationNotes_Edit.Note_BPMCheck(note, GridOffset, BPMCheckBeat);
            }
        }
        else if (MyProcess == Process.Edit && SelectionKey() is { } select)
        {
            if (note is not null)
            {
                ComSEPlayer.Instance.Play_Click();
                select();
            }
        }
        else if (Pressed(Key.I))
        {
            OnGameModeSet();
        }

        Action? SelectionKey() =>
            PressedPlain(Key.C) ? () => CopyNote(note) :
            Pressed(Key.G) ? GetGroups :
            Pressed(Key.F) ? GetGroupsUnder :
            Pressed(Key.H) ? GetGroups_Track :
            null;
    }

    protected override void StartPlayback() => OnBntMouseDown_AutoPlay();

    protected override void JumpByKey(float seconds)
    {
        MusicTime = Math.Clamp(seconds, 0, MusicLength);
        TimeSet();
    }

    // Keypad + and - step the value of a held arrow, hold or show note: a press once, a hold over and over.
    private void ValueKeys()
    {
        if (LockNote?.MyNoteType is not (NoteType.ArrowNote or NoteType.HoldNote or NoteType.ShowNote1 or NoteType.ShowNote2)
            || SelectionBox is not { } box)
        {
            return;
        }

        if (Pressed(Key.KeypadPlus))
        {
            box.OnNoteAddVaule_Down(Panel.Edit_SelectionBox.Plus);
        }
        else if (Held(Key.KeypadPlus))
        {
            box.OnNoteAddVaule(Panel.Edit_SelectionBox.Plus);
        }
        else if (Pressed(Key.KeypadMinus))
        {
            box.OnNoteAddVaule_Down(Panel.Edit_SelectionBox.Minus);
        }
        else if (Held(Key.KeypadMinus))
        {
            box.OnNoteAddVaule(Panel.Edit_SelectionBox.Minus);
        }
    }

    private void GroupKeys()
    {
        if (Pressed(Key.M))
        {
            GroupsMergeNote();
        }

        if (Pressed(Key.T))
        {
            GroupsTextOn();
        }

        if (Pressed(Key.D))
        {
            ComSEPlayer.Instance.Play_Click();
            AutoResetNotePos(NoteGroups);
        }

        if (Pressed(Key.F1))
        {
            ComSEPlayer.Instance.Play_Click();
            MirrorGroupsNotePos_x();
        }

        if (Pressed(Key.F2))
        {
            ComSEPlayer.Instance.Play_Click();
            MirrorGroupsNotePos_y();
        }
    }
}
