/*
 * Runs one picture through a timed showing, as a role or as a story picture. ShowSet arms the slot
 * from a note, places it and requests its picture; DataUpdate, called with the current time, then
 * shows it after ShowTime and starts the fade-out after OutTime. Status guards this path from
 * Ready to Normal to Death, and Park clears the slot only in Death. PreloadImage may be called
 * beforehand, so that ShowSet finds the same id already held.
 */
using Ratio = Quorla.Game.Core.GameData.screenRatioType;

namespace Quorla.Game.Play;

/// <summary>One picture slot of <see cref="ShowNote_Obj"/>. A note's SP value chooses the picture and its layout.</summary>
public sealed class ShowNote_Data(Tool_Tweenix imageObj, bool isRoleObj)
{
    private const float FadeInSeconds = 1;
    private const float FadeOutSeconds = 0.5f;

    private static readonly Vector3 OutPos = new(0, 0, -1000);

    public enum Status
    {
        /// <summary>Shown.</summary>
        Normal = 0,

        Death = 1,

        /// <summary>Set, and waiting for its time.</summary>
        Ready = 2,
    }

    public Status MyStatus { get; private set; } = Status.Death;

    public Tool_Tweenix ImageObj => imageObj;

    public Image ShowImage { get; } = imageObj.Object.Get<Image>();

    public float ShowTime { get; private set; }

    public float ShowLength { get; private set; }

    /// <summary>
    /// The fade-out starts here rather than ends: shown at 12 for 3 seconds, a picture begins to
    /// fade after 15 and is gone about 15.5.
    /// </summary>
    public float OutTime => ShowTime + ShowLength;

    /// <summary>The id of <see cref="PreloadSprite"/>; negative before the first has come.</summary>
    public int PreloadRoleId { get; private set; } = -1;

    public Picture? PreloadSprite { get; private set; }

    public float ColorOutLength { get; private set; } = FadeOutSeconds;

    public int SPValue { get; private set; }

    private DisplayObject Slot => imageObj.Object;

    public void ShowSet(GameNoteData N)
    {
        MyStatus = Status.Ready;

        // A fade-out still under way would close the new picture.
        Tween.StopAll(Slot);
        Slot.Hide();
        ShowTime = N.time;
        ShowLength = N.NoteValue;
        SPValue = N.SPValue;
        if (isRoleObj)
        {
            PlaceRole(N.Pos);
        }
        else
        {
            PlaceStoryPicture(N.Pos);
        }

        LoadImage(SPValue);
    }

    public void DataUpdate(float NowTime)
    {
        // One call makes one change at most, so a slot first updated after its OutTime is still
        // shown, and goes out on the next call.
        if (MyStatus == Status.Ready && NowTime > ShowTime)
        {
            MyStatus = Status.Normal;
            // Together with the choice of ColorOutLength below, 18 and 19 cut both in and out, 17
            // and 27 only in, and 20 only out.
            imageObj.ColorSetMode.Time = SPValue is 17 or 18 or 19 or 27 ? 0 : FadeInSeconds;
            Slot.Show();
            if (!isRoleObj)
            {
                StartZoom();
            }
        }
        else if (MyStatus == Status.Normal && NowTime > OutTime)
        {
            ColorOutLength = SPValue is 18 or 19 or 20 ? 0 : FadeOutSeconds;
            Out();
        }
    }

    public void PreloadImage(int ImageId) => Fetch(ImageId, null);

    public void LoadImage(int ImageId)
    {
        // Keeps the previous picture from showing in the new layout while the fetch is under way.
        // It stays disabled if the fetch yields null.
        ShowImage.Enabled = false;
        Fetch(ImageId, () =>
        {
            ShowImage.Picture = PreloadSprite;
            ShowImage.Enabled = PreloadSprite is not null;
        });
    }

    public void Out()
    {
        // Set before the fade starts, because Park does nothing unless the slot is dead. If
        // ShowSet has armed the slot again, a late call of Park leaves it alone.
        MyStatus = Status.Death;
        imageObj.ColorOut(ColorOutLength, Park);
    }

    public void Close()
    {
        MyStatus = Status.Death;
        Park();
    }

    private void Park()
    {
        if (MyStatus == Status.Death)
        {
            Slot.Position = OutPos;
            Slot.Hide();
        }
    }

    private void Fetch(int id, Action? cached)
    {
        // PreloadRoleId starts at -1, so without the first test an id of -1 would pass for a
        // picture already held.
        if (id >= 0 && id == PreloadRoleId)
        {
            cached?.Invoke();
        }
        else if (isRoleObj)
        {
            RoleData.GetHalfRoleSprite(id, Keep);
        }
        else
        {
            // Ids are padded to two digits: 7 asks for "showObj07", 103 for "showObj103".
            Tool_AssetBundle.Instance.GetSprite("showobj", $"showObj{id:00}", Keep);
        }

        void Keep(Picture? picture)
        {
            PreloadSprite = picture;
            PreloadRoleId = id;
            cached?.Invoke();
        }
    }

    private void PlaceRole(Vector3 place)
    {
        (float Y, float Size)? layout = GameData.ScreenRatioType switch
        {
            Ratio.W16H8 or Ratio.W16H9 => (-25, 100),
            Ratio.W16H10 => (-29, 105),
            Ratio.W3H2 or Ratio.W10H7 => (-35, 110),
            Ratio.W4H3 => (-35, 120),
            _ => null,
        };
        // Fails on null, so an unlisted ratio leaves position and size as they are. Only X comes
        // from the note: at W16H10, X = -50 gives (-50, -29, 0) and size 105.
        if (layout is var (y, size))
        {
            Slot.Position = new(place.X, y, 0);
            Slot.Size = new(size);
        }

        // Roles face right, so one on the right is mirrored to look inwards.
        Slot.Scale = new(place.X > 0 ? -1 : 1, 1, 1);
    }

    private void PlaceStoryPicture(Vector3 place)
    {
        var ratio = GameData.ScreenRatioType;
        var isWidest = ratio == Ratio.W16H8;
        // This range and the next compare enum values, so reordering screenRatioType would change
        // which ratios they cover.
        var isSquarish = ratio is >= Ratio.W3H2 and <= Ratio.W4H3;
        var isKnown = ratio is >= Ratio.W16H8 and <= Ratio.W4H3;
        // The first matching arm wins, so order matters: 27 is 300 on the widest screen, and
        // reaches its own arm, 330 or 280, only on the other known ones. Values 10 to 49 keep the
        // slot's current width when the ratio is unknown.
        var (size, shift) = SPValue switch
        {
            0 => (0f, Vector2.Zero),
            < 10 or >= 103 => (260, Vector2.Zero),
            >= 101 => (300, Vector2.Zero),
            >= 50 => (275, Vector2.Zero),
            _ when !isKnown => (Slot.Size.X, Vector2.Zero),
            15 or 27 when isWidest => (300, Vector2.Zero),
            15 when isSquarish => (280, new Vector2(0, 25)),
            27 => (isSquarish ? 330 : 280, new Vector2(-5, 0)),
            _ => (isWidest ? 305 : 280, Vector2.Zero),
        };
        Slot.Position = new(place.AsVector2() + shift, 0);
        Slot.Size = new(size);
    }

    private void StartZoom()
    {
        switch (SPValue)
        {
            case 100:
                // Starts at the size PlaceStoryPicture gave, so nothing jumps, and ends half a
                // second before OutTime: a length of 4 zooms for 3.5.
                Zoom(275, 300, ShowLength - FadeOutSeconds, Eases.OutSine);
                break;
            case 101:
                Zoom(300, 310, ShowLength - FadeOutSeconds, Eases.InSine);
                break;
            case >= 21 and <= 24:
                var size = GameData.ScreenRatioType switch
                {
                    Ratio.W16H8 => 310,
                    >= Ratio.W3H2 and <= Ratio.W4H3 => 280,
                    _ => 290,
                };
                // Shrinks slightly over the whole showing, such as from 290 to 285, and replaces
                // the size set at placement.
                Zoom(size, size - 5, ShowLength, Eases.InSine);
                break;
        }
    }

    private void Zoom(float from, float to, float seconds, Ease ease)
    {
        Slot.Size = new(from);
        Slot.ResizeTo(new(to), seconds).Eased(ease);
    }
}
