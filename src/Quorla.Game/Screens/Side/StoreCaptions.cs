/*
 * Holds fixed captions for the store, each with its wording in English, traditional Chinese,
 * simplified Chinese and Japanese, in that order. The arguments are told apart by position alone,
 * so a swapped pair would still compile and show the wrong script.
 */
namespace Quorla.Game.Screens.Side;

/// <summary>The store's words that the text table lacks.</summary>
internal static class StoreCaptions
{
    public static readonly Caption SongPacks = new("Packs", "曲包", "曲包", "パック");
    public static readonly Caption Coins = new("Coins", "金幣", "金币", "コイン");
    public static readonly Caption SPCharts = new("SP charts", "SP 譜面", "SP 谱面", "SP譜面");
    /// <summary>
    /// Differs from the plural only in English; the other languages use one form for both.
    /// </summary>
    public static readonly Caption SPChart = new("SP chart", "SP 譜面", "SP 谱面", "SP譜面");
    public static readonly Caption SingleSong = new("Single", "單曲", "单曲", "シングル");
    public static readonly Caption AllPacks = new("All", "全部", "全部", "すべて");
    public static readonly Caption FirstGroup = new("Series 1", "第一輯", "第一辑", "第1集");
    public static readonly Caption SecondGroup = new("Series 2", "第二輯", "第二辑", "第2集");
    public static readonly Caption ByCoupon = new("With a coupon code", "使用兌換碼取得", "使用兑换码取得", "コードで入手");
    public static readonly Caption FreeCoins = new("Free coins", "免費金幣", "免费金币", "無料コイン");
    public static readonly Caption WatchAd = new("Watch an ad", "觀看廣告", "观看广告", "広告を見る");
}
