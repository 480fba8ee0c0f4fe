using Quorla.Engine.Text;

namespace Quorla.Testing;

// Whether a tap anywhere on what a control shows reaches it.
public sealed partial class Sight
{
    /// <summary>Below this alpha a shape is no card that a player would aim at.</summary>
    private const float FaintCard = 0.1f;

    /// <summary>
    /// The parts of controls, a word, a picture or their own card, that a tap does not reach: they lie outside the control's hit area, or
    /// under another of the same layer. What a higher layer covers, a dialog, what lies on a card, and what a list's frame or the screen's
    /// edge cuts, do not count.
    /// </summary>
    public IEnumerable<string> UnreachableParts()
    {
        var screen = new Rect(0, 0, Screen.Width, Screen.Height);
        foreach (var control in Targets.Select(target => target.Object).Distinct().ToList())
        {
            var handler = HandlerOf(AreaOf(control));
            foreach (var visual in control.FindAllBelow<Visual>().Where(shown.Contains))
            {
                // A control within the control answers for its own parts.
                if ((visual.Object.FindAbove<IPointerHandler>() as Component)?.Object != handler)
                {
                    continue;
                }

                var window = WindowOf(visual.Object);
                foreach (var spot in SpotsOf(visual, isCard: visual.Object == control))
                {
                    var place = visual.Object.ToScreen(spot);
                    if (!screen.Contains(place) || (window is { } frame && !frame.Contains(place / Screen.PixelsPerUnit)))
                    {
                        continue;
                    }

                    // What lies on a card, as a dialog's card lies on its veil, may take the taps there; what the control shows may not.
                    var hit = HitArea.At(place);
                    if (HandlerOf(hit) != handler && (hit is null || OrderOf(hit.Object) <= OrderOf(control))
                        && !(visual is Shape && hit is not null && IsBeneath(control, hit.Object)))
                    {
                        yield return $"{control}: a tap on its {visual.Object.Name} reaches {hit?.Object.ToString() ?? "nothing"}";
                        break;
                    }
                }
            }
        }
    }

    // The middle of a word or a picture, and the spots of the control's card that a finger might aim at. A badge on its corner is no card.
    private static IEnumerable<Vector2> SpotsOf(Visual visual, bool isCard)
    {
        switch (visual)
        {
            case Label label when Plain(label.Text).Length > 0:
                var ink = Ink(label);
                yield return new((ink.Left + ink.Right) / 2, (ink.Bottom + ink.Top) / 2);
                break;
            case Image { Picture: not null }:
                var picture = visual.Object.Bounds;
                yield return new((picture.Left + picture.Right) / 2, (picture.Bottom + picture.Top) / 2);
                break;
            case Shape { Color.A: > FaintCard, Thickness: 0 } when isCard:
                var card = visual.Object.Bounds;
                foreach (var spot in Spots)
                {
                    yield return new Vector2(card.Left, card.Bottom) + (spot * card.Size);
                }

                break;
        }
    }
}
