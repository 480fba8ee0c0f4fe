/*
 * Lays out the window for a form: its size, the title's height and a centred row of up to three
 * buttons. An Arrangement describes a form, and a null label there means that the button is
 * hidden. Arrange applies one, measuring the row by the labels present. The fixed arrangements are
 * shared and hold text ids, which are turned into text at each layout.
 */
namespace Quorla.Game.UI;

// Which buttons each form has, and where they stand.
public sealed partial class UI_MessageBuy
{
    /// <summary>
    /// A pitch runs from one button's centre to the next. Less the gap it is the button's width:
    /// 284 for one or two, 214 for three.
    /// </summary>
    private const float PitchOfTwo = 300;
    private const float PitchOfThree = 230;
    private const float ButtonGap = 16;

    /// <summary>The height at which the buttons stand, unless the form has its own.</summary>
    public float BtnPosY { get; init; } = -120;

    /// <summary>The window's size, unless the form has its own.</summary>
    public Vector2 bgSize { get; init; } = new(900, 450);

    public Label YesText => YesBtn.Title();

    public Label NoText => NoBtn.Title();

    public Label AdsText => AdsBtn.Title();

    private void Arrange(Arrangement arrangement)
    {
        Bg.Size = arrangement.Size ?? bgSize;
        TitleText.Object.Y = arrangement.TitleY;
        (UIButton Button, Label Title, TextId? Text)[] all =
            [(AdsBtn, AdsText, arrangement.Ad), (YesBtn, YesText, arrangement.Yes), (NoBtn, NoText, arrangement.No)];
        // Counted before placing, since pitch and first position depend on it. Three buttons stand
        // at -230, 0 and 230, two at -150 and 150, one at 0.
        var count = all.Count(entry => entry.Text is not null);
        var pitch = count > 2 ? PitchOfThree : PitchOfTwo;
        var x = -pitch * (count - 1) / 2;
        foreach (var (button, title, text) in all)
        {
            // A hidden button does not advance x, so the others close up. It keeps its old label,
            // width and place until a form shows it again.
            button.Object.SetShown(text is not null);
            if (text is { } label)
            {
                title.Text = label.Text;
                button.Resize(pitch - ButtonGap);
                button.Object.Position = new(x, arrangement.ButtonY ?? BtnPosY, 0);
                x += pitch;
            }
        }
    }

    /// <summary>The labels of the buttons that show, which stand in this order.</summary>
    private sealed record Arrangement(TextId? Ad = null, TextId? Yes = null, TextId? No = null, float TitleY = 125, float? ButtonY = null)
    {
        public static readonly Arrangement Notice = new(Yes: Texts.Ok);
        public static readonly Arrangement YesNo = new(Yes: Texts.Yes, No: Texts.No);
        public static readonly Arrangement UnlockOrAd = new(Texts.WatchAd, Texts.Unlock, Texts.Cancel);
        public static readonly Arrangement JoinByAd = new(Ad: Texts.Join, No: Texts.No);
        public static readonly Arrangement Join = new(Yes: Texts.Join, No: Texts.No);
        public static readonly Arrangement Retry = new(Yes: Texts.Retry, No: Texts.GiveUp, TitleY: 75, ButtonY: -63);

        public static readonly Arrangement Support =
            new(Yes: Texts.ContactSupport, No: Texts.Cancel, TitleY: 180, ButtonY: -150) { Size = new(870, 530) };

        /// <summary>
        /// Can be set only inside this record; null falls back to the window's bgSize.
        /// </summary>
        public Vector2? Size { get; private init; }

        /// <summary>
        /// Without the ad two buttons remain, and the row takes the wider pitch.
        /// </summary>
        public static Arrangement Challenge(bool withAd) => new(withAd ? Texts.WatchAd : null, Texts.Ok, Texts.Cancel);
    }
}
