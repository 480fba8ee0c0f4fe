namespace Quorla.Game.Core;

/// <summary>Plays the interface's sounds. They overlap freely and ring on across a scene change.</summary>
public sealed class ComSEPlayer : AmbitSingletonP<ComSEPlayer>
{
    public required SoundPlayer SEPlayer { get; init; }

    /// <summary>The ordinary button click.</summary>
    public Sound? SE_Click { get; init; }

    /// <summary>The small click, as of the song wheel.</summary>
    public Sound? SE_ClickS { get; init; }

    public Sound? SE_OK { get; init; }

    public Sound? SE_Cancel { get; init; }

    public Sound? SE_Error { get; init; }

    /// <summary>A switch of page or list.</summary>
    public Sound? SE_Cutover { get; init; }

    /// <summary>A level was cleared.</summary>
    public Sound? SE_Clear { get; init; }

    /// <summary>A level was failed.</summary>
    public Sound? SE_Failure { get; init; }

    /// <summary>Something was received.</summary>
    public Sound? SE_Get { get; init; }

    public Sound? SE_Unlocked { get; init; }

    /// <summary>The grander of the two unlock sounds.</summary>
    public Sound? SE_Unlocked2 { get; init; }

    /// <summary>The frame in which a sound was last asked for; -1 before the first.</summary>
    public long LastPlayedInFrame { get; private set; } = -1;

    public void PlayOneShot(Sound? clip)
    {
        LastPlayedInFrame = Clock.FrameCount;
        SEPlayer.PlayOneShot(clip);
    }

    /// <summary>Keeps the button that was pressed in this frame from clicking by itself.</summary>
    public void SkipClick() => LastPlayedInFrame = Clock.FrameCount;

    public void Play_Click() => PlayOneShot(SE_Click);

    public void Play_ClickS() => PlayOneShot(SE_ClickS);

    public void Play_OK() => PlayOneShot(SE_OK);

    public void Play_Cancel() => PlayOneShot(SE_Cancel);

    public void Play_Error() => PlayOneShot(SE_Error);

    public void Play_Cutover() => PlayOneShot(SE_Cutover);

    public void Play_Clear() => PlayOneShot(SE_Clear);

    public void Play_Failure() => PlayOneShot(SE_Failure);

    public void Play_Get() => PlayOneShot(SE_Get);

    public void Play_Unlocked() => PlayOneShot(SE_Unlocked);

    public void Play_Unlocked2() => PlayOneShot(SE_Unlocked2);
}
