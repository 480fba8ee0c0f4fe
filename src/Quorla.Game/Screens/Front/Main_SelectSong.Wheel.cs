namespace Quorla.Game.Screens.Front;

// Turning the wheel. Its positions are counted in songs.
public sealed partial class Main_SelectSong : IWheelHandler
{
    /// <summary>Songs per screen height of dragging.</summary>
    private const float ScrollSpeed = 4;

    /// <summary>The share of the remaining way that a glide covers in a frame.</summary>
    private const float MoveEasing = 0.1f;

    /// <summary>Songs per pixel of a flick.</summary>
    private const float InertiaSpeed = 0.02f;

    private const float SnapDistance = 0.005f;
    private const int CentreItem = 3;

    /// <summary>Where the pointer was in the three frames before <see cref="StartPoint"/>, newest first.</summary>
    private readonly float[] SlidePoint = new float[3];

    private float StartPoint;
    private bool StartControl;
    private bool inertia;

    /// <summary>What a touchpad has scrolled that does not yet make a whole song.</summary>
    private float spareNotches;

    public delegate void SwitchSongEvent(int SId);

    public static event SwitchSongEvent? _SwitchSongEvent;

    /// <summary>How far the wheel has turned since it came in; positive towards later songs.</summary>
    public float NowIdPos { get; private set; }

    /// <summary>The whole step that the glide is heading for.</summary>
    public float TagetInertiaPos { get; private set; }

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
        if (myProcess != Process.SelectSong || StartControl)
        {
            return;
        }

        spareNotches -= notches.Y;
        var steps = MathF.Truncate(spareNotches);
        spareNotches -= steps;
        GlideTo((inertia ? TagetInertiaPos : NowIdPos) + steps);
    }

    /// <summary>Lays the wheel out again at once, after the list or its order changed.</summary>
    public void SongListInfoSet()
    {
        inertia = false;
        NowIdPos = TagetInertiaPos;
        mainSongObj.UIReset(MGData.SortingID);
        if (BGMPlayId != MGData.SongID)
        {
            PreviewCurrentSong();
        }

        ArrangeItems(static (item, place) => item.PosSet(place));
        SongListDiffSet(true);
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
        NowIdPos += Add;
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
        (StartControl, inertia) = (false, false);
        (NowIdPos, TagetInertiaPos) = (0, 0);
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

    private void ScrollControl()
    {
        if (Mouse.WasPressed && CanGrabAt(Mouse.Position))
        {
            Grab(Mouse.Position.Y);
        }

        // Also in the frame of the press: a quick click is over by then.
        if (StartControl && !Mouse.IsHeld)
        {
            LetGo(Mouse.Position.Y);
        }
        else if (StartControl)
        {
            DragTo(Mouse.Position.Y);
        }
        else
        {
            Glide();
        }
    }

    private void ScrollControl_Mobile()
    {
        if (Touches.All is not [var touch, ..])
        {
            // A touch can end unseen, behind a message or when the system takes it away.
            if (StartControl)
            {
                LetGo(SlidePoint[^1]);
            }

            Glide();
            return;
        }

        switch (touch.Phase)
        {
            case TouchPhase.Began when CanGrabAt(touch.Position):
                Grab(touch.Position.Y);
                break;
            case TouchPhase.Ended when StartControl:
                LetGo(touch.Position.Y);
                break;
            case TouchPhase.Moved or TouchPhase.Stationary when StartControl:
                DragTo(touch.Position.Y);
                break;
        }
    }

    /// <summary>The left third of the screen is the role's; and whatever lies over the screen keeps the pointer to itself.</summary>
    private bool CanGrabAt(Vector2 point) => point.X > Screen.Width / 3 && HitArea.At(point)?.Object.IsWithin(Object) == true;

    private void Grab(float y)
    {
        (StartControl, inertia) = (true, false);
        StartPoint = y;
        Array.Fill(SlidePoint, y);
    }

    private void DragTo(float y)
    {
        MoveSongObjs(ScrollSpeed * (y - StartPoint) / Screen.Height);
        Array.Copy(SlidePoint, 0, SlidePoint, 1, SlidePoint.Length - 1);
        SlidePoint[0] = StartPoint;
        StartPoint = y;
    }

    private void LetGo(float y)
    {
        StartControl = false;
        GlideTo(NowIdPos + ((y - SlidePoint[^1]) * InertiaSpeed));
    }

    private void GlideTo(float position)
    {
        inertia = true;
        TagetInertiaPos = MathF.Round(position, MidpointRounding.ToEven);
    }

    private void Glide()
    {
        if (!inertia)
        {
            return;
        }

        var OldIdPos = NowIdPos;
        NowIdPos = float.Lerp(NowIdPos, TagetInertiaPos, MoveEasing);
        if (Math.Abs(TagetInertiaPos - NowIdPos) < SnapDistance)
        {
            inertia = false;
            NowIdPos = TagetInertiaPos;
        }

        MoveSongObjs2(NowIdPos - OldIdPos);
    }
}
