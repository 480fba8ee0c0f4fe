/*
 * Checks how an observable value feeds a label and the stored preferences. The first test counts
 * how often the label's text is made, and the second compares a value that is read from and
 * written to its key with one that is only written.
 */
using System.Globalization;
using Quorla.Engine.Storage;
using Quorla.Engine.Text;
using Quorla.Engine.Values;

namespace Quorla.Engine.Tests.Values;

public class ValueTests
{
    [Fact]
    public void A_label_is_written_only_when_its_value_changes_and_no_more_once_unbound()
    {
        var speed = new Value<float>(1);
        var label = new Label();
        var writes = 0;
        var binding = speed.ShowIn(label, value =>
        {
            writes++;
            return "Speed:" + value.ToString("0.0", CultureInfo.InvariantCulture);
        });
        // Binding writes the label once straight away.
        Assert.Equal(("Speed:1.0", 1), (label.Text, writes));

        foreach (var next in new[] { 1f, 1.5f, 1.5f, 1.5f, 2f })
        {
            speed.Current = next;
        }

        // Of the five settings only the first 1.5 and the 2 are changes, so the count goes from 1
        // to 3.
        Assert.Equal(("Speed:2.0", 3), (label.Text, writes));
        binding.Dispose();
        speed.Current = 0.3f;
        Assert.Equal(("Speed:2.0", 3, 0.3f), (label.Text, writes, (float)speed));
    }

    [Fact]
    public void A_kept_value_starts_from_its_key_and_keeps_each_change_and_a_saved_one_only_writes() => Fresh.Run(() =>
    {
        Preferences.SetInt("range", 3);
        var range = new Value<int>(5).KeptAs("range");
        var missing = new Value<float>(20).KeptAs("wheel");
        var level = new Value<int>(1).SavedAs("level");
        Preferences.SetInt("level", 7);
        // The stored 3 wins over the initial 5, and a missing key leaves the 20. Storing 7 does
        // not reach the level, which stays at 1.
        Assert.Equal((3, 20f, 1), (range.Current, missing.Current, level.Current));
        // Taking the initial value must not write it to the key.
        Assert.False(Preferences.Has("wheel"));

        range.Current = 6;
        missing.Current = 25;
        level.Current = 2;
        Assert.Equal((6, 25f, 2), (Preferences.GetInt("range"), Preferences.GetFloat("wheel"), Preferences.GetInt("level")));
    });
}
