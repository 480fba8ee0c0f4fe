namespace Quorla.Game.Screens.Front;

// Turning the wheel. Its positions are counted in songs.
public sealed partial class Main_SelectSong : IWheelHandler
{
    /// <summary>Songs per screen height of dragging.</summary>
    private const float ScrollSpeed = 4;

    /// <summary>Songs per pixel of a flick.</summary>
    private const float InertiaSpeed = 0.02f;

    private const int CentreItem = 3;

    private readonly SlidingRow wheel;

    /// <summary>What a touchpad has scrolled that does not yet make a whole song.</summary>
    private float spareNotches;

    public delegate void SwitchSongEvent(int SId);

    public static event SwitchSongEvent? _SwitchSongEvent;

    /// <summary>How far the wheel has turned since it came in; positive towards later songs.</summary>
    public float NowIdPos => wheel.Position;

    /// <summary>The whole step that the glide is heading for.</summary>
    public float TagetInertiaPos => wheel.Target;

    public IReadOnlyList<SongObj> SongObjs { get; set; } = [];

    public MainSongObj mainSongObj { get; set; } = null!;

    public ScrollBar SongScrollbar { get; set; } = null!;

    private DisplayObject SongList => SongObjs[0].Object.Parent!;

    public static void OnSwitchSong(int SId) => _SwitchSongEvent?.Invoke(SId);

    /// <summary>Makes the song at a position of the shown list the current one.</summary>
    public void SwitchSong(int SId)
    {
        if (SId == MGData.SortingID)
        {
            return;
        }

        currentHintCD = HINT_CD;
        MGData.SortingID = SId;
        mainSongObj.UIReset(SId);
        PreviewCurrentSong();
    }

    /// <summary>Steps the panel to the next or the previous song of the shown list.</summary>
    public void SwitchSongAdd(bool Add)
    {
        SwitchSong(WheelEntry.WrapId(MGData.SortingID + (Add ? 1 : -1)));
        SongInfoSet();
    }

    public void OnWheel(Vector2 notches)
    {
        if (myProcess != Process.SelectSong || wheel.IsDragging)
        {
            return;
        }

        spareNotches -= notches.Y;
        var steps = MathF.Truncate(spareNotches);
        spareNotches -= steps;
        wheel.GlideBy(steps);
    }

    /// <summary>Lays the wheel out again at once, after the list or its order changed.</summary>
    public void SongListInfoSet()
    {
        wheel.Settle();
        mainSongObj.UIReset(MGData.SortingID);
        if (BGMPlayId != MGData.SongID)
        {
            PreviewCurrentSong();
        }

        ArrangeItems(static (item, place) => item.PosSet(place));
        SongListDiffSet(true);

        // The glide may have been cut short, and the list may hold another number of songs.
        SongScrollbarSet();
    }

    public void SongListDiffSet(bool isAct)
    {
        mainSongObj.DiffSet(isAct);
        foreach (var item in SongObjs)
        {
            item.DiffSet(isAct);
        }
    }

    public void MoveSongObjs(float Add)
    {
        wheel.Position += Add;
        MoveSongObjs2(Add);
    }

    /// <summary>Turns the items for a caller that has already moved <see cref="NowIdPos"/>.</summary>
    public void MoveSongObjs2(float Add)
    {
        for (var k = 0; k < SongObjs.Count; k++)
        {
            SongObjs[k].Move(Add);
        }

        SongScrollbarSet();
    }

    public void SongScrollbarSet()
    {
        var turns = NowIdPos / SongLibData.SortingDataLib.Count;
        SongScrollbar.Value = turns - MathF.Floor(turns);
    }

    private void PreviewCurrentSong()
    {
        MGData.SongID = CurrentSong.SongID;
        ComSEPlayer.Instance.Play_ClickS();
        ComBGMPlayer.Instance.DelayPlayBGM(() => BGMPlayId = MGData.SongID);
    }

    private IEnumerator<Wait> SongObjInitial()
    {
        SongList.Hide();
        Reveal(mainSongObj.Object);
        mainSongObj.UIReset(MGData.SortingID);
        yield return Wait.Seconds(0.1f);

        SongList.Show();
        ArrangeItems(static (item, place) => item.PosIn(place));
        wheel.RestAt(0);
        SongScrollbarSet();
    }

    private void ArrangeItems(Action<SongObj, float> put)
    {
        for (var k = 0; k < SongObjs.Count; k++)
        {
            SongObjs[k].UIReset(MGData.SortingID - CentreItem + k);
            put(SongObjs[k], CentreItem - k);
        }
    }

    /// <summary>A drag, a flick or the glide, by the first finger on a phone and by the mouse elsewhere.</summary>
    private void ScrollControl()
    {
        var from = NowIdPos;
        wheel.Scroll();
        if (NowIdPos != from)
        {
            MoveSongObjs2(NowIdPos - from);
        }
    }

    /// <summary>The left third of the screen is the role's; and whatever lies over the screen keeps the pointer to itself.</summary>
    private bool CanGrabAt(Vector2 point) => point.X > Screen.Width / 3 && HitArea.At(point)?.Object.IsWithin(Object) == true;
}
