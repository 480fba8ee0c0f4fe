/*
 * Exercises EditorSelection with a small record in place of a note, so no scene has to run. Each
 * test subscribes a counter to Changed and compares it with the expected number after a run of
 * edits. The counter keeps adding up through a test unless it is set back to 0, so an edit put in
 * the middle shifts the numbers expected further down.
 */
using Quorla.Game.Editor.Model;

namespace Quorla.Game.Tests.Editor;

/// <summary>The selection alone: plain notes, no scene.</summary>
public class EditorSelectionTests
{
    /// <summary>
    /// Compares by value, so two picks of the same name and time would count as one; the tests give
    /// each pick its own name.
    /// </summary>
    private sealed record Pick(string Name, float Time);

    [Fact]
    public void Every_change_is_told_once_a_change_to_what_it_was_not_at_all_and_a_batch_once_at_its_end()
    {
        var selection = new EditorSelection<Pick>();
        var told = 0;
        selection.Changed += () => told++;
        var (a, b) = (new Pick("a", 1), new Pick("b", 2));

        // Only this first line is told: the rest set what already holds, or empty and extend the
        // list by nothing.
        selection.Held = a;
        selection.Held = a;
        selection.IsGroup = false;
        selection.Clear();
        selection.AddRange([]);
        Assert.Equal(1, told);

        selection.Add(a);
        selection[0] = b;
        // Silent, because the line before has replaced a with b; the add and the replacement bring
        // the count from 1 to 3.
        selection.Remove(a);
        Assert.Equal(3, told);

        using (selection.Change())
        {
            selection.Add(a);
            selection.IsGroup = true;
            using (selection.Change())
            {
                // The end of an inner batch tells nothing; the one call comes when the outer batch
                // closes, making 4.
                selection.Held = null;
            }

            Assert.Equal(3, told);
        }

        Assert.Equal((4, true, null), (told, selection.IsGroup, selection.Held));
        Assert.Equal([b, a], selection);

        // A batch in which nothing really changes ends silently, as Held is null already.
        using (selection.Change())
        {
            selection.Held = null;
        }

        Assert.Equal(4, told);
    }

    [Fact]
    public void The_exchange_sort_orders_by_time_as_one_change_and_notes_of_one_time_may_trade_places()
    {
        var selection = new EditorSelection<Pick>();
        var (a, b, c, d) = (new Pick("a", 3), new Pick("b", 1), new Pick("c", 1), new Pick("d", 2));
        selection.AddRange([a, b, c, d]);
        var told = 0;
        selection.Changed += () => told++;

        selection.ExchangeSort(pick => pick.Time);

        // An equal pair keeps its order here, but trades places when a smaller note lies after both of them.
        Assert.Equal(["b", "c", "d", "a"], selection.Select(pick => pick.Name));
        Assert.Equal(1, told);

        var (e, f, g) = (new Pick("e", 5), new Pick("f", 5), new Pick("g", 4));
        selection.Clear();
        selection.AddRange([e, f, g]);
        // g, the smallest, trades places with e at the front, which leaves f ahead of e although
        // both are at 5.
        selection.ExchangeSort(pick => pick.Time);
        Assert.Equal(["g", "f", "e"], selection.Select(pick => pick.Name));

        told = 0;
        selection.ExchangeSort(pick => pick.Time);
        Assert.Equal(0, told);
    }

    [Fact]
    public void A_chart_edit_lets_go_of_a_held_note_that_left_the_chart_keeps_the_group_and_is_told_even_when_nothing_left()
    {
        var selection = new EditorSelection<Pick>();
        var (kept, gone) = (new Pick("kept", 1), new Pick("gone", 2));
        selection.AddRange([kept, gone]);
        selection.IsGroup = true;
        selection.Held = gone;
        var told = 0;
        selection.Changed += () => told++;

        // The predicate answers whether a note is still in the chart. It decides about Held only:
        // gone stays in the list.
        selection.ChartEdited(pick => pick != gone);
        Assert.Equal((1, null), (told, selection.Held));
        Assert.Equal([kept, gone], selection);

        selection.Held = kept;
        // Setting Held made the count 2, and this call makes it 3 although every note is still
        // there.
        selection.ChartEdited(_ => true);
        Assert.Equal((3, kept), (told, selection.Held));

        selection.Forget();
        Assert.Equal((4, null, false, 0), (told, selection.Held, selection.IsGroup, selection.Count));
    }
}
