/*
 * Keeps the posts in a fixed array and shows them in its order, in a window that calls back once
 * it has closed. SimulatedPublisher uses PostCount to work out how many posts are unread.
 */
using Quorla.Engine.Text;
using Quorla.Game.UI;

namespace Quorla.Desktop.Services.Publisher;

/// <summary>The publisher's news feed. Like the edition that has it, it is in simplified Chinese only.</summary>
internal static class PublisherFeed
{
    /// <summary>
    /// Only the number of posts read is remembered, not which ones: a fourth post makes one unread
    /// for a player who has read three, wherever it stands in the array.
    /// </summary>
    private static readonly (string Title, string Text)[] Posts =
    [
        ("欢迎来到灯河", "每一句歌词都是一盏灯。跟着节拍，把它们一盏盏点亮吧。"),
        ("总是慢半拍？", "戴上耳机后，到设置里校正一次延迟，判定会准许多。"),
        ("适度游戏", "弹完几首就歇一歇，看看远处。灯会一直亮着等你。"),
    ];

    public static int PostCount => Posts.Length;

    public static void Open(Action closed) => PhoneWindow.Open("PublisherFeed", (1100, 580), window =>
    {
        window.CanBeDismissed(closed);
        Kit.Label(window.Card, Theme.Heading, (-490, 235), "动态", TextAlign.Left);
        new PhoneList(window.Card, (980, 410), (0, -35), rowHeight: 130).Fill(Posts, (row, post) =>
        {
            Kit.Icon(row, "Lantern", 56, (-430, 0), Theme.SealInk);
            Kit.Label(row, Theme.Body.Bold, (-370, 24), post.Title, TextAlign.Left, width: 820);
            Kit.Label(row, Theme.Body, (-370, -24), post.Text, TextAlign.Left, width: 820, color: Theme.SoftInk);
        });
    });
}
