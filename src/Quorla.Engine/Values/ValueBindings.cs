using Quorla.Engine.Storage;
using Quorla.Engine.Text;

namespace Quorla.Engine.Values;

/// <summary>What a value can be bound to: a label that shows it in a format, and the preference key that keeps it.</summary>
public static class ValueBindings
{
    /// <summary>Shows the value in the label, written by the format now and after each change only.</summary>
    public static IDisposable ShowIn<T>(this Value<T> value, Label label, Func<T, string> format) =>
        value.Watch(current => label.Text = format(current));

    /// <summary>Takes the value kept under the key, if there is one, and keeps every change there.</summary>
    public static Value<int> KeptAs(this Value<int> value, string key)
    {
        value.Current = Preferences.GetInt(key, value.Current);
        return value.SavedAs(key);
    }

    /// <inheritdoc cref="KeptAs(Value{int}, string)"/>
    public static Value<float> KeptAs(this Value<float> value, string key)
    {
        value.Current = Preferences.GetFloat(key, value.Current);
        return value.SavedAs(key);
    }

    /// <summary>Keeps every change under the key, without taking what the key holds now.</summary>
    public static Value<int> SavedAs(this Value<int> value, string key)
    {
        value.Changed += current => Preferences.SetInt(key, current);
        return value;
    }

    /// <inheritdoc cref="SavedAs(Value{int}, string)"/>
    public static Value<float> SavedAs(this Value<float> value, string key)
    {
        value.Changed += current => Preferences.SetFloat(key, current);
        return value;
    }
}
