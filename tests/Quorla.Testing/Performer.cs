using Quorla.Game.Content.Charts;
using Quorla.Game.Core;
using Quorla.Game.Play;

namespace Quorla.Testing;

/// <summary>
/// Plays the chart on the play screen by ear, through the input queue alone: it knows the notes by heart and takes its time from the
/// music. The mouse button stays down and slides over the drags; the Z and X fingers tap, hold and flick.
/// </summary>
/// <param name="game">The play loop, with its chart loaded.</param>
/// <param name="lateSeconds">How long after its moment each note is touched; negative for early.</param>
public sealed class Performer(WordModeMainGame game, float lateSeconds = 0)
{
    private const float FlickPixels = 70;
    private const float DragReachSeconds = 0.15f;

    /// <summary>A drag area follows its finger only every few frames.</summary>
    private const int DwellFrames = 4;

    private readonly Queue<GameNoteData> presses = new(game.GameNoteDatas.Where(note => note.Type != NoteCode.Drag));
    private readonly Queue<GameNoteData> drags = new(game.GameNoteDatas.Where(note => note.Type == NoteCode.Drag));
    private readonly Finger[] fingers = [new(Key.Z), new(Key.X)];
    private bool isSliding;
    private int dwelt;

    /// <summary>The chart time that the next frame will have reached, as the player takes it.</summary>
    private float Now
    {
        get
        {
            var music = ComBGMPlayer.Instance.BGMPlayer;
            var heard = music.IsPlaying ? music.Position : game.PhaseTimer;
            return heard + (music.Pitch / Frame.PerSecond) + MGData.BgDelay - lateSeconds;
        }
    }

    /// <summary>Posts the input for the next frame.</summary>
    public void Act()
    {
        if (MGData.Pause)
        {
            return;
        }

        var now = Now;
        if (!isSliding)
        {
            LandClearOfTheNotes(now);
        }

        Press(now);
        if (!Flick())
        {
            Slide(now);
        }

        foreach (var finger in fingers)
        {
            finger.EndFrame(now);
        }
    }

    /// <summary>Takes the hand off the screen.</summary>
    public void LetGo()
    {
        isSliding = false;
        InputQueue.MouseButton(down: false);
        Array.ForEach(fingers, finger => finger.Lift());
    }

    private void LandClearOfTheNotes(float now)
    {
        const float Past = 0.1f;
        isSliding = true;
        InputQueue.MouseMove(Vector2.Zero);
        InputQueue.MouseButton(down: true);
        foreach (var queue in (ReadOnlySpan<Queue<GameNoteData>>)[presses, drags])
        {
            while (queue.TryPeek(out var note) && note.time < now - Past)
            {
                queue.Dequeue();
            }
        }
    }

    private Vector2 PlaceOf(GameNoteData note) => game.FieldCamera.ToScreen(note.Pos + game.OriginPosition);

    private void Press(float now)
    {
        foreach (var finger in fingers)
        {
            if (finger.Note is null && presses.TryPeek(out var note) && note.time <= now)
            {
                InputQueue.MouseMove(PlaceOf(presses.Dequeue()));
                finger.Press(note);
            }
        }
    }

    private bool Flick()
    {
        var flicking = Array.Find(fingers, static finger => finger is { Note.Type: NoteCode.Arrow, IsSettled: true });
        if (flicking?.Note is not { } arrow)
        {
            return false;
        }

        var (sin, cos) = float.SinCosPi(arrow.NoteValue / 180);
        InputQueue.MouseMove(PlaceOf(arrow) + (new Vector2(sin, cos) * FlickPixels));
        flicking.Lift();
        dwelt = 0;
        return true;
    }

    private void Slide(float now)
    {
        if (drags.TryPeek(out var drag) && drag.time - DragReachSeconds <= now)
        {
            InputQueue.MouseMove(PlaceOf(drag));
            dwelt = (dwelt + 1) % DwellFrames;
            if (dwelt == 0)
            {
                drags.Dequeue();
            }
        }
    }

    private sealed class Finger(Key key)
    {
        /// <summary>The note under the finger; null while it is up.</summary>
        public GameNoteData? Note { get; private set; }

        /// <summary>Whether the game has seen the finger land.</summary>
        public bool IsSettled { get; private set; }

        public void Press(GameNoteData note)
        {
            InputQueue.Key(key, down: true);
            Note = note;
        }

        public void Lift()
        {
            InputQueue.Key(key, down: false);
            Note = null;
            IsSettled = false;
        }

        public void EndFrame(float now)
        {
            var isDone = Note?.Type switch
            {
                null or NoteCode.Arrow => false,
                NoteCode.Hold => now >= Note.time + Note.NoteValue,
                _ => true,
            };
            if (IsSettled && isDone)
            {
                Lift();
            }

            IsSettled = Note is not null;
        }
    }
}
