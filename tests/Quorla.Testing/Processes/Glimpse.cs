using System.Text.Json;

namespace Quorla.Testing.Processes;

/// <summary>One look for one thing, taken inside the running executable on behalf of a <see cref="WindowPlayer"/>.</summary>
/// <param name="HasCome">Whether it is the scene, or is in reach.</param>
/// <param name="Place">Where a click reaches it, as shares of the screen from the top left; null while it is out of reach.</param>
/// <param name="Surroundings">The scene and its controls, for the report of a failure.</param>
/// <param name="IsShown">Whether a text on screen holds it, or something on screen has its name, in reach or not.</param>
internal sealed record Glimpse(bool HasCome, Vector2? Place, string Surroundings, bool IsShown)
{
    private const string Prefix = "glimpse ";

    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    /// <summary>Answers each line of the standard input, a thing's text or name, with a line of the standard output.</summary>
    public static void AnswerQuestions()
    {
        while (Console.ReadLine() is { } what)
        {
            Background.Post(() => Console.WriteLine(Prefix + JsonSerializer.Serialize(Of(what), Json)));
        }
    }

    public static bool IsAnswer(string line) => line.StartsWith(Prefix, StringComparison.Ordinal);

    public static Glimpse Parse(string answer) => JsonSerializer.Deserialize<Glimpse>(answer[Prefix.Length..], Json)!;

    private static Glimpse Of(string what)
    {
        var sight = new Sight(WindowHost.ShownVisuals());
        var share = sight.PlaceToTap(what) / Screen.Size;
        return new(
            Stage.SceneNames.Contains(what) ? Stage.SceneName == what : share is not null,
            share is { } fromBelow ? fromBelow with { Y = 1 - fromBelow.Y } : null,
            $"the scene \"{Stage.SceneName}\", with these controls in reach: {string.Join(" | ", sight.Controls)}",
            sight.Shows(what));
    }
}
