/*
 * Holds each caption once in four languages, passed by position: English, traditional Chinese,
 * simplified Chinese, Japanese. The order must hold in every entry, since all four are plain
 * strings and the compiler can't notice a swap.
 */
namespace Quorla.Game.Screens.Side;

/// <summary>The words of the settings page and of the pages that it leads to.</summary>
internal static class SettingCaptions
{
    public static readonly Caption Options = new("Game", "遊戲", "游戏", "ゲーム");
    public static readonly Caption Player = new("Player", "玩家", "玩家", "プレイヤー");
    /// <summary>
    /// The two Chinese forms are written alike here, yet both are passed, because each has its own
    /// position.
    /// </summary>
    public static readonly Caption Other = new("More", "其他", "其他", "その他");
    public static readonly Caption Gallery = new("Gallery", "畫廊", "画廊", "ギャラリー");
    public static readonly Caption Done = new("Done", "完成", "完成", "完了");

    public static readonly Caption Speed = new("Note speed", "音符速度", "音符速度", "ノーツ速度");
    public static readonly Caption Volume = new("Hit volume", "打擊音量", "打击音量", "ヒット音量");
    /// <summary>
    /// In Chinese this differs from HitEffect by one character, 音 against 特: one is heard, the
    /// other seen.
    /// </summary>
    public static readonly Caption HitSound = new("Hit sound", "打擊音效", "打击音效", "ヒット音");
    public static readonly Caption Ripples = new("Touch ripples", "觸碰漣漪", "触碰涟漪", "タッチの波紋");
    public static readonly Caption TimingTips = new("Early / late hints", "快慢提示", "快慢提示", "早い・遅いの表示");
    public static readonly Caption Latency = new("Timing offset", "延遲校正", "延迟校正", "タイミング調整");
    public static readonly Caption Language = new("Language", "語言", "语言", "言語");
    /// <summary>
    /// A remark on the language setting, not a title: the choice takes effect when the page is
    /// left.
    /// </summary>
    public static readonly Caption LanguageWaits = new("changes on leaving", "離開時套用", "离开时生效", "閉じると反映");
    public static readonly Caption AutoRotate = new("Auto-rotate", "自動旋轉", "自动旋转", "自動回転");
    public static readonly Caption Tutorial = new("How to play", "遊戲教學", "游戏教学", "あそびかた");
    public static readonly Caption HitEffect = new("Hit effect", "打擊特效", "打击特效", "ヒットエフェクト");
    public static readonly Caption Buffer = new("Audio buffer", "音訊緩衝", "音频缓冲", "オーディオバッファ");

    public static readonly Caption Nickname = new("Nickname", "暱稱", "昵称", "ニックネーム");
    /// <summary>
    /// Shares its Chinese words with SignIn, but English and Japanese tell the two apart, so they
    /// can't be merged.
    /// </summary>
    public static readonly Caption LogIn = new("Log in", "登入", "登录", "ログイン");
    public static readonly Caption DeleteAccount = new("Delete account", "刪除帳號", "删除账号", "アカウント削除");
    public static readonly Caption Record = new("Your record", "遊玩紀錄", "游玩记录", "プレイ記録");
    public static readonly Caption Coins = new("Coins", "金幣", "金币", "コイン");
    public static readonly Caption TotalScore = new("Total score", "總分", "总分", "合計スコア");
    public static readonly Caption Cleared = new("Charts cleared", "通關譜面", "通关谱面", "クリア譜面");
    public static readonly Caption GameService = new("Game service", "遊戲服務", "游戏服务", "ゲームサービス");
    public static readonly Caption SignIn = new("Sign in", "登入", "登录", "サインイン");
    public static readonly Caption Leaderboards = new("Leaderboards", "排行榜", "排行榜", "ランキング");
    public static readonly Caption Achievements = new("Achievements", "成就", "成就", "実績");
    public static readonly Caption CloudSave = new("Cloud save", "雲端存檔", "云端存档", "クラウドセーブ");
    /// <summary>
    /// English and Japanese say only "automatic", so the caption needs the cloud save context
    /// beside it; the Chinese names saving itself.
    /// </summary>
    public static readonly Caption AutoSave = new("Automatic", "自動存檔", "自动存档", "自動");
    public static readonly Caption Synchronize = new("Sync progress", "同步進度", "同步进度", "データ同期");
    /// <summary>
    /// Scores alone, where Synchronize speaks of progress, or data in Japanese.
    /// </summary>
    public static readonly Caption SyncScores = new("Sync scores", "同步成績", "同步成绩", "スコア同期");
    public static readonly Caption Upload = new("Upload", "上傳", "上传", "アップロード");

    public static readonly Caption KeptWithAccount = new(
        "Your progress is kept with your account.", "你的進度會隨帳號保存。", "你的进度会随账号保存。", "進行状況はアカウントに保存されます。");

    public static readonly Caption PersonalCode = new("Personal code", "個人兌換碼", "个人兑换码", "個人コード");
    /// <summary>
    /// Tells the personal code from the shared one: this is sent to a single player, while
    /// SharedHint describes a code published for everyone.
    /// </summary>
    public static readonly Caption PersonalHint = new("A code sent to you alone", "只寄給你一人的兌換碼", "只发给你一人的兑换码", "あなただけに届いたコード");
    public static readonly Caption SharedCode = new("Shared code", "通用兌換碼", "通用兑换码", "共通コード");
    public static readonly Caption SharedHint = new("A code announced for everyone", "公開給所有人的兌換碼", "公开给所有人的兑换码", "みんなに公開されたコード");
    public static readonly Caption Redeem = new("Redeem", "兌換", "兑换", "引き換え");
    public static readonly Caption Credits = new("Credits", "製作名單", "制作名单", "クレジット");
    public static readonly Caption Privacy = new("Privacy policy", "隱私權政策", "隐私政策", "プライバシーポリシー");

    /// <summary>
    /// Japanese uses アイコン for avatars, and EffectLocked repeats that word, so a change to one needs
    /// the other.
    /// </summary>
    public static readonly Caption Avatars = new("Avatars", "頭像", "头像", "アイコン");
    public static readonly Caption NotOwned = new("Not yours yet", "尚未獲得", "尚未获得", "未入手");
    public static readonly Caption EffectLocked = new("Collect avatars to unlock", "收集頭像即可解鎖", "收集头像即可解锁", "アイコンを集めて解放");
    public static readonly Caption Listen = new("Listen", "試聽", "试听", "試聴");
    /// <summary>
    /// Quicker and Steadier name the two sides of the choice that BufferAdvice explains: a small
    /// buffer answers sooner, a large one is less likely to crackle.
    /// </summary>
    public static readonly Caption Quicker = new("Quicker response", "反應較快", "反应较快", "反応が速い");
    public static readonly Caption Steadier = new("Steadier sound", "聲音較穩", "声音较稳", "音が安定");

    /// <summary>
    /// Each language has one line break at the same point, between what a small buffer gains and
    /// what to do about bad sound. Keep it in a new translation so that the text stays at two
    /// lines.
    /// </summary>
    public static readonly Caption BufferAdvice = new(
        "A smaller buffer makes sounds come sooner.\nIf the sound crackles, choose a larger one.",
        "緩衝越小，聲音來得越快。\n若聽到雜音，請選擇較大的緩衝。",
        "缓冲越小，声音来得越快。\n若听到杂音，请选择较大的缓冲。",
        "バッファが小さいほど音が早く鳴ります。\n音が途切れるときは大きくしてください。");
}
