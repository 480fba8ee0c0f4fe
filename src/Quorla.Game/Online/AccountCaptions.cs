/*
 * Holds fixed captions that the account layouts put on titles, buttons, hints and warnings. Each
 * takes its texts in the order English, traditional Chinese, simplified Chinese, Japanese, which
 * differs from the Chinese-first order of the weekly event's titles.
 */
namespace Quorla.Game.Online;

/// <summary>The account dialogs' words that the text table lacks.</summary>
internal static class AccountCaptions
{
    public static readonly Caption Nickname = new("Nickname", "暱稱", "昵称", "ニックネーム");

    public static readonly Caption NicknameUse =
        new("Other players see it on the leaderboards.", "其他玩家會在排行榜上看到它。", "其他玩家会在排行榜上看到它。", "ランキングで他のプレイヤーに表示されます。");

    public static readonly Caption DeleteAccount = new("Delete account", "刪除帳號", "删除账号", "アカウント削除");

    /// <summary>
    /// The word Delete stays untranslated in all four texts, so players type the same word in any
    /// display language. The line break sets that instruction apart from the warning.
    /// </summary>
    public static readonly Caption DeleteWarning = new(
        "Your gems, purchases, scores and all progress on this device will be erased for good.\nType Delete to go on.",
        "玉石、已購內容、分數與這台裝置上的所有進度都將永久清除。\n輸入 Delete 以繼續。",
        "玉石、已购内容、分数与这台设备上的所有进度都将永久清除。\n输入 Delete 以继续。",
        "ジェム、購入内容、スコア、この端末の進行状況はすべて消去され、元に戻せません。\n続けるには Delete と入力してください。");

    public static readonly Caption LogIn = new("Log in", "登入", "登录", "ログイン");
    public static readonly Caption SignUp = new("Sign up", "註冊", "注册", "新規登録");
    public static readonly Caption PlayAsGuest = new("Play as a guest", "以訪客身分遊玩", "以访客身份游玩", "ゲストとして遊ぶ");
    public static readonly Caption AppleLogIn = new("Sign in with Apple", "透過 Apple 登入", "通过 Apple 登录", "Apple でサインイン");
    public static readonly Caption Later = new("Later", "稍後再說", "稍后再说", "あとで");
    public static readonly Caption ShowPassword = new("Show", "顯示", "显示", "表示");
}
