using Quorla.Game.Platform;

namespace Quorla.Game.Online;

/// <summary>
/// Redeems coupon codes and answers a <see cref="CouponResult"/>. After a refusal the waiting toast is still up: the caller replaces it.
/// </summary>
public static class Parse_CuponCode
{
    public const int ShortestCode = 10;

    private const char RewardListMark = '-';
    private const float OverlayFadeSeconds = 0.5f;

    private static Parse_Tool Client => Parse_Tool.Instance;

    /// <summary>Redeems a personal code.</summary>
    public static void AskCupon_Cloud(string cuponCode, Action<int>? onCompeleteCallback) =>
        Redeem("AskCuponGift_CloudArchive", cuponCode, onCompeleteCallback);

    /// <summary>Redeems a shared code.</summary>
    public static void AskCupon_Com(string cuponCode, Action<int>? onCompeleteCallback) =>
        Redeem("AskCuponCom_CloudArchive", cuponCode, onCompeleteCallback);

    /// <summary>Redeems a personal code for this device alone: no account is credited.</summary>
    public static void AskCupon(string cuponCode, Action<int>? onCompeleteCallback)
    {
        if (!Phone.IsOnline)
        {
            onCompeleteCallback?.Invoke(CouponResult.NoNetwork);
            return;
        }

        LoadPage.Instance.ShowConnecting();
        Client.callfunction(
            "AskCuponGift", new() { ["cuponCode"] = cuponCode }, answer => CuponResult(answer, cloudArchive: false, onCompeleteCallback));
    }

    /// <summary>For operators: redeems a code for any user and delivers a text to show. Nothing is granted on this device.</summary>
    public static void UseCuponCode(string cuponCode, string userId, Action<string> callback)
    {
        if (cuponCode.Length < ShortestCode || userId.Length < ShortestCode)
        {
            callback("输入资讯不足");
            return;
        }

        var parameters = new Dictionary<string, object> { ["cuponCode"] = cuponCode, ["userId"] = userId };
        Client.callfunction("AskCuponGift_CloudArchiveB", parameters, answer => callback(answer switch
        {
            [RewardListMark, ..] => "兑换成功",
            "Used" => "奖励码已使用",
            "Wrong" => "错误",
            _ => answer,
        }));
    }

    /// <summary>Turns a function's answer into a grant or a result code.</summary>
    /// <param name="cloudArchive">The function has credited the account's record.</param>
    public static void CuponResult(string answer, bool cloudArchive, Action<int>? onCompelete)
    {
        LoadPage.Instance.FadeOut(OverlayFadeSeconds);
        if (answer.StartsWith(RewardListMark))
        {
            // The code's gems must not be mistaken for an equal reward whose upload failed, and be taken back.
            DoubtfulUpload.ForgetAll(StoredAccount.ObjectId);
            Client.DistrustProperty();
            Client.Achieve(CuponRewardData.Parse(answer), cloudArchive, onCompelete);
        }
        else if (cloudArchive && answer == Parse_Tool.Failed)
        {
            Client.RecoverProperty(() => onCompelete?.Invoke(CouponResult.Failed));
        }
        else
        {
            onCompelete?.Invoke(answer switch
            {
                "Used" => CouponResult.Used,
                "Used2" => CouponResult.UsedByThisAccount,
                "Wrong" => CouponResult.Unknown,
                "Wrong2" => CouponResult.OutsideItsDates,
                "Wrong3" => CouponResult.LimitReached,
                _ => CouponResult.Failed,
            });
        }
    }

    private static void Redeem(string function, string code, Action<int>? callback)
    {
        if (!Phone.IsOnline)
        {
            callback?.Invoke(CouponResult.NoNetwork);
            return;
        }

        UIMessage.Instance.ShowMessage(Texts.Connecting.Text, skip: false);
        Parse_AccountManager.Instance.ParseLoginAuto(login =>
        {
            if (login != LoginResult.Ready || Parse_Tool.CurrentUser?.ObjectId is not { } userId)
            {
                callback?.Invoke(CouponResult.Failed);
                return;
            }

            Client.callfunction(
                function, new() { ["cuponCode"] = code, ["userId"] = userId }, answer => CuponResult(answer, cloudArchive: true, callback));
        });
    }
}
