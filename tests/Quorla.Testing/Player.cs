using System.Runtime.CompilerServices;
using Quorla.Desktop;

namespace Quorla.Testing;

/// <summary>
/// Plays the game as a person does: finds things by their text on screen or their object's name, and taps their place with the mouse.
/// Time passes only inside these calls. Places are in screen pixels from the bottom left.
/// </summary>
public sealed partial class Player(HeadlessHost host, App app)
{
    public HeadlessHost Host => host;

    public App App => app;

    /// <summary>How many seconds of the game's time the player waits for something before giving up.</summary>
    public double Patience { get; set; } = 30;

    /// <summary>Every text on screen, without its markup.</summary>
    public IReadOnlyList<string> Texts => [.. new Sight(host).Texts];

    /// <summary>The words on screen that are set smaller than the game's least text size.</summary>
    public IReadOnlyList<string> SmallPrint => [.. new Sight(host).WordsBelow(Sight.LeastTextSize)];

    /// <summary>Whether a text on screen holds these words, or something on screen has this name. It may lie under a popup.</summary>
    public bool Sees(string what) => new Sight(host).Shows(what);

    /// <summary>Whether a tap would reach the thing with this whole text or this name now.</summary>
    public bool CanTap(string what) => new Sight(host).PlaceToTap(what) is not null;

    /// <summary>Loads a scene, as the game itself would.</summary>
    public Player Open(string scene)
    {
        Stage.Load(scene);
        return WaitFrames(1);
    }

    public Player Wait(double seconds)
    {
        host.Run(seconds);
        return this;
    }

    public Player WaitFrames(int count) => Wait(count * HeadlessHost.FrameSeconds);

    /// <summary>Waits until the scene of this name is loaded or, for any other name, until <see cref="Sees"/> holds.</summary>
    public Player WaitFor(string what) => WaitUntil(() => HasCome(what), $"\"{what}\" did not come");

    public Player WaitFor(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string text = "") =>
        WaitUntil(condition, $"{text} did not come true");

    public Player WaitUntilGone(string what) => WaitUntil(() => !Sees(what), $"\"{what}\" did not go");

    /// <summary>Fails if a text on screen leaves its box, lacks a glyph or is a mere filler.</summary>
    public Player CheckTexts() => new Sight(host).FlawedTexts.ToList() is { Count: > 0 } flawed
        ? throw GiveUp($"These texts are flawed: {string.Join(" | ", flawed)}")
        : this;

    /// <summary>Saves the screen as artifacts/screens/NAME.png.</summary>
    public Player Screenshot(string name)
    {
        Save(name);
        return this;
    }

    private string Save(string name)
    {
        var path = Path.Combine(Repository.Screens, $"{name}.png");
        using var screenshot = host.TakeScreenshot();
        screenshot.Save(path);
        return path;
    }

    private bool HasCome(string what) => Stage.SceneNames.Contains(what) ? Stage.SceneName == what : Sees(what);

    private Player WaitUntil(Func<bool> condition, string complaint)
    {
        for (var deadline = Clock.RealSeconds + Patience; !condition(); host.Step())
        {
            if (Clock.RealSeconds > deadline)
            {
                throw GiveUp($"{complaint} in {Patience} s");
            }
        }

        return this;
    }

    internal JourneyException GiveUp(string complaint)
    {
        var sight = new Sight(host);
        return new JourneyException($"""
            {complaint}, in the scene "{Stage.SceneName}".
            Texts on screen: {string.Join(" | ", sight.Texts)}
            Controls in reach: {string.Join(" | ", sight.Controls)}
            Picture: {Save(Path.Combine("failures", Path.GetFileName(app.Options.DataFolder)))}
            """);
    }
}
