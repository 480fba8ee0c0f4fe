/*
 * Carries out what a line brings besides its words. PlayDialogFX reads FXType as an Effect and
 * passes the line on, and FXId then means a track, a sound, a kind of hit or a switch for the
 * memory overlay.
 */
namespace Quorla.Game.Story;

// What a line can carry besides its words: music, a sound or the memory overlay. The hits have a file of their own.
public sealed partial class RoleDialog
{
    private const int MemoryEnd = -1;
    private const float MemoryOutSeconds = 0.5f;

    /// <summary>A line's <see cref="DialogData.FXType"/>.</summary>
    private enum Effect
    {
        /// <summary>
        /// Lines store these as numbers, so the order must stay as it is.
        /// </summary>
        None,
        Music,
        Sound,
        OnScene,
        OnLeft,
        OnRight,
        Memory,
    }

    public required IReadOnlyList<Sound?> StorySE { get; init; }

    public required DisplayObject Fx_Memory { get; init; }

    /// <summary>
    /// A first line without music starts track 0, and so does one with a negative track.
    /// </summary>
    public static void PlayStoryStartBGM(DialogData SData) =>
        ComBGMPlayer.Instance.ToStoryBGM((Effect)SData.FXType == Effect.Music ? Math.Max(SData.FXId, 0) : 0);

    public static void PlayStoryBGM(DialogData SData) => ComBGMPlayer.Instance.ToStoryBGM(SData.FXId);

    public static void SERandomPlay(IReadOnlyList<Sound?> SEs) => PlaySound(SEs, Dice.Range(0, SEs.Count));

    public void PlayDialogFX(DialogData SData)
    {
        switch ((Effect)SData.FXType)
        {
            case Effect.Music:
                PlayStoryBGM(SData);
                break;
            case Effect.Sound:
                PlayStorySE(SData);
                break;
            case Effect.OnScene or Effect.OnLeft or Effect.OnRight:
                PlayStoryFX(SData);
                break;
            case Effect.Memory:
                PlayMemoryFx(SData);
                break;
        }
    }

    public void PlayStorySE(DialogData SData) => PlaySound(StorySE, SData.FXId);

    public void PlayMemoryFx(DialogData data)
    {
        // Of the negative ids -1 ends the overlay and the others do nothing; 0 and up show it
        // afresh.
        if (data.FXId == MemoryEnd)
        {
            Fx_MemoryEnd();
        }
        else if (data.FXId >= 0)
        {
            Fx_Memory.ShowAgain();
        }
    }

    public void Fx_MemoryEnd() => Fx_Memory.Motion().ColorOut(MemoryOutSeconds);

    private static void PlaySound(IReadOnlyList<Sound?> sounds, int index)
    {
        // An index outside the list or an empty place in it stays silent.
        if (sounds.ElementAtOrDefault(index) is { } sound)
        {
            ComSEPlayer.Instance.PlayOneShot(sound);
        }
    }
}
