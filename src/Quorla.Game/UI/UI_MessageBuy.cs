/*
 * Asks plain questions and makes offers priced in coins or gems, all in one dialog. The Show
 * methods choose a kind, texts and an Arrangement, and go through Ask or Offer to Present, which
 * sets the shared state and opens the popup. The song, the gem price and a blocked outside tap are
 * stored after Present has run. A button ends in Close, which packs the state into an Order and
 * passes it to Carry when closing is done.
 */
using System.Globalization;
using Quorla.Game.Content;

namespace Quorla.Game.UI;

/// <summary>The dialog for every question and purchase. Its callback gets one <see cref="Answer"/>.</summary>
public sealed partial class UI_MessageBuy : Popup<UI_MessageBuy>
{
    // The missions that ShowChallengeAgain tells apart.
    public const int DailyMission = 0;
    public const int WeeklyMission = 1;
    public const int MonthMission = 2;

    /// <summary>
    /// Limits only the number on display: with 1,234,567 coins the label reads 999999 and the
    /// balance itself is untouched.
    /// </summary>
    private const int LargestBalance = 999_999;

    /// <summary>
    /// Close empties it, so one callback is not answered by two closings.
    /// </summary>
    private Action<int>? CloseCallBack;
    /// <summary>
    /// Needed only by BuySong and BuyMaster, for which OfferSong sets it.
    /// </summary>
    private SongData? NowSongData;
    /// <summary>
    /// Present turns it on again for each dialog, so a form that wants it off must do so after
    /// Present.
    /// </summary>
    private bool useBgClose = true;

    /// <summary>
    /// IsPurchase counts a new member as a purchase unless it is listed there as a question, and
    /// PayCoins answers a kind it has no arm for with too few coins.
    /// </summary>
    public enum Type
    {
        BuyMaster = 0,
        BuySong = 1,
        ChallengeAgain = 2,
        ChallengeAgain_Weekly = 3,
        Dialog_YesNo = 4,
        Dialog_OK = 5,
        Dialog_Event = 6,
        ChallengeAgain_Mission = 7,

        /// <summary>The one kind that is paid in gems.</summary>
        MissionDiffAdjust = 8,
        ChallengeOne = 9,
    }

    /// <summary>Setting it shows the message, or the price and the balance in the kind's currency.</summary>
    public Type MessageType
    {
        get;
        set
        {
            field = value;
            DialogMessageText.Object.SetShown(!IsPurchase(value));
            BuyInfoObj.SetShown(IsPurchase(value));
            NowCoinObj.SetShown(IsPurchase(value));
            var isForGems = value == Type.MissionDiffAdjust;
            // The price and the balance share one picture; CoinSprite must hold the coin at 0 and
            // the gem at 1.
            CoinImage.Picture = NowCoinImage.Picture = CoinSprite[isForGems ? 1 : 0];
            // Read once when the kind is set, so the label does not follow a balance that changes
            // while the dialog is open. Gems are shown without the limit.
            NowCoinText.SetNumber(isForGems ? Parse_Tool.Gems : Math.Min(PlayerData.Coin, LargestBalance));
        }
    }

    /// <summary>The gem price of the open month-mission adjustment.</summary>
    public int DiffAdjustPrice { get; private set; } = 100;

    public required DisplayObject Bg { get; init; }

    public required Label TitleText { get; init; }

    public required Label DialogMessageText { get; init; }

    /// <summary>The subject of a purchase and its price.</summary>
    public required DisplayObject BuyInfoObj { get; init; }

    /// <summary>
    /// Holds the subject of any offer, so for challenges and mission adjustments it carries a
    /// description instead of a song name.
    /// </summary>
    public required Label SongNameText { get; init; }

    public required Image CoinImage { get; init; }

    /// <summary>The coin and the gem.</summary>
    public required IReadOnlyList<Picture?> CoinSprite { get; init; }

    public required Label CoinText { get; init; }

    /// <summary>The player's balance.</summary>
    public required DisplayObject NowCoinObj { get; init; }

    public required Image NowCoinImage { get; init; }

    public required Label NowCoinText { get; init; }

    public required UIButton YesBtn { get; init; }

    public required UIButton NoBtn { get; init; }

    public required UIButton AdsBtn { get; init; }

    public void ShowDialog_OK(string Title, string DialogTxt, Action<int>? CallBack = null) =>
        Ask(Type.Dialog_OK, Title, DialogTxt, Arrangement.Notice, CallBack);

    public void ShowDialog_YesNo(string Title, string DialogTxt, Action<int>? CallBack = null) =>
        Ask(Type.Dialog_YesNo, Title, DialogTxt, Arrangement.YesNo, CallBack);

    /// <summary>An invitation, which with <paramref name="isAds"/> is accepted by watching an advertisement.</summary>
    public void ShowDialog_Event(string Title, string DialogTxt, bool isAds, Action<int>? CallBack = null) =>
        Ask(Type.Dialog_YesNo, Title, DialogTxt, isAds ? Arrangement.JoinByAd : Arrangement.Join, CallBack);

    /// <summary>A question that a tap beside the window does not dismiss.</summary>
    public void ShowDialog_Retry(string Title, Action<int>? CallBack = null)
    {
        Ask(Type.Dialog_YesNo, Title, "", Arrangement.Retry, CallBack);
        // Must follow Ask, since Present sets it to true. The back listener calls Close directly
        // and still cancels this dialog.
        useBgClose = false;
    }

    public void ShowForgetPassword(Action<int>? CallBack = null) =>
        Ask(Type.Dialog_YesNo, Texts.ForgotPassword.Text, Texts.ForgotPasswordMessage.Text, Arrangement.Support, CallBack);

    public void ShowBuySong(SongData SData, bool AdsOn) => OfferSong(Type.BuySong, SData, AdsOn, null);

    /// <summary>
    /// Differs from the overload above by its second argument: a callback in place of the flag
    /// means that no advertisement is offered.
    /// </summary>
    public void ShowBuySong(SongData SData, Action<int>? CallBack) => OfferSong(Type.BuySong, SData, withAd: false, CallBack);

    public void ShowBuyMaster(SongData SData, bool AdsOn, Action<int>? CallBack = null) =>
        OfferSong(Type.BuyMaster, SData, AdsOn, CallBack);

    public void ShowChallengeAgain(int price, bool AddAds, int Mission) => ShowChallengeAgain(price, AddAds, null, Mission);

    /// <summary>Offers another challenge for coins. <paramref name="Mission"/>: 0 daily, 1 weekly, 2 month.</summary>
    public void ShowChallengeAgain(int price, bool AddAds, Action<int>? CallBack, int Mission)
    {
        // Any number other than 1 or 2 is taken as the daily mission.
        var kind = Mission switch
        {
            WeeklyMission => Type.ChallengeAgain_Weekly,
            MonthMission => Type.ChallengeAgain_Mission,
            _ => Type.ChallengeAgain,
        };
        Offer(kind, Texts.ChallengeAgainTitle, Texts.ChallengeForCoins.Text, price, Arrangement.Challenge(AddAds), CallBack);
    }

    /// <summary>Offers one more try at a month mission, of which <paramref name="Usetimes"/> are left today.</summary>
    public void ShowChallengeOne(int price, int Usetimes, bool AddAds, Action<int>? CallBack)
    {
        var left = Texts.LeftToday.With(Usetimes);
        // The tries left go on a second line, smaller and in dark red; the number is only shown
        // here and does not affect the payment.
        var subject = $"{Texts.ChallengeForCoins.Text}\n<color=#ac1414><size=26>{left}</size></color>";
        Offer(Type.ChallengeOne, Texts.ChallengeAgainTitle, subject, price, Arrangement.Challenge(AddAds), CallBack);
    }

    /// <summary>Offers to ease a month mission for gems.</summary>
    public void ShowMissionDiffAdjust(int price, string info, Action<int>? CallBack, int Mode)
    {
        // Mode changes nothing but the title: 0 speaks of the target, any other number of the
        // difficulty.
        Offer(Type.MissionDiffAdjust, Mode == 0 ? Texts.EaseTarget : Texts.LowerDifficulty, info, price, Arrangement.YesNo, CallBack);
        // Close reads the price to be paid from this property, not from the label, so it must
        // match the price just shown.
        DiffAdjustPrice = price;
    }

    public void Close(int R)
    {
        // A press in any other state is dropped before it can make a sound or take the order.
        if (Status != status.Show)
        {
            return;
        }

        // Cancelled and any lower number get the cancel sound, higher answers the click.
        ComSEPlayer.Instance.PlayOneShot(R <= Answer.Cancelled ? ComSEPlayer.Instance.SE_Cancel : ComSEPlayer.Instance.SE_Click);
        // Copied before closing starts, because Carry runs later and a callback may by then have
        // opened this dialog again with new values. The gem price is not cleared; Carry uses it
        // for MissionDiffAdjust alone, whose Show method sets it.
        var order = new Order(MessageType, NowSongData, DiffAdjustPrice, CloseCallBack);
        (NowSongData, CloseCallBack) = (null, null);
        BeginClosing(() => Carry(order, R));
    }

    /// <summary>A tap beside the window.</summary>
    public void BgClose(int R)
    {
        if (useBgClose)
        {
            Close(R);
        }
    }

    /// <summary>
    /// Decides both which half of the dialog is visible and whether a confirmed answer leads to a
    /// payment.
    /// </summary>
    private static bool IsPurchase(Type kind) => kind is not (Type.Dialog_YesNo or Type.Dialog_OK or Type.Dialog_Event);

    /// <summary>
    /// For question kinds only: the setter of MessageType hides the message label for purchases,
    /// which go through Offer.
    /// </summary>
    private void Ask(Type kind, string title, string message, Arrangement arrangement, Action<int>? callback)
    {
        Present(kind, title, arrangement, callback);
        DialogMessageText.Text = message;
    }

    private void OfferSong(Type kind, SongData song, bool withAd, Action<int>? callback)
    {
        // Any kind but BuySong gets the title and price of the master chart.
        var (title, price) = kind == Type.BuySong ? (Texts.UnlockSong, song.UnlockValue) : (Texts.UnlockMaster, song.MasterUnlockValue);
        Offer(kind, title, song.SongName, price, withAd ? Arrangement.UnlockOrAd : Arrangement.YesNo, callback);
        // Close moves the song into the Order, where PayCoins buys it and Deliver names it in the
        // notice.
        NowSongData = song;
    }

    private void Offer(Type kind, TextId title, string subject, int price, Arrangement arrangement, Action<int>? callback)
    {
        Present(kind, title.Text, arrangement, callback);
        SongNameText.Text = subject;
        // A price of 300 reads "-300", in gems as in coins; the invariant culture keeps the digits
        // the same in every region.
        CoinText.Text = "-" + price.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The common path of all forms. Ask and Offer write their own texts after it returns.
    /// </summary>
    private void Present(Type kind, string title, Arrangement arrangement, Action<int>? callback)
    {
        FinishClosing();
        // A form without a callback keeps one that is still waiting, so if a second dialog
        // replaces an open one, its answer goes to the first caller.
        CloseCallBack = callback ?? CloseCallBack;
        MessageType = kind;
        useBgClose = true;
        TitleText.Text = title;
        Arrange(arrangement);
        Open(GuardSeconds);
    }
}
