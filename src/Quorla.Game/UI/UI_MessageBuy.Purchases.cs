/*
 * Carries out what the player chose after the dialog has closed. Carry sends a confirmed purchase
 * to PayGems or PayCoins and hands other answers straight to the callback. Both payments end in
 * Report, which calls Deliver on success or shows the reason for a failure. Coins are settled in
 * one call, while gems wait for an answer that arrives in OnGemsAnswered. The state travels in the
 * Order, so nothing here reads the dialog's own fields.
 */
using Quorla.Game.Content;
using Quorla.Game.Platform;

namespace Quorla.Game.UI;

// What happens once the dialog has closed: the payment, and the caller's answer.
public sealed partial class UI_MessageBuy
{
    private const float OverlayFadeSeconds = 0.3f;

    /// <summary>How a payment ended. The daily challenge answers with these numbers too.</summary>
    private enum Payment
    {
        /// <summary>
        /// This and TooFewGems are set here alone; the three members below must keep the numbers of
        /// DailyMissionData, because PayCoins casts its result to this type.
        /// </summary>
        ServerFailed = -4,
        TooFewGems = -3,
        Offline = DailyMissionData.Offline,
        TooFewCoins = DailyMissionData.TooFewCoins,
        Done = DailyMissionData.Bought,
    }

    /// <summary>
    /// An advertisement answer to a song offer also takes the first branch: the caller gets the
    /// number and nothing is paid. Without a callback a confirmed purchase is still paid.
    /// </summary>
    private static void Carry(Order order, int code)
    {
        if (code != Answer.Confirmed || !IsPurchase(order.Kind))
        {
            order.Callback?.Invoke(code);
        }
        else if (order.Kind == Type.MissionDiffAdjust)
        {
            PayGems(order);
        }
        else
        {
            Report(order, PayCoins(order));
        }
    }

    /// <summary>
    /// The guards make the purchase calls, and a kind matches one arm at most, so one call is made.
    /// A false result falls through to the last arm and is reported as too few coins. Song is set
    /// for both song kinds by OfferSong.
    /// </summary>
    private static Payment PayCoins(Order order) => order.Kind switch
    {
        Type.BuySong when order.Song!.BuySongCheck() => Payment.Done,
        Type.BuyMaster when order.Song!.BuyMasterCheck() => Payment.Done,
        Type.ChallengeAgain_Mission when MonthMissionLib.ChallengeAgain() => Payment.Done,
        Type.ChallengeOne when MonthMissionLib.CheckChallengeOne(MonthMissionLib.ChallengeOnePrice) => Payment.Done,
        Type.ChallengeAgain => (Payment)DailyMissionData.ChallengeAgain(),
        Type.ChallengeAgain_Weekly when WeeklyMissionData.ChallengeAgain() => Payment.Done,
        _ => Payment.TooFewCoins,
    };

    private static void PayGems(Order order)
    {
        if (!MonthMissionLib.CheckAdjustDiffPrice(order.GemPrice))
        {
            Report(order, Payment.TooFewGems);
        }
        else if (!Phone.IsOnline)
        {
            Report(order, Payment.Offline);
        }
        else
        {
            LoadPage.Instance.ShowConnecting();
            // The result comes through the callback, so PayGems returns before the payment is
            // decided.
            Parse_Tool.Instance.SpendGem(order.GemPrice, isSpent => OnGemsAnswered(order, isSpent));
        }
    }

    private static void OnGemsAnswered(Order order, bool isSpent)
    {
        // Runs for either answer, so a failed payment does not leave the connecting overlay up.
        LoadPage.Instance.FadeOut(OverlayFadeSeconds);
        Report(order, isSpent ? Payment.Done : Payment.ServerFailed);
    }

    private static void Report(Order order, Payment payment)
    {
        if (payment == Payment.Done)
        {
            Deliver(order);
            return;
        }

        // The last arm also takes numbers without a name in Payment, which the cast in PayCoins
        // lets through. Too little money gives Refused, while trouble with the network or server
        // gives Cancelled.
        var (reason, code) = payment switch
        {
            Payment.TooFewCoins => (Texts.NotEnoughCoins, Answer.Refused),
            Payment.TooFewGems => (Texts.NotEnoughGems, Answer.Refused),
            Payment.Offline => (Texts.NoNetwork, Answer.Cancelled),
            _ => (Texts.ServerError, Answer.Cancelled),
        };
        ComSEPlayer.Instance.Play_Error();
        UIMessage.Instance.ShowMessage(reason.Text, skip: true, () => order.Callback?.Invoke(code));
    }

    /// <summary>The buyer of a song or a chart is answered only when its notice has closed.</summary>
    private static void Deliver(Order order)
    {
        ComSEPlayer.Instance.Play_Unlocked();
        switch (order.Kind)
        {
            case Type.BuySong:
                // Confirmed goes along as the event number, which the notice passes to the
                // callback when it closes.
                UI_MessageReward.Instance.ShowUnlockSong(order.Song!, Answer.Confirmed, order.Callback);
                break;
            case Type.BuyMaster:
                UI_MessageReward.Instance.ShowUnlockMaster(order.Song!, Answer.Confirmed, order.Callback);
                break;
            default:
                order.Callback?.Invoke(Answer.Confirmed);
                break;
        }
    }

    /// <summary>What the dialog was about when it was closed.</summary>
    private sealed record Order(Type Kind, SongData? Song, int GemPrice, Action<int>? Callback);
}
