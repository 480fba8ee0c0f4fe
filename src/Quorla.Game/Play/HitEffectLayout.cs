/*
 * Registers a builder for each combination of style and grade, and one for a miss. When a builder
 * runs, Recipe makes fresh emitters, Weaken tones them down for the grade, an aimed variant
 * narrows the moving ones, and Add hangs them below the root. The recipes are put together from
 * two basic emitters, Swell for a single growing picture and Spray for many flying ones, and then
 * adjust what differs. Registration has to come before an effect is created from these templates.
 */
namespace Quorla.Game.Play;

/// <summary>
/// The templates of the hit effects. Each style is a flash on the spot and a spray; lesser grades are smaller and paler, and a flick
/// narrows the spray. A template's root has the <see cref="Particles"/> that plays it, and stands upright on the field.
/// </summary>
internal static class HitEffectLayout
{
    /// <summary>
    /// Keep in step with Recipe: a higher count without a new arm there would only register
    /// Fireworks again.
    /// </summary>
    private const int Styles = 8;

    private static readonly Color Ice = Color.Hex(0xBFE9FF);
    private static readonly Color Ash = Color.Hex(0x8E86A3);

    public static void Register()
    {
        // A miss has one look for all styles and skips Weaken, so its emitters are used as
        // written.
        Templates.Register(NoteFXSystem.MissTemplate, root => Add(root, [Crumbs()]));
        foreach (var style in Enumerable.Range(0, Styles))
        {
            Register(NoteFXSystem.PerfectTemplate, style, strength: 1);
            Register(NoteFXSystem.GoodTemplate, style, strength: 0.65f);
            Register(NoteFXSystem.BadTemplate, style, strength: 0.4f);
            // Aimed variants exist for Perfect and Good only. EffectPools.Take falls back to its
            // last pool when a grade has none of its own.
            Register(NoteFXSystem.ArrowPerfectTemplate, style, strength: 1, isAimed: true);
            Register(NoteFXSystem.ArrowGoodTemplate, style, strength: 0.65f, isAimed: true);
        }
    }

    [Template("prefab/Com/NoteFXSystem")]
    private static void BuildSystem(DisplayObject root) => root.Add<NoteFXSystem>();

    private static void Register(string template, int style, float strength, bool isAimed = false) =>
        Templates.Register(NoteFXSystem.PathOf(template, style), root =>
        {
            // Called inside the builder, because the emitters are changed below and then attached.
            // Sharing one set between effects would weaken it again with each build.
            var emitters = Recipe(style);
            foreach (var emitter in emitters)
            {
                Weaken(emitter, strength);
                // Only emitters that move are aimed, so the flash on the spot keeps its shape.
                if (isAimed && emitter.Speed.Most > 0)
                {
                    emitter.Direction = (-26, 26);
                    // The slowest gain a little and the fastest double, which draws the spray out:
                    // 260 to 460 becomes 286 to 920.
                    emitter.Speed = (emitter.Speed.Least * 1.1f, emitter.Speed.Most * 2);
                    // Undoes the even spacing that some recipes ask for, such as Lantern and
                    // Stars.
                    emitter.SpreadsEvenly = false;
                }
            }

            // Strengths 1, 0.65 and 0.4 give scales of 1, 0.79 and 0.64, so size drops more gently
            // than the number of particles.
            Add(root, emitters, scale: float.Lerp(0.4f, 1, strength));
        });

    private static void Add(DisplayObject root, Particles[] emitters, float scale = 1)
    {
        // EffectPools creates a template as Particles, so the root needs one of its own. The
        // visible emitters sit on the sheet below it.
        root.Add<Particles>();
        var sheet = PlayField.Sheet(root, "Burst");
        // Multiplied, not assigned, to keep the scale that PlayField.Sheet may have given.
        sheet.Scale *= scale;
        Array.ForEach(emitters, emitter => sheet.Add(emitter));
    }

    private static void Weaken(Particles emitter, float strength)
    {
        // Rounding up keeps single pictures alive: a burst of 1 at strength 0.4 stays 1, and one
        // of 12 becomes 5.
        emitter.Burst = (int)MathF.Ceiling(emitter.Burst * strength);
        // Strength 1 leaves the colour as it is; 0.4 moves it 60 percent of the way to ash at half
        // the emitter's alpha.
        emitter.Color = Color.Lerp(Ash.WithAlpha(emitter.Alpha / 2), emitter.Color, strength);
        // An emitter with a single colour has null here and must keep it, or it would gain a
        // second one.
        emitter.OtherColor = emitter.OtherColor is { } other ? Color.Lerp(Ash, other, strength) : null;
    }

    /// <summary>
    /// The last arm takes 7 and also any number outside the range, so an unknown style still gets
    /// an effect.
    /// </summary>
    private static Particles[] Recipe(int style) => style switch
    {
        0 => Ripple(),
        1 => Lantern(),
        2 => Petals(),
        3 => Ink(),
        4 => Frost(),
        5 => Fireflies(),
        6 => Stars(),
        _ => Fireworks(),
    };

    private static Particles[] Ripple() =>
    [
        Glow(Color.Hex(0xDFFAF2), 220),

        // Brief and coloured, so that they are never taken for a note's circle.
        Swell("Art/Ripple", Theme.Jade, 130, growth: 1.9f, seconds: 0.34f),
        Swell("Art/Ripple", Color.Hex(0x9FE8DA), 80, growth: 2.1f, seconds: 0.4f),
        Spray(null, 10, Color.Hex(0x9FE8DA), Theme.Paper, size: (7, 13), speed: (260, 460)),
    ];

    private static Particles[] Lantern()
    {
        var lanterns = Spray("Art/Lantern", 3, Color.White, null, size: (50, 76), speed: (90, 190), seconds: 1);
        lanterns.Direction = (-100, 100);
        lanterns.SpreadsEvenly = true;
        // Gravity is positive here, against the negative pull on petals and crumbs, so the
        // lanterns rise.
        lanterns.Gravity = new(0, 420);
        lanterns.Tilt = (-12, 12);
        return [Glow(Theme.Amber.WithAlpha(0.85f), 240), Spray(null, 16, Theme.Amber, Color.Hex(0xFFDDA0), (5, 12), (180, 420)), lanterns];
    }

    private static Particles[] Petals()
    {
        // Tumbling hands back the very emitter it was given, so the gravity set next applies to
        // the one in the result.
        var petals = Tumbling(Spray("Art/Play/Petal", 12, Color.Hex(0xFF9DB5), Color.Hex(0xFFE3E8), (22, 36), (200, 460), seconds: 0.95f));
        petals.Gravity = new(90, -260);
        return [Glow(Color.Hex(0xF0789A, 0.75f), 220), petals];
    }

    private static Particles[] Ink()
    {
        var blot = Swell("Art/Play/Blot", Color.Hex(0x5548C8, 0.95f), 110, growth: 2, seconds: 0.7f);
        blot.Tilt = (0, 360);
        var drops = Spray("Art/Play/Drop", 9, Color.Hex(0x7A6CF0), Theme.Seal, (10, 20), (300, 620));
        drops.FacesDirection = true;
        // Stronger than Spray's 4.5, so these fast drops are slowed early and stay near the blot.
        drops.Drag = 7;
        return [blot, drops];
    }

    private static Particles[] Frost()
    {
        var crystal = Swell("Art/Play/Flake", Ice, 130, growth: 1.9f, seconds: 0.55f);
        crystal.Tilt = (0, 60);
        var flakes = Tumbling(Spray("Art/Play/Flake", 8, Ice, Color.White, (16, 30), (220, 420), seconds: 0.85f));
        flakes.Gravity = new(0, -120);
        return [crystal, Glow(Color.Hex(0xE6F7FF, 0.9f), 180), flakes];
    }

    private static Particles[] Fireflies()
    {
        var flies = Spray("Art/Play/Firefly", 12, Color.Hex(0xD6FF6E), Color.Hex(0x7CF0A8), (26, 46), (90, 300), seconds: 1.15f);
        flies.Gravity = new(0, 150);
        // Weaker than Spray's 4.5, so the flies drift on through their longer life of about 0.8 to
        // 1.15 seconds.
        flies.Drag = 3;
        return [Glow(Color.Hex(0x6FC05A, 0.65f), 210), flies];
    }

    private static Particles[] Stars()
    {
        var stars = Tumbling(Spray("Art/Play/Star", 7, Color.Hex(0xFFE27A), Color.Hex(0xFFF6D0), (24, 42), (330, 430), seconds: 0.75f));
        // With speeds as close as 330 to 430, even spacing keeps the stars in a ring.
        stars.SpreadsEvenly = true;
        var twinkle = Swell("Art/Play/Twinkle", Color.Hex(0xFFE27A, 0.8f), 150, growth: 1.5f, seconds: 0.35f);
        return [Glow(Color.Hex(0x6A5AE0, 0.9f), 220), twinkle, stars];
    }

    private static Particles[] Fireworks()
    {
        var outer = Shell(16, Color.Hex(0xFF5E7A), Theme.Amber, speed: 560);
        var inner = Shell(9, Color.Hex(0x62E0FF), Ice, speed: 270);
        return [Glow(Theme.Seal.WithAlpha(0.7f), 190), outer, inner];

        static Particles Shell(int count, Color color, Color other, float speed)
        {
            // Speeds within a tenth of each other hold a shell together: 504 to 560 for the outer
            // one and 243 to 270 for the inner, which keeps the two apart.
            var sparks = Spray("Art/Play/Spark", count, color, other, (11, 14), (speed * 0.9f, speed), seconds: 0.7f);
            sparks.SpreadsEvenly = sparks.FacesDirection = true;
            sparks.Gravity = new(0, -170);
            return sparks;
        }
    }

    /// <summary>What is left of a missed note.</summary>
    private static Particles Crumbs()
    {
        var crumbs = Tumbling(Spray("Art/Play/Crumb", 7, Ash, Theme.Plum, (16, 30), (20, 90), seconds: 0.5f));
        // Replaces Spray's 30 to 45, so that crumbs start all over the note's place. Low speed and
        // strong gravity then make them drop instead of fly.
        crumbs.Radius = (5, 50);
        crumbs.Gravity = new(0, -900);
        return crumbs;
    }

    private static Particles Glow(Color color, float size) => Swell("Art/Glow", color, size, growth: 1.25f, seconds: 0.55f);

    /// <summary>
    /// Equal ends in Size and Lifetime leave nothing to chance, so each flash of a recipe looks
    /// alike unless the recipe sets a Tilt.
    /// </summary>
    private static Particles Swell(string picture, Color color, float size, float growth, float seconds) => new()
    {
        Picture = Kit.Art(picture),
        Color = color,
        Burst = 1,
        Size = (size, size),
        Growth = growth,
        Lifetime = (seconds, seconds),
        FadeOut = 0.8f,
    };

    /// <summary>
    /// Lifetimes run from 70 percent of the given seconds to all of them, 0.455 to 0.65 by default,
    /// so the particles do not vanish together. A null picture is passed on as null without asking
    /// Kit.Art.
    /// </summary>
    private static Particles Spray(
        string? picture, int count, Color color, Color? other, (float, float) size, (float, float) speed, float seconds = 0.65f) => new()
        {
            Picture = picture is null ? null : Kit.Art(picture),
            Color = color,
            OtherColor = other,
            Burst = count,
            Size = size,
            Speed = speed,
            Radius = (30, 45),
            Drag = 4.5f,
            Growth = 0.75f,
            Lifetime = (seconds * 0.7f, seconds),
        };

    /// <summary>
    /// Changes its argument and returns it, so that it can wrap a call to Spray. A Tilt or Spin set
    /// before this call is lost.
    /// </summary>
    private static Particles Tumbling(Particles spray)
    {
        spray.Tilt = (0, 360);
        spray.Spin = (-260, 260);
        return spray;
    }
}
