namespace Quorla.Game.Editor;

/// <summary>
/// Sounds the chart editor's notes on a piano of 88 keys, from the lowest A (0) to the highest C (87). Hit players sound the notes
/// that are played; background players, at half their volume, sound a test play's accompaniment. Every key is loaded at once,
/// so that a hit never waits for a file.
/// </summary>
public sealed class MidiMGSESystem : AmbitSingletonG<MidiMGSESystem>
{
    public const int Keys = 88;

    /// <summary>How loud the accompaniment is against the played notes.</summary>
    public const float BGVolumeRate = 0.5f;

    private const string SequenceRoutine = "Sequence";

    public Sound?[] MidiSEList { get; } = new Sound?[Keys];

    public SoundPlayer[] SEPlayer { get; } = new SoundPlayer[Keys];

    public SoundPlayer[] SEPlayer_MidiBG { get; } = new SoundPlayer[Keys];

    public bool isInitial { get; private set; }

    /// <summary>While set, the notes of a chord spread in time wait where they are.</summary>
    public bool ComboSEPause { get; private set; }

    /// <summary>The packed resource of a key's sample.</summary>
    public static string PathOf(int key) => $"MidiSE/MidiSE{key:00}";

    /// <summary>Loads the piano once, and applies the hit-sound volume. Call it again after that volume changes.</summary>
    public void AudioClipSet()
    {
        MakePlayers();
        foreach (var (hit, background) in SEPlayer.Zip(SEPlayer_MidiBG))
        {
            hit.Volume = MGData.HitSEVolume;
            background.Volume = BGVolumeRate * MGData.HitSEVolume;
        }
    }

    public void HitMidiSE(List<int> SEID) => PlayAll(SEPlayer, SEID);

    public void HitMidiSE(int SEID) => Play(SEPlayer, SEID);

    /// <summary>Sounds a note's keys: one at once, several spread over their times.</summary>
    public void HitMidiSE(Note N) => PlayTimed(SEPlayer, N.SEID, N.SETime);

    public void HitMidiSE(MidiNoteData_Edit N) => PlayTimed(SEPlayer, N.SEID, N.SETime);

    public void PlayMidiBG(List<int> SEID) => PlayAll(SEPlayer_MidiBG, SEID);

    public void PlayMidiBG(int SEID) => Play(SEPlayer_MidiBG, SEID);

    public void PlayMidiBG(Note N) => PlayTimed(SEPlayer_MidiBG, N.SEID, N.SETime);

    public void PlayMidiBG(MidiNoteData_Edit N) => PlayTimed(SEPlayer_MidiBG, N.SEID, N.SETime);

    public void SEPause() => ComboSEPause = true;

    public void SEResume() => ComboSEPause = false;

    /// <summary>Ends every spread chord that is still sounding out its keys.</summary>
    public void ComboSEStop()
    {
        StopRoutines(SequenceRoutine);
        ComboSEPause = false;
    }

    protected override void Initialize() => MakePlayers();

    private void MakePlayers()
    {
        if (isInitial)
        {
            return;
        }

        isInitial = true;
        for (var key = 0; key < Keys; key++)
        {
            MidiSEList[key] = Resources.Sound(PathOf(key));
        }

        MakeSet(SEPlayer, MGData.HitSEVolume);
        MakeSet(SEPlayer_MidiBG, BGVolumeRate * MGData.HitSEVolume);
    }

    private void MakeSet(SoundPlayer[] players, float volume)
    {
        for (var key = 0; key < Keys; key++)
        {
            players[key] = Object.Add(new SoundPlayer { Sound = MidiSEList[key], Volume = volume });
        }
    }

    private void PlayAll(SoundPlayer[] players, List<int> keys)
    {
        foreach (var key in keys)
        {
            Play(players, key);
        }
    }

    /// <summary>A key struck again while it rings is layered over itself, so that repeated notes do not cut each other off.</summary>
    private void Play(SoundPlayer[] players, int key)
    {
        MakePlayers();
        if (key is < 0 or >= Keys)
        {
            return;
        }

        var player = players[key];
        if (player.IsPlaying)
        {
            player.PlayOneShot(player.Sound);
        }
        else
        {
            player.Play();
        }
    }

    private void PlayTimed(SoundPlayer[] players, List<int> keys, List<float> times)
    {
        if (keys.Count > 1)
        {
            Run(Sequence(players, [.. keys], [.. times]), SequenceRoutine);
        }
        else if (keys.Count == 1)
        {
            Play(players, keys[0]);
        }
    }

    /// <summary>
    /// Strikes each key after the chart time between its time and the one before, at the tempo and speed of the play. Each wait
    /// starts again from its key's time, so that a frame's overshoot is not carried on to the next key.
    /// </summary>
    private IEnumerator<Wait> Sequence(SoundPlayer[] players, int[] keys, float[] times)
    {
        for (var i = 0; i < keys.Length; i++)
        {
            Play(players, keys[i]);
            if (i + 1 >= times.Length || i + 1 >= keys.Length)
            {
                continue;
            }

            for (double position = times[i]; position < times[i + 1];)
            {
                yield return Wait.NextFrame;
                if (!ComboSEPause)
                {
                    position += Clock.Delta * MGData.BPMRate * MGData.PlaySpeed;
                }
            }
        }
    }
}
