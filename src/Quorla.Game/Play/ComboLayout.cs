using Xy = (float X, float Y);

namespace Quorla.Game.Play;

/// <summary>The combo display, in the interface's units: the number, the grade beneath it, and the early or late tip beside it.</summary>
public static class ComboLayout
{
    private const string Beat = "Hit";

    public static UICombo Build(DisplayObject parent, Xy at)
    {
        var root = Kit.Node(parent, "Combo", at);
        var shown = Kit.Node(root, "Shown").Hidden();
        var number = Kit.Label(shown, new TextStyle(76), color: Theme.Paper);

        // The frames around a grade have the fixed size 50, so the label is written large and scaled down.
        var grade = Kit.Label(shown, new TextStyle(60), (0, -52));
        grade.Object.Scale = new(0.58f);
        grade.Bold = true;

        // The notes' circles pass behind it.
        grade.Halo = new(Theme.Night, 5, 6);
        var animator = shown.Add(new Animator { DefaultState = Beat });
        animator.Add(new Animation(Beat, 0.2f))
            .Track(y => number.Object.Y = y, Eases.OutCubic, (0, 7), (0.2f, 0));

        return root.Add(new UICombo
        {
            UseText = true,
            ComboText = number,
            ComboAnimator = animator,
            UI_GradeText = grade,
            UI_GradeTextGradient = grade.Object.Add<TextGradient>(),
            UI_TimingTipText = Kit.Label(shown, Theme.Body, (115, -6), align: TextAlign.Left),
            TimingColor = [Color.Hex(0x8FCBFF), Color.Hex(0xFF9C8A), Theme.Paper],
            AllPerfectColor = new(Color.Hex(0xFFF6D6), Color.Hex(0xFFB8C9)),
            GoldComboColor = new(Color.Hex(0xFFD98A), Theme.Amber),
            SilverComboColor = new(Color.White, Color.Hex(0xA9C4DE)),
            ComboColor = new(Theme.Paper, Theme.Mist),
            FX_Particle_Break = root.Add(new Particles
            {
                Picture = Kit.Art("Art/Play/Crumb"),
                Color = Theme.Mist,
                Burst = 12,
                Area = new(110, 60),
                Speed = (40, 140),
                Size = (10, 20),
                Gravity = new(0, -700),
                Spin = (-300, 300),
            }),
        });
    }
}
