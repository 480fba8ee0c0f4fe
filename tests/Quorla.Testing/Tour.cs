using Quorla.Engine.Text;
using Quorla.Game.UI;

namespace Quorla.Testing;

/// <summary>
/// A walk through the game's pages that opens each one twice and notes what is wrong with it: a text that runs over its box, its plate
/// or the screen's margin, lacks a glyph or its words, is tiny or too faint to read; a missing picture; a blank or tiny button; or
/// anything that differs on the second visit.
/// </summary>
/// <param name="album">With QUORLA_PICTURES set, each stop is saved in this folder below artifacts/screens/tour.</param>
/// <param name="rules">What a text and a control need; the game's own by default.</param>
public sealed class Tour(Player player, string album, TourRules? rules = null)
{
    private const double SettlingSeconds = 1.5;
    private const float Rounding = 0.5f;

    private static readonly bool TakesPictures = Environment.GetEnvironmentVariable("QUORLA_PICTURES") is not null;

    private readonly SortedSet<string> flaws = [];
    private readonly TourRules rules = rules ?? TourRules.Game;

    public IReadOnlyCollection<string> Flaws => flaws;

    /// <summary>Opens a page, leaves it and opens it again; goes on to what lies <paramref name="within"/> it; and leaves.</summary>
    public void Visit(string stop, Action open, Action leave, Action? within = null)
    {
        OpenAlike(open);
        var first = Look(stop);
        leave();
        OpenAlike(open);
        var second = Inspect(stop);
        flaws.UnionWith(first.Except(second).Select(thing => $"{stop}: {thing} is gone the second time"));
        flaws.UnionWith(second.Except(first).Select(thing => $"{stop}: {thing} is new the second time"));
        within?.Invoke();
        leave();
    }

    /// <summary>Inspects the screen once, for what cannot come twice alike. It returns what the screen shows and offers.</summary>
    public IReadOnlyList<string> Look(string stop)
    {
        var things = Inspect(stop);
        if (TakesPictures)
        {
            player.Screenshot(Path.Combine("tour", album, stop));
        }

        return things;
    }

    /// <summary>Some pages choose a verse or a picture by chance.</summary>
    private static void OpenAlike(Action open)
    {
        Dice.Seed(1);
        open();
    }

    private static bool IsBlank(DisplayObject control)
    {
        var labels = control.FindAllBelow<Label>().Where(label => label.IsActive).ToList();
        return labels.Count > 0 && labels.TrueForAll(label => label.Text.Length == 0)
            && !control.FindAllBelow<Image>().Any(image => image.IsActive);
    }

    private bool IsHardToHit(DisplayObject control) =>
        Math.Min(control.Size.X, control.Size.Y) + (2 * control.Get<HitArea>().Margin) < rules.Target - Rounding;

    private List<string> Inspect(string stop)
    {
        var sight = new Sight(player.Wait(SettlingSeconds).Host);
        var controls = sight.Targets.Select(target => target.Object).ToList();
        var images = player.Host.ShownVisuals().Where(shown => shown.Opacity > 0).Select(shown => shown.Visual).OfType<Image>().ToList();

        flaws.UnionWith(sight.FlawedTexts.Select(text => $"{stop}: flawed text {text}"));
        flaws.UnionWith(sight.StrayTexts(rules.Margin).Select(text => $"{stop}: stray text {text}"));
        flaws.UnionWith(sight.BlankCaptions.Select(label => $"{stop}: {label}"));
        flaws.UnionWith(sight.FaintTexts(rules.LeastTextSize - Rounding, TourRules.LeastContrast).Select(text => $"{stop}: faint text {text}"));
        flaws.UnionWith(images.Where(image => image.Picture is null).Select(image => $"{stop}: no picture in {image.Object}"));
        flaws.UnionWith(rules.WantsLabels
            ? sight.Unlabelled(controls).Select(control => $"{stop}: {control} has no label")
            : controls.Where(IsBlank).Select(control => $"{stop}: no words on {control}"));
        flaws.UnionWith(sight.WordsBelow(rules.LeastTextSize - Rounding).Select(text => $"{stop}: small print in {text}"));

        flaws.UnionWith(controls.Where(IsHardToHit).Select(control => $"{stop}: {control} is too small to press"));
        flaws.UnionWith(sight.UnreachableParts().Select(part => $"{stop}: {part}"));
        return
        [
            .. sight.Texts.Select(text => $"the text \"{text}\""),
            .. controls.Select(control => $"the control {control.Name}"),
            .. images.Select(image => $"the picture {image.Picture?.Name}"),
        ];
    }
}
