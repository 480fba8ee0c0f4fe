namespace Quorla.Game.Screens.Side;

/// <summary>The songs that a store tile lists, each with a button that previews it. A slot is the parent of its name.</summary>
public sealed class SongSlots
{
    private const int Playing = 0, Stopped = 1, Unavailable = 2;
    private const float PulseSeconds = 0.1f, PulseScale = 1.2f;

    public required IReadOnlyList<Label> SongName { get; init; }

    public required IReadOnlyList<Image> BtnImage { get; init; }

    /// <summary>The icons for a song that plays, one that can be played, and one that is not available.</summary>
    public required IReadOnlyList<Picture?> PlaySprite { get; init; }

    public IReadOnlyList<int> SongId { get; set; } = [];

    /// <summary>The tile's place in its list.</summary>
    public int PackageIndex { get; set; }

    /// <summary>Tells the store the tile's list (one of <see cref="PreviewLists"/>) and its place there.</summary>
    public Action<int, int>? PreviewSongEvent { get; set; }

    public bool Downloaded { get; set; } = true;

    public void ShowNames()
    {
        foreach (var (slot, name) in SongName.Index())
        {
            name.Object.Parent!.SetShown(slot < SongId.Count);
            name.Text = slot < SongId.Count ? SongLibData.Find(SongId[slot])?.SongName ?? "" : "";
        }
    }

    public void Reset_PlayIcon()
    {
        foreach (var icon in BtnImage)
        {
            icon.Picture = PlaySprite[Downloaded ? Stopped : Unavailable];
        }
    }

    /// <summary>Previews the song of the button's slot, or stops it if it plays.</summary>
    public void PlaySong(int list, UIButton btn)
    {
        PreviewSongEvent?.Invoke(list, PackageIndex);
        if (!Downloaded)
        {
            return;
        }

        btn.UIClick1(PulseSeconds, PulseScale);
        ComSEPlayer.Instance.Play_Click();
        Reset_PlayIcon();
        ComBGMPlayer.Instance.PreviewBGM(SongId[btn.Index], plays =>
        {
            if (plays)
            {
                BtnImage[btn.Index].Picture = PlaySprite[Playing];
            }
        });
    }
}
