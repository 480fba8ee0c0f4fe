/*
 * Checks what the engine draws by building small scenes, taking a screenshot and comparing single
 * points with the colours expected there. Props makes the objects, and Expect takes the screenshot
 * and maps interface coordinates, with 0, 0 in the middle and y upwards, to pixels. Points are
 * chosen just inside or outside an edge, so their numbers depend on the sizes and places set above
 * them. Some tests call Expect several times, because a change must show on something that has
 * been drawn before. The rest look at lists of shown visuals, kept layers or weak references
 * instead.
 */
using System.Runtime.CompilerServices;
using Quorla.Engine.Text;

namespace Quorla.Engine.Tests.Graphics;

public class DrawingTests
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Green = new(0, 1, 0);
    private static readonly Color Blue = new(0, 0, 1);

    [Fact]
    public void Order_sorts_world_sprites_among_the_interface_and_groups_fade_together() => Fresh.Run(player =>
    {
        // The camera looks straight down, and its half height of 4.5 fills 450 interface units, so
        // a world unit is 100 of them. The 4 by 1 sprite thus covers x from -200 to 200 and y from
        // -50 to 50.
        var camera = new DisplayObject("Camera") { Position = new(0, 100, 0), Angles = new(90, 0, 0) }
            .Add(new Camera { HalfHeight = 4.5f });
        var sprite = Props.Painted(Green, size: new(4, 1));
        (sprite.Camera, sprite.Angles, sprite.Order) = (camera, new(90, 0, 0), 1);
        // Red with order 2 lies over the sprite's 1, and blue with -1 lies under it, so blue shows
        // at 150, 80, above the sprite's edge, but not at 150, 0.
        Props.Painted(Red, at: (-150, 0)).Order = 2;
        Props.Painted(Blue, at: (150, 0)).Order = -1;
        Props.Painted(Color.White, at: (0, 300), parent: Props.Box("Faded").Add(new Group { Alpha = 0.5f }).Object);
        // Moved 5000 in depth, this one is not drawn, and its place stays black.
        Props.Painted(Color.White, at: (0, -300)).Position += new Vector3(0, 0, 5000);

        Expect(player, (-150, 0, Red), (150, 0, Green), (150, 80, Blue), (0, 300, new(0.5f, 0.5f, 0.5f)), (0, -300, Color.Black));
    });

    [Fact]
    public void Of_a_long_field_only_what_the_camera_sees_is_drawn_as_it_scrolls_by() => Fresh.Run(player =>
    {
        // The view reaches 50 units either way along z. The note at 50 covers 48 to 52 and is
        // partly in view, while the one at 60 starts at 58 and is not.
        var camera = new DisplayObject("Camera") { Position = new(0, 100, 0), Angles = new(90, 0, 0) }.Add(new Camera { HalfHeight = 50 });
        var field = new DisplayObject("Field") { Camera = camera };
        for (var z = 0; z < 1000; z += 10)
        {
            var note = Props.Painted(Green, size: new(4, 4), parent: field);
            (note.Position, note.Angles, note.Name) = (new(0, 0, z), new(90, 0, 0), $"{z}");
        }

        // It sits on the corner of the screen and reaches in to x = -798. Moved by 3, its right
        // edge is at -801, beyond the screen's edge at -800, and it drops out of the list.
        var corner = Props.Painted(Red, at: (-800, 450), size: new(4, 4));
        string Shown() => string.Join(' ', player.Host.ShownVisuals().Select(shown => shown.Visual.Object.Name).Where(name => name != "Painted"));

        Assert.Equal("0 10 20 30 40 50", Shown());
        camera.Object.Position = new(0, 100, 500);
        Assert.Equal("450 460 470 480 490 500 510 520 530 540 550", Shown());
        Assert.Contains(player.Host.ShownVisuals(), shown => shown.Visual.Object == corner);
        corner.X -= 3;
        Assert.DoesNotContain(player.Host.ShownVisuals(), shown => shown.Visual.Object == corner);
    });

    [Fact]
    public void Nested_masks_cut_what_is_under_them_and_nothing_else() => Fresh.Run(player =>
    {
        // The inner mask's position is relative to the outer one, which puts its middle at 100,
        // 100. Red is as large as the screen but may show only where both masks overlap: -50, 100
        // is outside the inner one and 150, 100 outside the outer one.
        var outer = Props.Box("Outer", at: (0, 100)).Add<Mask>().Object;
        var inner = Props.Box("Inner", at: (100, 0), parent: outer).Add<Mask>().Object;
        Props.Painted(Red, size: Screen.Area, parent: inner);
        // Blue is under neither mask and must stay whole.
        Props.Painted(Blue, at: (-400, 0));

        Expect(player, (50, 100, Red), (-50, 100, Color.Black), (150, 100, Color.Black), (50, -50, Color.Black), (-400, 0, Blue));
    });

    [Theory]
    [InlineData(FillKind.FromLeft, -80, 0)]
    [InlineData(FillKind.FromTop, 0, 80)]
    [InlineData(FillKind.Clockwise, 60, 60)]
    [InlineData(FillKind.Anticlockwise, -60, 60)]
    public void A_quarter_fill_shows_its_own_quarter(FillKind kind, float x, float y) => Fresh.Run(player =>
    {
        Props.Box("Gauge").Add(new Shape { Color = Red, Fill = kind, FillAmount = 0.25f });
        // Besides the opposite point, the point a quarter turn clockwise is checked. For
        // Anticlockwise that turns -60, 60 into 60, 60, the very place that Clockwise fills, so
        // the two cannot be confused.
        Expect(player, (x, y, Red), (-x, -y, Color.Black), (y, -x, Color.Black));
    });

    [Fact]
    public void A_picture_is_drawn_upright_tinted_and_mirrored_on_any_screen() => Fresh.Run(new Setup { Screen = (800, 600) }, player =>
    {
        // Only the top left quarter of the picture is white; the rest is transparent.
        var path = Path.Combine(player.App.Options.DataFolder, "corner.svg");
        File.WriteAllText(path, """
            <svg xmlns="http://www.w3.org/2000/svg" width="20" height="20" viewBox="0 0 2 2"><rect width="1" height="1" fill="#FFF"/></svg>
            """);
        var corner = Picture.FromFile(path);
        // Both images lie on the same spot. The mirrored one has its white at the top right and
        // lets the green of the plain one through at the top left.
        Props.Box("Plain").Add(new Image { Picture = corner, Color = Green });
        Props.Box("Mirrored").Add(new Image { Picture = corner, MirrorsX = true });

        Expect(player, (-50, 50, Green), (50, 50, Color.White), (-50, -50, Color.Black));
    });

    [Fact]
    public void A_rounded_picture_shows_the_same_part_of_it_as_a_square_one_and_is_cut_only_at_its_corners() => Fresh.Run(player =>
    {
        var path = Path.Combine(player.App.Options.DataFolder, "corner.svg");
        // The top half is 4 by 1 units, of which a square card shows x from 1.5 to 2.5. The white
        // from 1.5 to 2 is the left half of that.
        File.WriteAllText(path, """
            <svg xmlns="http://www.w3.org/2000/svg" width="40" height="20" viewBox="0 0 4 2"><rect x="1.5" width="0.5" height="1" fill="#FFF"/></svg>
            """);
        var corner = Picture.FromFile(path);

        // The region is the picture's top half, of which a cover shows the middle quarter: white on the left, nothing on the right,
        // and mirrored the other way round.
        Image Put(float x, float y, float radius, bool mirrors) => Props.Box("Card", (x, y), new(160, 160)).Add(new Image
        {
            Picture = corner,
            Fit = ImageFit.Cover,
            Region = new(0, 0.5f, 1, 1),
            MirrorsX = mirrors,
            CornerRadius = radius,
            Color = Green,
        });
        Put(-400, 200, 0, mirrors: false);
        Put(-400, -200, 40, mirrors: false);
        Put(400, -200, 40, mirrors: true);

        // A card reaches 80 from its middle, and a corner of radius 40 has its centre at 40, 40.
        // The point 70, 60 is 36 from that centre and inside; 78, 78 is 54 away and cut off. The
        // square card keeps its colour even there.
        Expect(
            player,
            (-400 - 78, 200 + 78, Green), (-400 - 70, -200 + 60, Green), (-400 + 70, -200 + 60, Color.Black), (400 + 70, -200 + 60, Green),
            (-400 - 40, -200 + 0, Green), (-400 - 40, -200 - 70, Green), (-400 - 78, -200 + 78, Color.Black), (400 + 78, -200 - 78, Color.Black));
    });

    [Fact]
    public void A_rounded_picture_drawn_again_shows_its_new_picture_size_and_place() => Fresh.Run(player =>
    {
        // Writes and loads a picture of equal upright stripes. The width is a whole number, so the
        // number of colours must divide 20 for the stripes to fill it.
        Picture Stripes(string name, params string[] colours)
        {
            var width = 20 / colours.Length;
            var stripes = string.Concat(colours.Select((colour, i) => $"<rect x=\"{i * width}\" width=\"{width}\" height=\"20\" fill=\"{colour}\"/>"));
            var path = Path.Combine(player.App.Options.DataFolder, name);
            File.WriteAllText(path, $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"20\" height=\"20\">{stripes}</svg>");
            return Picture.FromFile(path);
        }

        var card = Props.Box("Card", (0, 0), new(200, 200));
        var image = card.Add(new Image { Picture = Stripes("two.svg", "#F00", "#0F0"), Fit = ImageFit.Stretch, CornerRadius = 30 });
        // Two stripes of 100 each meet at 0. This first drawing also matters for what follows, as
        // the later changes must reach an image already drawn.
        Expect(player, (-60, 0, Red), (60, 0, Green), (-98, 98, Color.Black));

        // Four stripes on the same card are 50 wide each, so their middles are at -75, -25, 25 and
        // 75.
        image.Picture = Stripes("four.svg", "#00F", "#FFF", "#00F", "#FFF");
        Expect(player, (-75, 0, Blue), (-25, 0, Color.White), (25, 0, Blue), (75, 0, Color.White));

        // Grown, each stripe is as wide again; moved, the picture goes along.
        card.Size = new(400, 200);
        Expect(player, (-150, 0, Blue), (-75, 0, Color.White), (75, 0, Blue), (150, 0, Color.White), (-198, 98, Color.Black));
        // The card now covers x from 100 to 500, so the points move by 300 and its former place at
        // -150 is black.
        card.Position = new(300, 0, 0);
        Expect(player, (150, 0, Blue), (225, 0, Color.White), (375, 0, Blue), (450, 0, Color.White), (-150, 0, Color.Black));
    });

    [Fact]
    public void A_gradient_mixes_its_colours_alike_in_a_plain_rectangle_and_a_rounded_one() => Fresh.Run(player =>
    {
        // The two rectangles have the same height and colours, and differ only in place and in the
        // rounding of their corners.
        var plain = Props.Painted(Red, at: (-200, 0), size: new(200, 800)).Get<Shape>();
        var rounded = Props.Painted(Red, at: (200, 0), size: new(200, 800)).Get<Shape>();
        (plain.BottomColor, rounded.BottomColor, rounded.CornerRadius) = (Blue.WithAlpha(0), Blue.WithAlpha(0), 40);

        // Half way down, half of each colour unpremultiplied, at half the opacity.
        Expect(player, (-200, 0, new(0.25f, 0, 0.25f)), (-200, 390, Red), (-200, -390, Color.Black));
        // One screenshot serves both columns. The heights stay within 300 of the middle, clear of
        // the rounded corners, which begin at 360.
        using var screenshot = player.Host.TakeScreenshot();
        Assert.All((float[])[300, 150, 0, -150, -300], y => Near.Equal(screenshot.At(Props.At(200, y)), screenshot.At(Props.At(-200, y))));
    });

    [Fact]
    public void The_blur_softens_its_source_and_holds_still_when_frozen() => Fresh.Run(player =>
    {
        // The source covers x from -800 to 0, so its edge lies at 0, where the blur mixes red and
        // black half and half.
        var source = Props.Painted(Red, at: (-400, 0), size: new(800, 900));
        var blur = Props.Box("Blur").Add(new BlurredView { Source = source, Strength = 60, RefreshRate = 0 });
        Expect(player, (-400, 0, Red), (0, 0, new(0.5f, 0, 0)), (400, 0, Color.Black));

        // The source itself is blue from here on, so the red at -400 can only come from the copy
        // made earlier. With a refresh rate of 0 that copy is kept even after a second; at 30 it
        // is made anew.
        source.Get<Shape>().Color = Blue;
        Expect(player.Wait(1), (-400, 0, Red));
        blur.RefreshRate = 30;
        Expect(player, (-400, 0, Blue));
    });

    /// <summary>Drawn first, onto the black of the cleared window, the copy is copied rather than blended, with the same colours.</summary>
    [Fact]
    public void A_tinted_faded_blur_at_the_bottom_of_the_frame_shows_what_it_would_over_black() => Fresh.Run(player =>
    {
        var view = Props.Box("Unblurred");
        // The source has a camera of its own that is disabled, so it does not appear in the frame
        // itself and the blur lies straight on black.
        view.Camera = view.Add(new Camera { HalfHeight = Screen.Area.Y / 2, Near = -1, Enabled = false });
        Props.Painted(Red, at: (-400, 0), size: new(800, 900), parent: view);
        Props.Box("Blur").Add(new BlurredView { Source = view, Strength = 60, RefreshRate = 0, Color = new(0.5f, 1, 1, 0.5f) });
        // Red 1 * 0.5 of tint * 0.5 of opacity = 0.25, and half of that, 0.125, on the source's
        // edge.
        Expect(player, (-400, 0, new(0.25f, 0, 0)), (0, 0, new(0.125f, 0, 0)), (400, 0, Color.Black));
    });

    /// <summary>Across an edge a blur of reach R is a bell curve of half that deviation, whatever R is and however small it is drawn.</summary>
    [Theory]
    [InlineData(24)]
    [InlineData(40)]
    [InlineData(100)]
    public void The_blur_spreads_an_edge_as_far_as_its_strength_reaches(float strength) => Fresh.Run(player =>
    {
        var source = Props.Painted(Red, at: (-400, 0), size: new(800, 900));
        Props.Box("Blur").Add(new BlurredView { Source = source, Strength = strength, RefreshRate = 0 });
        // A strength of 40 gives a deviation of 20, with points at 20 and 40 on both sides of the
        // edge. Red lies to the left, so the share of it falls from 0.977 to 0.023 going right.
        var sigma = strength / 2;

        // The share of the curve beyond one and two deviations.
        Expect(
            player,
            (-2 * sigma, 0, new(0.977f, 0, 0)),
            (-sigma, 0, new(0.841f, 0, 0)),
            (sigma, 0, new(0.159f, 0, 0)),
            (2 * sigma, 0, new(0.023f, 0, 0)));
    });

    [Fact]
    public void A_still_bottom_is_drawn_from_one_picture_until_a_layer_of_it_changes_or_one_comes_under_it() => Fresh.Run(player =>
    {
        // Even gradients, since opaque plain colours are cheaper to fill than a picture of them is to copy.
        var ground = Props.Painted(Blue, size: Screen.Area).Get<Shape>();
        var shade = Props.Painted(Red, at: (-500, 0), size: new(600, 900));
        (ground.BottomColor, shade.Get<Shape>().BottomColor) = (Blue, Red);
        var moving = Props.Painted(Green, at: (500, 0));
        moving.Order = 1;
        // Draws four frames in which only the green one changes. Its y flips between 0 and -100,
        // so after an even number of frames it is back where it was, and -moving.Y - 100 is the
        // place it has just left.
        void Settle()
        {
            for (var frame = 0; frame < 4; frame++)
            {
                moving.Y = -moving.Y - 100;
                player.Host.TakeScreenshot().Dispose();
            }
        }

        Settle();
        // The two still layers, ground and shade, are kept; the moving one above them is not.
        Assert.Equal(2, Painter.KeptLayers);
        Expect(player, (-500, 0, Red), (100, 300, Blue), (500, moving.Y, Green), (500, -moving.Y - 100, Blue));

        // The new colour must show in the very next frame, not only once the layers have settled
        // again.
        shade.Get<Shape>().BottomColor = shade.Get<Shape>().Color = Color.White;
        Expect(player, (-500, 0, Color.White));
        Settle();
        Expect(player, (-500, 0, Color.White), (100, 300, Blue));
        // The picture that was kept has the shade at its old place, so that place must turn blue
        // again.
        shade.X = 0;
        Expect(player, (-500, 0, Blue), (0, 0, Color.White));

        // With order -1 this comes under the ground, which at half opacity lets it through: half
        // green and half blue.
        Props.Painted(Green, at: (-600, 300)).Order = -1;
        ground.Alpha = 0.5f;
        Settle();
        Expect(player, (-600, 300, new(0, 0.5f, 0.5f)), (0, 0, Color.White));
        Assert.Equal(0, Painter.KeptLayers);
    });

    [Fact]
    public void Particles_burst_at_once_stay_in_the_world_and_die() => Fresh.Run(player =>
    {
        // Ranges with equal ends leave nothing to chance: each particle flies to the right at 400
        // units a second, lives for one second and keeps its full colour.
        var emitter = Props.Box("Emitter").Add(new Particles
        {
            Color = Green,
            Burst = 3,
            Size = (40, 40),
            Speed = (400, 400),
            Direction = (90, 90),
            Lifetime = (1, 1),
            FadeOut = 0,
        });
        emitter.Play();
        Expect(player, (0, 0, Green));

        // After half a second the particles are at 400 * 0.5 = 200. They keep the height at which
        // they were emitted, though the emitter has moved up by 300.
        emitter.Object.Y = 300;
        Expect(player.Wait(0.5), (200, 0, Green), (0, 0, Color.Black), (200, 300, Color.Black));
        // 0.5 + 0.6 = 1.1 s is past their lifetime, and the emitter stops by itself once the burst
        // has died.
        player.Wait(0.6);
        Assert.False(emitter.IsPlaying);
    });

    [Fact]
    public void An_emitter_of_more_particles_than_one_draw_call_takes_shows_them_all() => Fresh.Run(player =>
    {
        // A ring, clockwise from the top: the last of them, drawn in a second call, lie just left of it.
        var emitter = Props.Box("Emitter").Add(new Particles
        {
            Color = Green,
            Burst = 20000,
            SpreadsEvenly = true,
            Radius = (300, 300),
            Size = (12, 12),
            FadeOut = 0,
            Lifetime = (1, 1),
        });
        emitter.Play();

        // Five degrees left of the top is 355 degrees clockwise, at 0.018 degrees a particle. Only
        // particles near number 19,700 cover that point, so it is black if the last of them are
        // left out.
        var (sin, cos) = float.SinCosPi(-5 / 180f);
        Expect(player, (300 * sin, 300 * cos, Green), (0, -300, Green), (0, 0, Color.Black));
    });

    [Fact]
    public void Pictured_particles_are_each_turned_tinted_and_glow_over_what_is_under_them() => Fresh.Run(player =>
    {
        var path = Path.Combine(player.App.Options.DataFolder, "corner.svg");
        File.WriteAllText(path, """
            <svg xmlns="http://www.w3.org/2000/svg" width="20" height="20" viewBox="0 0 2 2"><rect width="1" height="1" fill="#FFF"/></svg>
            """);
        Props.Painted(Blue, size: Screen.Area);
        // The two particles lie at x = 200 and x = -200. Both are turned by Tilt alone and not by
        // their place on the ring, so on either side the coloured quarter is at 25, 25 from the
        // particle's middle.
        var emitter = Props.Box("Emitter").Add(new Particles
        {
            Picture = Picture.FromFile(path),
            Color = Red,
            Glows = true,
            Burst = 2,
            SpreadsEvenly = true,
            Radius = (200, 200),
            Size = (100, 100),
            Tilt = (90, 90),
            FadeOut = 0,
            Lifetime = (1, 1),
        });
        emitter.Play();

        // Turned a quarter clockwise, the picture's top left corner lies at the top right.
        var magenta = new Color(1, 0, 1);
        Expect(player, (225, 25, magenta), (-175, 25, magenta), (175, 25, Blue), (225, -25, Blue), (-225, 25, Blue), (0, 0, Blue));
    });

    [Fact]
    public void Labels_drawn_after_the_plates_beside_them_still_lie_under_a_plate_that_covers_them() => Fresh.Run(player =>
    {
        // In the tree's order: a label, a plate far from it with a label of its own, then a plate over the first label alone.
        static void Write(float x) => Props.Box("Label", at: (x, 0), size: new(160, 80))
            .Add(new Label { Text = "WWW", FontSize = 60, Color = Color.White });
        Write(-300);
        Props.Painted(Blue, at: (300, 0));
        Write(300);
        Props.Painted(Green, at: (-300, 0));

        using var screenshot = player.Host.TakeScreenshot();
        // Samples a grid of 17 by 9 points, 10 apart, which spans the label's 160 by 80 units. A
        // letter that came through the plate would show up somewhere in it.
        IEnumerable<Color> Around(float x) =>
            from dx in Enumerable.Range(-8, 17) from dy in Enumerable.Range(-4, 9) select screenshot.At(Props.At(x + (10 * dx), 10 * dy));
        Assert.All(Around(-300), color => Near.Equal(Green, color));
        // White for the letters, and below it pure blue for the plate they lie on, so the second
        // label is neither hidden nor missing its plate.
        Assert.Contains(Around(300), color => color.R > 0.9f && color.B > 0.9f);
        Assert.Contains(Around(300), color => color.R < 0.1f && color.B > 0.9f);
    });

    [Fact]
    public void Without_a_graphics_card_rehearsals_alone_or_together_keep_nothing_alive() => Fresh.Run(player =>
    {
        var rehearsed = ShapesRehearsedAndDestroyed();
        // Frames pass first, so that whatever the rehearsals have queued can be worked off and let
        // go of before the collection.
        player.WaitFrames(2);
        player.Host.TakeScreenshot().Dispose();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.All(rehearsed, visual => Assert.False(visual.IsAlive));
    });

    // Apart, so that nothing of this frame's locals holds the visuals.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference[] ShapesRehearsedAndDestroyed()
    {
        // One shape is rehearsed alone and the other in a group, twice, before both are destroyed.
        // Weak references alone go back to the caller, which would otherwise keep the shapes alive
        // itself.
        var (alone, together) = (Props.Painted(Red).Get<Shape>(), Props.Painted(Green).Get<Shape>());
        Painter.Rehearse(alone);
        Painter.RehearseTogether([(together, 0.5f), (together, 1)]);
        alone.Object.Destroy();
        together.Object.Destroy();
        return [new(alone), new(together)];
    }

    [Fact]
    public void Where_no_graphics_card_draws_the_frames_nothing_waits_for_its_rehearsal_and_keeps_its_scene() => Fresh.Run(player =>
    {
        var rehearsed = SceneRehearsedAndDestroyed();
        player.WaitFrames(2);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The second collection takes what was still held by finalizers during the first.
        GC.Collect();
        Assert.All(rehearsed, scene => Assert.False(scene.IsAlive));
    });

    /// <summary>
    /// Kept out of line for the same reason as the helper above: the caller's frame must not hold
    /// the scene. Destroying the root takes the painted child and the blur with it, while their
    /// rehearsals may still be waiting.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference[] SceneRehearsedAndDestroyed()
    {
        var scene = Props.Box("Scene");
        var painted = Props.Painted(Red, parent: scene);
        Painter.Rehearse(painted.Get<Shape>());
        var blurred = Props.Box("Blurred", parent: scene).Add(new BlurredView { Source = painted });
        blurred.Rehearse([10]);
        scene.Destroy();
        return [new(painted), new(blurred)];
    }

    /// <summary>
    /// All points are read from one screenshot, so they show the same frame. Near.Equal compares
    /// the colours.
    /// </summary>
    private static void Expect(Player player, params (float X, float Y, Color Color)[] points)
    {
        using var screenshot = player.Host.TakeScreenshot();
        Assert.All(points, point => Near.Equal(point.Color, screenshot.At(Props.At(point.X, point.Y))));
    }
}
