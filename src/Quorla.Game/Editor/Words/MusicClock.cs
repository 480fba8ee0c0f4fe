using Quorla.Game.Editor.Model;

namespace Quorla.Game.Editor.Words;

/// <summary>
/// The word editor's clock: the song's music, whose playback time is the chart's time, as MIDI time while the chart is in it. The
/// music moves by itself while it plays, so the editor reads it once a frame (<see cref="Tick"/>), and whatever follows the clock hears
/// of it only when it moved. Without music nothing moves.
/// </summary>
public sealed class MusicClock(SoundPlayer player, TempoCorrection tempo) : IEditorClock
{
    public event Action<float>? Moved;

    /// <summary>The player of the song's music.</summary>
    public SoundPlayer Player => player;

    /// <summary>Whether a song's music is loaded.</summary>
    public bool HasMusic => player.Sound is { Length: > 0 };

    /// <summary>The music's length in seconds, or 0 without music.</summary>
    public float Length => player.Sound?.Length ?? 0;

    /// <summary>The music's playback time in seconds; a seek is held within the music.</summary>
    public float MusicTime
    {
        get => player.Position;
        set => player.Position = Math.Clamp(value, 0, Length);
    }

    /// <summary>The chart time when the clock last moved.</summary>
    public float Now { get; private set; }

    /// <summary>The music time when the clock last moved, which the clock's text shows.</summary>
    public float Heard { get; private set; }

    private float toldLength;

    /// <summary>Reads the music, and tells those that follow the clock when it moved, or another music was put on, since the last reading.</summary>
    public bool Tick()
    {
        if (!HasMusic)
        {
            return false;
        }

        var (heard, length) = (MusicTime, Length);
        var now = Math.Max(tempo.ChartTime(heard), 0);
        if (heard == Heard && now == Now && length == toldLength)
        {
            return false;
        }

        (Heard, Now, toldLength) = (heard, now, length);
        Moved?.Invoke(now);
        return true;
    }

    /// <summary>Puts the music at a time, within its length; without music nothing moves.</summary>
    public void Seek(float seconds)
    {
        if (HasMusic)
        {
            MusicTime = seconds;
        }
    }

    /// <summary>Moves the music by a number of seconds, within its length.</summary>
    public void SeekBy(float seconds) => Seek(MusicTime + seconds);

    /// <summary>Puts on a song's music from its start, stopped.</summary>
    public void Load(Sound clip)
    {
        player.Loop = false;
        player.Stop();
        player.Sound = clip;
        player.Position = 0;
        player.Volume = 1;
    }
}
