using System.Globalization;
using Quorla.Game.Content;

namespace Quorla.Game.UI;

/// <summary>The notice of what the player has received or unlocked, and of messages that must be acknowledged.</summary>
public sealed partial class UI_MessageReward : Popup<UI_MessageReward>
{
    public enum Type
    {
        Message = 0,
        Coin = 1,
        UnlockSong = 2,
        UnlockMaster = 3,
        Gem = 4,

        /// <summary>Draws of a head.</summary>
        Head = 5,

        /// <summary>One special head.</summary>
        HeadSP = 6,
        UnlockSPDiff = 7,
        UnlockRole = 8,
    }

    /// <summary>Setting it shows the panel of that kind.</summary>
    public Type MessageType
    {
        get;
        set
        {
            field = value;
            MessageObj.SetShown(value == Type.Message);
            Celebration.SetShown(value != Type.Message);
            CoinObj.SetShown(value == Type.Coin);
            GemObj.SetShown(value == Type.Gem);
            UnlockObj.SetShown(value is Type.UnlockSong or Type.UnlockMaster or Type.UnlockSPDiff);
            HeadObj.SetShown(value is Type.Head or Type.HeadSP);
            Head.Object.SetShown(value == Type.Head);
            HeadSP.Object.SetShown(value == Type.HeadSP);
            RoleObj.SetShown(value == Type.UnlockRole);
            CloseButton.X = value == Type.UnlockRole ? UI_MessageRewardLayout.RoleTextX : 0;
        }
    }

    /// <summary>Runs first when the notice has closed. A form that brings no callback leaves it in place.</summary>
    public Action? CloseCallBack { get; set; }

    /// <summary>Runs second, with <see cref="CallBackEventId"/>.</summary>
    public Action<int>? CloseCallBack2 { get; set; }

    public int CallBackEventId { get; set; }

    /// <summary>Arrives when the notice can be closed.</summary>
    public required DisplayObject CloseButton { get; init; }

    /// <summary>The light and the sparks around anything but a plain message.</summary>
    public required DisplayObject Celebration { get; init; }

    public required DisplayObject CoinObj { get; init; }

    public required Label CoinText { get; init; }

    public required DisplayObject GemObj { get; init; }

    public required Label GemText { get; init; }

    public required DisplayObject HeadObj { get; init; }

    /// <summary>The picture that stands for any head.</summary>
    public required Image Head { get; init; }

    public required Label HeadText { get; init; }

    public required Image HeadSP { get; init; }

    public required DisplayObject RoleObj { get; init; }

    public required Label UnlockRoleText { get; init; }

    public required Image UnlockRoleImage { get; init; }

    public required DisplayObject UnlockObj { get; init; }

    public required Label UnlockTitleText { get; init; }

    public required Label SongNameText { get; init; }

    public required DisplayObject MessageObj { get; init; }

    public required Label MessageText { get; init; }

    public void Show(string message, Action? CallBack) => Show(message, CallBack, GuardSeconds, AutoClose: false);

    public void Show(string message, int EventId, Action<int>? CallBack)
    {
        Show(message, CallBack: null);
        CloseCallBack = null;
        (CallBackEventId, CloseCallBack2) = (EventId, CallBack);
    }

    public void Show(string message, float ShowTime, bool AutoClose) => Show(message, null, ShowTime, AutoClose);

    /// <summary>Shows a message that can be closed, or closes by itself, after <paramref name="ShowTime"/>.</summary>
    public void Show(string message, Action? CallBack, float ShowTime, bool AutoClose)
    {
        Present(Type.Message, CallBack, ShowTime, AutoClose);
        MessageText.Text = message;
    }

    public void ShowRewardCoin(int Add, float ShowTime, bool AutoClose) => ShowRewardCoin(Add, null, ShowTime, AutoClose);

    public void ShowRewardCoin(int Add, Action? CallBack, float ShowTime, bool AutoClose)
    {
        Present(Type.Coin, CallBack, ShowTime, AutoClose);
        ShowAmount(CoinText, "+", Add);
    }

    public void ShowRewardCoin(int Add, int EventId, Action<int>? CallBack)
    {
        ShowRewardCoin(Add, GuardSeconds, AutoClose: false);
        (CallBackEventId, CloseCallBack2) = (EventId, CallBack);
    }

    public void ShowRewardGem(int Add, Action? CallBack = null)
    {
        Present(Type.Gem, CallBack);
        ShowAmount(GemText, "+", Add);
    }

    public void ShowRewardHead(int Add, Action? CallBack)
    {
        Present(Type.Head, CallBack);
        ShowAmount(HeadText, "x", Add);
    }

    /// <summary>Opens at once; the head's own picture takes the general one's place when it arrives.</summary>
    public void ShowRewardHeadSP(int Id, Action? CallBack)
    {
        Present(Type.HeadSP, CallBack);
        ShowAmount(HeadText, "x", 1);
        HeadSP.Picture = Head.Picture;
        HeadData.GetHeadSprite(Id, picture => HeadSP.Picture = picture ?? Head.Picture);
    }

    public void Close()
    {
        if (Status != status.Show)
        {
            return;
        }

        // All taken now: either callback may open a new notice and leave its own.
        var (first, second, id) = (CloseCallBack, CloseCallBack2, CallBackEventId);
        (CloseCallBack, CloseCallBack2, CallBackEventId) = (null, null, 0);
        BeginClosing(() =>
        {
            first?.Invoke();
            second?.Invoke(id);
        });
    }

    /// <summary>Writes an amount, and shifts it with its picture so that the two stay centred.</summary>
    private static void ShowAmount(Label label, string sign, int amount)
    {
        label.Text = (amount >= 0 ? sign : "") + amount.ToString(CultureInfo.InvariantCulture);
        label.Object.Parent!.X = Math.Abs((long)amount) switch
        {
            <= 9 => -35,
            <= 99 => -50,
            <= 999 => -65,
            <= 9999 => -85,
            _ => -100,
        };
    }

    private void Present(Type kind, Action? callback, float guardSeconds = GuardSeconds, bool closesItself = false)
    {
        FinishClosing();
        CloseCallBack = callback ?? CloseCallBack;
        MessageType = kind;
        CloseButton.Hide();
        Open(guardSeconds, closesItself ? Close : CloseButton.Show);
    }
}
