/*
 * Shows a full-screen card with a slogan, a countdown ring and a skip button, and tells the caller
 * how it ended. Show builds the card in a phone window and adds a HouseAd component, whose Update
 * runs the countdown. The Skip button closes the window with false and the end of the countdown
 * closes it with true; either answer is passed to Close as its callback. The running count of
 * cards picks the slogan, which banners read as well.
 */
using Quorla.Engine.Graphics;
using Quorla.Engine.Scenes;
using Quorla.Engine.Text;
using Quorla.Game.UI;

namespace Quorla.Desktop.Services.Ads;

/// <summary>What every simulated advertisement shows: a card of the game's own that counts down and closes, or is skipped.</summary>
internal sealed class HouseAd : Component
{
    /// <summary>
    /// The countdown's start and the ring's divisor: with 1.5 seconds left the ring is half full.
    /// </summary>
    private const float Seconds = 3;

    private static readonly Caption Skip = new("Skip", "跳過", "跳过", "スキップ");
    private static readonly Caption RewardNote = new("Stay to the end for your reward", "看完即可獲得獎勵", "看完即可获得奖励", "最後まで見ると報酬がもらえます");

    private static readonly Caption[] Slogans =
    [
        new("Every word is a lantern.\nLight them all.", "每個字都是一盞燈，把它們全都點亮。", "每个字都是一盏灯，把它们全都点亮。", "言葉はひとつひとつが灯り。すべてともそう。"),
        new("Rest your hands. The river can wait.", "歇歇手吧，河水會等你。", "歇歇手吧，河水会等你。", "手を休めよう。川は待っていてくれる。"),
        new("The song you missed is the one to sing again.", "沒唱好的那首，最值得再唱一次。", "没唱好的那首，最值得再唱一次。", "外した歌こそ、もう一度。"),
    ];

    /// <summary>
    /// Shared by all cards and read by banners, which do not advance it.
    /// </summary>
    private static int shownCount;

    private float remaining = Seconds;

    public static Caption Tag { get; } = new("Ad", "廣告", "广告", "広告");

    /// <summary>
    /// Three slogans take turns: counts 0, 1, 2 and 3 give the first, second, third and first
    /// again.
    /// </summary>
    public static Caption Slogan => Slogans[shownCount % Slogans.Length];

    public required PhoneWindow Window { get; init; }

    public required Shape Ring { get; init; }

    public required Label Countdown { get; init; }

    public required Action<bool> Ended { get; init; }

    /// <summary>Answers, once the card is gone, whether it was watched to the end.</summary>
    public static void Show(bool isRewarded, Action<bool> ended) => PhoneWindow.Open("HouseAd", (1100, 700), window =>
    {
        var card = window.Card;
        LayOutPoster(Kit.Plate(card, Theme.Night, (1040, 510), (0, 65), radius: 12));
        // Raised only after the poster has read its slogan, so the first card shows the first one.
        shownCount++;

        var dial = Kit.Plate(card, Theme.Sand, (92, 92), (-464, -262), Shape.Round).Object;
        var ring = Kit.Plate(dial, Theme.Seal, (92, 92), radius: Shape.Round);
        (ring.Thickness, ring.Fill) = (8, FillKind.Clockwise);
        // The reward changes only this note; the countdown and the Skip button are the same for
        // every card.
        if (isRewarded)
        {
            Kit.Label(card, Theme.Body, (-395, -262), RewardNote, TextAlign.Left, width: 620);
        }

        Kit.Button(card, Skip, (385, -262), () => window.Close(() => ended(false)), width: 250, icon: "Skip");
        card.Add(new HouseAd { Window = window, Ring = ring, Countdown = Kit.Label(dial, Theme.Title), Ended = ended });
    });

    protected override void Update()
    {
        // Stopping at exactly 0 is what lets the test for the end below compare with equality.
        remaining = Math.Max(0, remaining - Clock.RealDelta);
        Ring.FillAmount = remaining / Seconds;
        // Rounding up shows 3 from the first moment and 0 only when the time is over.
        Countdown.SetNumber((int)MathF.Ceiling(remaining));
        // The time stays at 0 in later updates, so IsClosing keeps the window from being closed
        // twice, or from counting as watched after a skip.
        if (remaining == 0 && !Window.IsClosing)
        {
            Window.Close(OnWatched);
        }
    }

    private static void LayOutPoster(Shape sky)
    {
        sky.BottomColor = Color.Lerp(Theme.Plum, Theme.Rose, 0.55f);
        var poster = sky.Object;
        (float X, float Y, float Size)[] lanterns =
            [(-300, -10, 430), (-90, 170, 130), (-450, -170, 110), (430, 170, 150), (300, -185, 100)];
        foreach (var (index, (x, y, size)) in lanterns.Index())
        {
            // The last argument grows with the index, from 1.1 for the first lantern to 1.9 for
            // the fifth, so they do not all breathe alike.
            Kit.Image(poster, "Art/Lantern", (size, size), (x, y)).Object.Breathes(1.06f, 1.1f + (index * 0.2f));
        }

        Kit.Pill(poster, Tag, Theme.Paper, (96, 40), (-452, 215));
        Kit.Paragraph(poster, Theme.Title, (560, 260), (190, -10), Slogan, TextAlign.Left);
    }

    private void OnWatched() => Ended(true);
}
