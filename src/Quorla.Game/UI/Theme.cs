namespace Quorla.Game.UI;

/// <summary>Cut paper at dusk, lit by lanterns: the colours, text sizes and measures of every screen.</summary>
public static class Theme
{
    public const float Margin = 40;
    public const float CardRadius = 18;
    public const float ButtonHeight = 76;

    /// <summary>The least width and height of anything that can be pressed.</summary>
    public const float Target = 56;

    public const float EntranceSeconds = 0.35f;

    public static readonly Color Night = Color.Hex(0x1B2140);
    public static readonly Color Plum = Color.Hex(0x4A3B6B);
    public static readonly Color Rose = Color.Hex(0xC96F7B);

    /// <summary>Coins, and the one thing on a screen to press next.</summary>
    public static readonly Color Amber = Color.Hex(0xF2B45A);
    public static readonly Color Paper = Color.Hex(0xFBF1DC);
    public static readonly Color Jade = Color.Hex(0x4FB7A0);

    /// <summary>Ranks, stamps and clears.</summary>
    public static readonly Color Seal = Color.Hex(0xE2553F);
    public static readonly Color Ink = Color.Hex(0x1E1B2E);

    /// <summary>Wells, chips and quiet buttons on paper.</summary>
    public static readonly Color Sand = Color.Hex(0xE8D9B9);

    /// <summary>Secondary text on paper.</summary>
    public static readonly Color SoftInk = Color.Hex(0x645C6E);

    /// <summary>Seal red and jade, dark enough for text on paper and on sand.</summary>
    public static readonly Color SealInk = Color.Hex(0xA8321F), JadeInk = Color.Hex(0x1D6656);

    /// <summary>Seal red deep enough to carry paper letters: the face of a stamp with words on it.</summary>
    public static readonly Color SealFace = Color.Hex(0xC0412E);

    /// <summary>Secondary text on the night.</summary>
    public static readonly Color Mist = Color.Hex(0xCFC6DC);

    /// <summary>A panel through which the picture behind still shows.</summary>
    public static readonly Color Glass = Night.WithAlpha(0.9f);

    /// <summary>What dims the screen behind a dialog.</summary>
    public static readonly Color Veil = Color.Hex(0x0E1024, 0.68f);

    public static readonly Shadow Lift = new(Color.Hex(0x0B0A18, 0.4f), Blur: 7, Drop: 5);

    public static readonly TextStyle Display = new(104);
    public static readonly TextStyle Title = new(50);
    public static readonly TextStyle Heading = new(36);
    public static readonly TextStyle Body = new(28);
    public static readonly TextStyle Small = new(22);

    /// <summary>The colours of easy, normal, hard, master and SP; ink can be read on each.</summary>
    public static IReadOnlyList<Color> Difficulties { get; } = [Jade, Color.Hex(0x7FB2E0), Color.Hex(0xEE8570), Color.Hex(0xB79BE6), Amber];

    /// <summary>The screen's edges less the margin, for things that keep to an edge on any shape of screen.</summary>
    public static Rect Edges => new Rect(-Screen.Area.X / 2, -Screen.Area.Y / 2, Screen.Area.X / 2, Screen.Area.Y / 2).Grown(-Margin);

    /// <summary>The height at which the way back and the purses stand.</summary>
    public static float TopBar => Edges.Top - (Target / 2);

    /// <summary>Ink or paper, whichever can be read on a colour.</summary>
    public static Color TextOn(Color ground) => (0.3f * ground.R) + (0.59f * ground.G) + (0.11f * ground.B) > 0.5f ? Ink : Paper;
}
