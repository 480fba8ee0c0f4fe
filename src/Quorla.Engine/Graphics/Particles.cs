using SkiaSharp;

namespace Quorla.Engine.Graphics;

/// <summary>
/// An emitter of short-lived sprites. They start in the object's x-y plane, in its units, and then stay in the world however it moves.
/// Each pair of numbers is a range from which every particle draws its own value.
/// </summary>
public sealed class Particles : Visual
{
    /// <summary>The pixels across the picture of a round dot, which is drawn smaller through its lesser levels of detail.</summary>
    private const int DotPixels = 64;

    private static readonly SKSamplingOptions DotSampling = new(SKFilterMode.Linear, SKMipmapMode.Linear);
    private static readonly Lazy<SKImage> Dot = new(DrawDot);
    private static readonly Quads Sprites = new();

    // Looks have their own source, so that they never change what the game draws from the dice.
    private static readonly Random Scatter = new(1);

    private readonly List<Particle> live = [];
    private float emitting = -1;
    private float owed;

    /// <summary>Without a picture a particle is a round dot.</summary>
    public Picture? Picture
    {
        get;
        set
        {
            field = value;
            value?.Prepare();
        }
    }

    /// <summary>Particles sent out at once by <see cref="Play"/>.</summary>
    public int Burst { get; set; }

    /// <summary>Particles a second after <see cref="Play"/>, for <see cref="Duration"/>.</summary>
    public float Rate { get; set; }

    public float Duration { get; set; } = float.PositiveInfinity;

    public bool PlaysOnShow { get; set; }

    /// <summary>Whether a stream starts as if it had been running for a whole lifetime.</summary>
    public bool StartsFull { get; set; }

    public (float Least, float Most) Lifetime { get; set; } = (0.5f, 0.5f);

    public (float Least, float Most) Speed { get; set; }

    /// <summary>The width at birth.</summary>
    public (float Least, float Most) Size { get; set; } = (10, 10);

    /// <summary>The size at the end of life, as a multiple of that at birth; most of the change comes early.</summary>
    public float Growth { get; set; } = 1;

    /// <summary>The direction of flight in degrees, clockwise from the object's y axis.</summary>
    public (float Least, float Most) Direction { get; set; } = (0, 360);

    /// <summary>Whether a burst spreads its directions evenly over the range.</summary>
    public bool SpreadsEvenly { get; set; }

    /// <summary>How far out along its direction a particle is born.</summary>
    public (float Least, float Most) Radius { get; set; }

    /// <summary>The size of the rectangle over which births are scattered.</summary>
    public Vector2 Area { get; set; }

    public Vector2 Gravity { get; set; }

    /// <summary>How quickly flight slows: by a factor of e in 1 / Drag seconds.</summary>
    public float Drag { get; set; }

    /// <summary>The picture's angle at birth, in degrees clockwise.</summary>
    public (float Least, float Most) Tilt { get; set; }

    /// <summary>Whether the picture's top points in the direction of flight at birth.</summary>
    public bool FacesDirection { get; set; }

    /// <summary>Degrees a second.</summary>
    public (float Least, float Most) Spin { get; set; }

    /// <summary>When set, each particle takes a colour between <see cref="Visual.Color"/> and this.</summary>
    public Color? OtherColor { get; set; }

    /// <summary>The share of life spent fading in.</summary>
    public float FadeIn { get; set; }

    /// <summary>The share of life spent fading out.</summary>
    public float FadeOut { get; set; } = 0.6f;

    public bool Glows { get; set; }

    public int Count => live.Count;

    public bool IsPlaying => emitting >= 0 || live.Count > 0;

    internal override bool DrawsOnScreen => true;

    /// <summary>Without living particles it draws nothing, and is left out of the frame: a pool of idle effects costs it nothing.</summary>
    internal override float Opacity => live.Count == 0 ? 0 : Alpha;

    /// <summary>Starts this emitter and those under it. Bursts appear at once.</summary>
    public void Play() => ForAll(Object, static emitter => emitter.Begin());

    /// <summary>Ends the streams of this emitter and those under it; living particles fly on.</summary>
    public void Stop() => ForAll(Object, static emitter => emitter.emitting = -1);

    /// <summary>Removes the living particles of this emitter and those under it.</summary>
    public void Clear() => ForAll(Object, static emitter => emitter.live.Clear());

    internal override void Draw(SKCanvas canvas, float alpha)
    {
        if (live.Count == 0)
        {
            if (Painter.IsRehearsing)
            {
                DrawOne(canvas, alpha);
            }

            return;
        }

        var pixelsPerUnit = Painter.View.PixelsPerUnit;
        var largest = Size.Most * Math.Max(Growth, 1) * live[0].Right.Length() * pixelsPerUnit / Screen.PixelsPerUnit;
        var raster = Picture is null ? Dot.Value : Picture.RasterFor(largest / Picture.Size.X);
        if (raster is null)
        {
            return;
        }

        var (aspect, sampling) = Picture is null ? (1, DotSampling) : (Picture.Size.Y / Picture.Size.X, PicturePaint.Sampling);
        foreach (var particle in live)
        {
            var life = particle.Age / particle.Lifetime;
            var place = particle.Origin + (particle.Right * particle.Offset.X) + (particle.Up * particle.Offset.Y);
            var half = particle.Size * float.Lerp(1, Growth, Eases.OutCubic(life)) / 2;
            var opacity = alpha * Math.Min(FadeIn > 0 ? Math.Min(life / FadeIn, 1) : 1, FadeOut > 0 ? (1 - life) / FadeOut : 1);
            var color = OtherColor is { } other ? Color.Lerp(Color, other, particle.Shade) : Color;
            var centre = Painter.ToCanvas(place);
            var (right, down) = (Painter.ToCanvas(place + particle.Right) - centre, Painter.ToCanvas(place - particle.Up) - centre);
            var plane = new SKMatrix(right.X, down.X, centre.X, right.Y, down.Y, centre.Y, 0, 0, 1);
            var turned = Picture is null
                ? plane
                : SKMatrix.Concat(plane, SKMatrix.CreateRotationDegrees(particle.Tilt + (particle.Spin * particle.Age)));
            var target = new SKRect(-half, -half * aspect, half, half * aspect);
            if (Sprites.IsFull)
            {
                Sprites.Draw(canvas, raster, sampling, Glows);
            }

            Sprites.Add(turned, target, SKRect.Create(raster.Width, raster.Height), color.ToSkia(opacity));
        }

        Sprites.Draw(canvas, raster, sampling, Glows);
    }

    protected internal override void LateUpdate() => Advance(Clock.Delta);

    /// <summary>One particle of the largest size at the screen's centre, drawn as the living ones are.</summary>
    private void DrawOne(SKCanvas canvas, float alpha)
    {
        var half = Size.Most * Painter.View.PixelsPerUnit / 2;
        var raster = Picture is null ? Dot.Value : Picture.RasterFor(2 * half / Screen.PixelsPerUnit / Picture.Size.X);
        if (raster is not null)
        {
            var sampling = Picture is null ? DotSampling : PicturePaint.Sampling;
            var centre = SKMatrix.CreateTranslation(Screen.Width / 2f, Screen.Height / 2f);
            Sprites.Add(centre, new SKRect(-half, -half, half, half), SKRect.Create(raster.Width, raster.Height), Color.ToSkia(alpha));
            Sprites.Draw(canvas, raster, sampling, Glows);
        }
    }

    protected override void OnEnable()
    {
        if (PlaysOnShow)
        {
            Begin();
        }
    }

    protected override void OnDisable()
    {
        emitting = -1;
        live.Clear();
    }

    private static void ForAll(DisplayObject branch, Action<Particles> act)
    {
        for (var i = 0; i < branch.Components.Count; i++)
        {
            if (branch.Components[i] is Particles { IsActive: true } emitter)
            {
                act(emitter);
            }
        }

        for (var i = 0; i < branch.Children.Count; i++)
        {
            ForAll(branch.Children[i], act);
        }
    }

    /// <summary>A white disc that fills its square to the edge.</summary>
    private static SKImage DrawDot()
    {
        using var surface = SKSurface.Create(new SKImageInfo(DotPixels, DotPixels, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        surface.Canvas.Clear();
        surface.Canvas.DrawCircle(DotPixels / 2f, DotPixels / 2f, DotPixels / 2f, paint);
        return surface.Snapshot();
    }

    private static float Pick((float Least, float Most) range) => float.Lerp(range.Least, range.Most, Scatter.NextSingle());

    private void Begin()
    {
        const float WarmUpStep = 0.1f;
        (emitting, owed) = (Rate > 0 ? 0 : -1, 0);
        for (var left = StartsFull ? Lifetime.Most : 0; left > 0; left -= WarmUpStep)
        {
            Advance(WarmUpStep);
        }

        for (var i = 0; i < Burst; i++)
        {
            Emit(SpreadsEvenly ? float.Lerp(Direction.Least, Direction.Most, (i + 0.5f) / Burst) : Pick(Direction));
        }
    }

    private void Advance(float seconds)
    {
        var slowing = MathF.Exp(-Drag * seconds);
        var kept = 0;
        for (var i = 0; i < live.Count; i++)
        {
            var particle = live[i];
            particle.Age += seconds;
            particle.Velocity = (particle.Velocity * slowing) + (Gravity * seconds);
            particle.Offset += particle.Velocity * seconds;
            if (particle.Age < particle.Lifetime)
            {
                live[kept++] = particle;
            }
        }

        live.RemoveRange(kept, live.Count - kept);
        if (emitting < 0)
        {
            return;
        }

        for (owed += Rate * Math.Min(seconds, Lifetime.Most); owed >= 1; owed--)
        {
            Emit(Pick(Direction));
        }

        emitting = emitting + seconds < Duration ? emitting + seconds : -1;
    }

    private void Emit(float direction)
    {
        var world = Object.WorldMatrix;
        var (sin, cos) = float.SinCosPi(direction / 180);
        var heading = new Vector2(sin, cos);
        live.Add(new Particle
        {
            Origin = world.Translation,
            Right = Vector3.TransformNormal(Vector3.UnitX, world),
            Up = Vector3.TransformNormal(Vector3.UnitY, world),
            Offset = (heading * Pick(Radius)) + (Area * new Vector2(Pick((-0.5f, 0.5f)), Pick((-0.5f, 0.5f)))),
            Velocity = heading * Pick(Speed),
            Lifetime = Pick(Lifetime),
            Size = Pick(Size),
            Tilt = Pick(Tilt) + (FacesDirection ? direction : 0),
            Spin = Pick(Spin),
            Shade = Scatter.Next(4) / 3f,
        });
    }

    private struct Particle
    {
        // The emitter's plane at the moment of birth; Offset and Velocity are measured in it.
        public Vector3 Origin, Right, Up;
        public Vector2 Offset, Velocity;
        public float Age, Lifetime, Size, Tilt, Spin, Shade;
    }
}
