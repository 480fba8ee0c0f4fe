using Quorla.Engine.Audio;
using Quorla.Engine.Text;
using SkiaSharp;

namespace Quorla.WindowProbe;

/// <summary>
/// The smallest program on the window host, for the tests that drive a real window. A red square in the top right quarter of a blue
/// screen turns green when it is clicked, and then takes the keyboard. A picture, yellow above magenta, lies in the bottom left quarter,
/// a white card with a soft black shadow in the top left, and a large white square letter in the bottom right, which a card draws from a
/// picture once the window is large enough.
/// What happens is printed, a line at a time: the other mouse buttons and the wheel too.
/// </summary>
internal sealed class Probe : Component, IPointerHandler, ITextReceiver
{
    public void OnPointerClick(PointerEvent pointer)
    {
        Object.Get<Shape>().Color = new Color(0, 1, 0);
        Keyboard.Focus = this;
        Device.Host.StartTyping(Object.ScreenBounds);
        Mixer.BufferSize *= 2;
        Run(PlayToTheEnd());
    }

    public void OnText(string text) => Console.WriteLine($"text {text}");

    public void OnComposition(string text)
    {
    }

    public void OnKey(Key key) => Console.WriteLine(Keyboard.Modifiers == Modifiers.None ? $"key {key}" : $"key {key} {Keyboard.Modifiers}");

    protected override void Update()
    {
        // Drawn out of sight every frame: the screen's top left corner stays blue.
        Painter.Rehearse(Object.Get<Shape>(), 0.5f);
        foreach (var button in (MouseButton[])[MouseButton.Right, MouseButton.Middle])
        {
            if (Mouse.WasButtonPressed(button))
            {
                Console.WriteLine($"button {button}");
            }
        }

        if (Mouse.Wheel != Vector2.Zero)
        {
            Console.WriteLine($"wheel {Mouse.Wheel.Y}");
        }
    }

    protected override void OnQuit() => Console.WriteLine("quit");

    [STAThread]
    private static void Main()
    {
        Log.Written += Console.WriteLine;
        using var host = new WindowHost("Probe", 640, 360);
        Console.WriteLine(host.UsesGl ? "gl" : "raster");
        new DisplayObject("Screen") { Size = Screen.Area }.Add(new Shape { Color = new(0, 0, 1) });
        var square = new DisplayObject("Square") { Position = new(400, 225, 0), Size = new(100) };
        square.Add(new Shape { Color = new(1, 0, 0) });
        square.Add<HitArea>();
        square.Add<Probe>();
        var picture = new DisplayObject("Picture") { Position = new(-400, -225, 0), Size = new(200) };
        picture.Add(new Image { Picture = Picture.FromBytes("Halves", Halves()) });
        var card = new DisplayObject("Card") { Position = new(-400, 225, 0), Size = new(240, 120) };
        card.Add(new Shape { CornerRadius = 18, Shadow = new(new Color(0, 0, 0), Blur: 12, Drop: 24) });
        var letter = new DisplayObject("Letter") { Position = new(400, -225, 0), Size = new(400) };
        letter.Add(new Label { Text = "■", FontSize = 360, Markup = false });
        host.Run();
    }

    private static byte[] Halves()
    {
        using var bitmap = new SKBitmap(64, 64);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(new SKColor(0xFF, 0x00, 0xFF));
            using var yellow = new SKPaint { Color = new SKColor(0xFF, 0xFF, 0x00) };
            canvas.DrawRect(0, 0, 64, 32, yellow);
        }

        return bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray();
    }

    private IEnumerator<Wait> PlayToTheEnd()
    {
        var player = Object.Add<SoundPlayer>();
        player.Sound = Sound.FromSamples("Half a second", new float[Mixer.SampleRate / 2], channels: 1, Mixer.SampleRate);
        player.Play();
        yield return Wait.Until(() => !player.IsPlaying);
        Console.WriteLine("played");
    }
}
