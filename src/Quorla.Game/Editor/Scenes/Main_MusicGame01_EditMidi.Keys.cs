using System.Globalization;

namespace Quorla.Game.Editor.Scenes;

// The MIDI editor's key map, read first in every frame. The keys act on the held note; time moves are in canvas units.
public sealed partial class Main_MusicGame01_EditMidi
{
    /// <summary>Keypad + and - on the Set page step the song number by this much.</summary>
    public const int SongNumberStep = 5;

    protected override bool TimeKeysLive => true;

    protected override float LargeTimeStep => 2000;

    protected override float MiddleTimeStep => 5;

    protected override float CurrentClock => NowTime;

    protected override float KeyTimeStep(float count) => count switch
    {
        <= 3 => 0.1f,
        <= 5 => 1,
        <= 10 => 3,
        <= 15 => 5,
        _ => 10,
    };

    protected override void MoveNoteInTime(Note note, float step) => NoteMove_y(step);

    protected override void MoveGroupInTime(float step) => GroupsMove_y(step);

    protected override void KeyClockTo(float seconds) => NowTime = Math.Max(seconds, 0);

    protected override void BackToEdit() => OnBntMouseDown_Edit();

    /// <summary>The whole key map of one frame. The state is read again at each step, so a key that changes it stops the later ones.</summary>
    public void KeyInputUpdate()
    {
        if (!KeysRead)
        {
            return;
        }

        if (MyProcess == Process.AutoPlay)
        {
            if (Pressed(Key.P) || Pressed(Key.Enter) || Pressed(Key.Space))
            {
                OnBntMouseDown_Edit();
            }

            return;
        }

        if (!IsEditOrSet || Typing())
        {
            return;
        }

        KeyInput_NoteMove();
        KeyInput_TimeMove();
        if (MyProcess == Process.Set)
        {
            SongNumberKeys();
        }

        FirstKeyOfChain();
        if (IsEditOrSet && Pressed(Key.F) && OnGroups)
        {
            ComSEPlayer.Instance.Play_Click();
            GroupsPitchArray();
        }

        if (IsEditOrSet && Pressed(Key.Delete))
        {
            DeleteKey(LockNote);
        }

        if (IsEditOrSet)
        {
            ClipboardKeys();
        }

        if (MyProcess == Process.Edit
            && KindKey((Key.Digit1, 1), (Key.Digit2, 2), (Key.Digit3, 3), (Key.Digit4, 4), (Key.Digit5, 5)) is > 0 and var kind)
        {
            NoteTypeSet(kind);
        }
    }

    private void SongNumberKeys()
    {
        if (Pressed(Key.KeypadPlus))
        {
            MGEditData.SongId += SongNumberStep;
        }
        else if (Pressed(Key.KeypadMinus))
        {
            MGEditData.SongId = Math.Max(MGEditData.SongId - SongNumberStep, 0);
        }
        else
        {
            return;
        }

        LoadMidiText.Text = "原曲:" + MGEditData.SongId.ToString(CultureInfo.InvariantCulture);
    }

    // The first of these keys that is pressed acts, and no other, even when it finds nothing to act on.
    private void FirstKeyOfChain()
    {
        if (PlayJumpOrEscapeKey(MaxTime))
        {
            return;
        }

        if (Pressed(Key.Q))
        {
            SeparateKey();
        }
        else if (Pressed(Key.M))
        {
            if (OnGroups)
            {
                ComSEPlayer.Instance.Play_Click();
                GroupsMergeNote();
            }
        }
        else if (Pressed(Key.A))
        {
            if (OnGroups)
            {
                ComSEPlayer.Instance.Play_Click();
                GroupsFastAlignBeat();
            }
            else if (LockNote is { } note)
            {
                ComSEPlayer.Instance.Play_Click();
                creationNotes_Edit.Note_BPMCheck(note, GridOffset, BPMCheckBeat);
            }
        }
        else if (MyProcess == Process.Edit && PressedPlain(Key.C))
        {
            if (LockNote is { } note)
            {
                ComSEPlayer.Instance.Play_Click();
                CopyNote2(note);
            }
        }
        else if (MyProcess == Process.Edit && Pressed(Key.G))
        {
            if (LockNote is not null)
            {
                ComSEPlayer.Instance.Play_Click();
                GetGroups();
            }
        }
    }

    protected override void StartPlayback() => OnBntMouseDown_AutoPlay();

    protected override void JumpByKey(float seconds)
    {
        NowTime = Math.Max(seconds, 0);
        TimeSet();
    }

    private void SeparateKey()
    {
        if (LockNote is { } note)
        {
            ComSEPlayer.Instance.Play_Click();
            SeparateNote(note);
        }
        else if (OnGroups)
        {
            ComSEPlayer.Instance.Play_Click();
            foreach (var member in NoteGroups.ToList())
            {
                SeparateNote(member);
            }
        }
    }
}
